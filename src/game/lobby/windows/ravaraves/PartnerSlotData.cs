namespace Plumtrack.Game;

/// <summary>A row of the partner list: the table's row, and the player's record of it or a blank one.</summary>
public sealed record PartnerSlotData(SysTable.PARTNER DATA, AHRavaraveInfo INFO);
