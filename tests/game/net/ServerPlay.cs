/*
 * Sets up a game with a local server and the waiting overlay, sends requests through the handlers
 * the game itself uses, and compares the account in memory with the database. Play runs a whole
 * script and then fails it if any receiver threw; tests that expect such errors call TestGame.Play
 * and StartServer themselves. AllowRefusals belongs before the first request that may be refused.
 */
using static Plumtrack.Game.NetModuleLocal;

namespace Plumtrack.Tests;

/// <summary>What the server tests share: a game with little more than the waiting overlay, and the invariant.</summary>
static class ServerPlay
{
    public static Account Player => Account.Instance;
    public static NetReqWindow Window => NetReqWindow.Self;

    public static void Play(Action<NetLocalDB>? prepare, Action<GameDriver> script) => TestGame.Play(game =>
    {
        script(game.WithOverlay(prepare));
        Assert.DoesNotContain(game.Logged, line => line.StartsWith("Request dispatching exception"));
    });

    public static GameDriver WithOverlay(this GameDriver game, Action<NetLocalDB>? prepare = null) =>
        game.StartServer(prepare).Load(() => Kit.TopLayer(NetReqWindow.Layout(), OkWindow.Layout()));

    /// <summary>Lets the server write the errors with which it refuses requests that name what it cannot find or sell.</summary>
    public static GameDriver AllowRefusals(this GameDriver game)
    {
        // Only the fixed beginnings are listed, since several messages go on with an id or a
        // level. A new kind of refusal needs its stem here before random requests may provoke it.
        string[] stems =
        [
            "Invalid ability level=", "Invalid booster ", "Invalid or no rest booster item ", "Invalid product ", "Cannot buy already existing character=",
            "Invalid character", "targetChar == null", "Cannot find out ", "Used and next character are must be not same!",
            "Cannot buy ravarave=", "Invalid ravarave=", "Not enough coin to level up ", "Maximum level exceeded for character=",
        ];
        Array.ForEach(stems, stem => game.AllowErrors(stem));
        return game;
    }

    /// <summary>Sends a request through the applier that the game uses for it, and returns the result.</summary>
    public static Result Apply(this GameDriver game, Protocol request) => (Result)game.Ask(request, ApplierOf(request)).Result;

    /// <summary>
    /// Builds a fresh account from the database and compares it with the live one, so a handler
    /// that forgets to apply part of an answer shows up as a difference.
    /// </summary>
    public static void AssertAccountMatchesDatabase() =>
        Assert.Equal(Holdings(AHMyInfo.From(MakeMyInfo())), Holdings(Player.MyInfo));

    /// <summary>
    /// Null stands for a request that no handler here applies, such as SelectCharacterReq; it is
    /// still sent and its result returned.
    /// </summary>
    static NetConn.HandlerFunc? ApplierOf(Protocol request) => request switch
    {
        EnterGameReq => Window.OnEnterGame,
        PlayResultReq => Window.OnPlayResult,
        BuyAbilityReq => Window.OnBuyAbility,
        BuyBoosterItemReq => Window.OnBuyBoosterItem,
        BuyRandomBoosterItemReq => Window.OnBuyRandomBoosterItem,
        BuyProductReq => Window.OnBuyProduct,
        BuyCharacterReq => Window.OnBuyCharacter,
        LevelUpCharacterReq => Window.OnLevelUpCharacter,
        SetNextCharacterReq => Window.OnSetNextCharacterReq,
        BuyRavaraveReq => Window.OnBuyRavarave,
        LevelUpRavaraveReq => Window.OnLevelUpRavarave,
        DrawRavaraveReq => Window.OnDrawRavarave,
        ReadMailArrayReq => Window.OnReadMailArray,
        CheckEnergyCandyReq => OnCheckEnergyCandy,
        _ => null,
    };

    /// <summary>
    /// Passes on the server's date along with the candies.
    /// </summary>
    static void OnCheckEnergyCandy(KIRO.ReqAndRes rar)
    {
        var res = (CheckEnergyCandyRes)rar.Res;
        Player.SetEnergyCandyInfo(res.EnergyCandyInfo, res.server_date);
    }

    /// <summary>
    /// Writes the holdings as one line of text, so that a failed comparison shows where the two
    /// sides part. The order of characters and partners counts.
    /// </summary>
    static string Holdings(AHMyInfo info) => string.Join(" | ",
        (info.NumCoins, info.NumDiamonds, info.NumEnergyCandies, Math.Min(info.FortunePoints, Account.MaxFortunePoints)),
        (info.Level, info.Exp, info.PointUpLevel, info.ExpUpLevel, info.PowerUpLevel, info.PtTimeLevel),
        string.Concat(info.CharacterInven.Select(character => (character.Sid, character.Level))),
        string.Concat(info.RavaraveInven.Select(partner => (partner.Sid, partner.Level))),
        string.Join(' ', SysTable.BOOSTER.Stocked.Select(
            kind => info.ItemInven.Items.Find(item => item.Sid == (int)kind)?.Count ?? 0)),
        info.ItemInven.RandomBoosterSid);
}
