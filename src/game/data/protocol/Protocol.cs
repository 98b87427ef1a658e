using System.Diagnostics.CodeAnalysis;

namespace Plumtrack.Game;

/// <summary>
/// Base of everything the game and its server exchange. A new record holds zero values: whoever builds it fills its
/// lists and nested records, and a refused response leaves them unset, so read the result code first. Balances in a
/// response are totals, never differences.
/// </summary>
// A server that takes forms reads a request's properties by name (the remote module's signed form).
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
public class Protocol
{
    /// <summary>A record carried inside others, of the kind <c>None</c>.</summary>
    public Protocol()
    {
    }

    public Protocol(ProtocolID id) => ProtocolID = id;

    /// <summary>The kind of request or response; <c>None</c> for the records carried inside them.</summary>
    public ProtocolID ProtocolID { get; set; }
}

/// <summary>Numbers that the game and the server must agree on.</summary>
public static class DEFINE_COMMON
{
    public const short VersionMajor = 4;
    public const double FortunePoint_Plus_From_Coin = 0.003;
    public const double FortunePoint_Plus_From_Coin_Item = 0.006;
    public const double FortunePoint_Plus_From_Diamond = 3.3;
    public const int DrawGandymon_LvMax_To_Gold_1 = 3000;
    public const int DrawGandymon_LvMax_To_Gold_2 = 10000;
    public const int DrawGandymon_LvMax_To_Gold_3 = 20000;
    public const int DrawGandymon_LvMax_To_Gold_4 = 7000;
    public const int Tutorial_Reward_Coin = 3063;
    public const short KKO_Msg_DayCount_Limit = 50;

    /// <summary>The goods id that stands for one of each booster.</summary>
    public const int BoostItemAll_ID = 10000;
}
