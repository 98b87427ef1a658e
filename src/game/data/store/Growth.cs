using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>
/// How runners and partners rise. The local server, the appliers and the windows all ask here, so what a window shows is
/// what the player database gets.
/// </summary>
public static class Growth
{
    /// <summary>The level that owning a runner or partner once more brings (level 0 is not owned), or null at the top.</summary>
    public static int? NextLevel(int level) => level < SKILL.MaxLevel ? level + 1 : null;

    /// <summary>
    /// What winning a runner or partner once more gives: its next level, or, when it is at the top level already, the
    /// coins of its row instead.
    /// </summary>
    public static (int? Level, int Coins) WinAgain(int level, int topReward) =>
        NextLevel(level) is { } next ? (next, 0) : (null, topReward);

    /// <summary>Whether a capsule's prize is a partner that the player holds at the top level, which no draw may give.</summary>
    public static bool IsWonOut(this NetLocalDB db, CANDYBALL row) =>
        row.Cball_source == CANDYBALL.PartnerSource && db.GetRavarave(row.Cball_Prize) is { Level: >= SKILL.MaxLevel };
}
