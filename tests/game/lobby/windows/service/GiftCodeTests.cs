/*
 * Checks the gift code window from the typed code to the rewards granted. WithGiftCode opens it
 * for a player with 1000 coins, and most tests then hand a reply straight to UseCodeCallFunc, the
 * callback that reads it, grants the rewards and opens TRGiftCodeResult. One test sends the
 * request through a loopback server, to show that a real answer reaches the same callback. Grants
 * are checked in the database after Db.Load and, for coins, in the account as well.
 */
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class GiftCodeTests
{
    /// <summary>
    /// Part of the message shown for a reply that cannot be read, as opposed to a refusal, which
    /// shows the server's own msg.
    /// </summary>
    const string Unanswered = "could not be checked";

    static GameDriver WithGiftCode(GameDriver game)
    {
        game.EnterQuietLobby(db => db.NumCoins = 1000);
        TRGiftCodeWindow.Self.Show();
        return game.Wait(1);
    }

    // A code typed goes nowhere, as the game server is not asked: the window stays as it is.
    [Fact]
    public void The_confirm_button_wants_a_code_and_does_nothing_with_one() => TestGame.Play(game =>
    {
        // With nothing typed, Confirm asks for a code.
        WithGiftCode(game).Tap("Confirm").UntilSees("Please enter the gift code").Tap("OK").Wait(0.5f);
        game.Tap("Input").Type("SWEET").Wait(0.5f);
        // Taken after typing, so that only a change caused by Confirm can make the lists differ.
        var before = Shown();
        game.Tap("Confirm").Wait(1);
        Assert.Equal(before, Shown());
        Assert.Empty(game.Platform.Requests);
        Assert.True(TRGiftCodeWindow.Self.IsShow);

        // The texts on the screen but the lobby's countdowns, which go on.
        List<string> Shown() => [.. game.Texts.Where(text => !text.Contains(':', StringComparison.Ordinal))];
    });

    /// <summary>
    /// 500 of type 001 turn 1000 coins into 1500, and type 010 adds 2 boosters. The unknown type
    /// 999 grants nothing, yet its count is still listed, without a name. An empty list counts as a
    /// success too.
    /// </summary>
    [Theory]
    [InlineData("[]", "您已经成功领取", 1000, 0)]
    [InlineData("""[{"type":"001","count":500},{"type":"010","count":2}]""", "您已经成功领取金币500.增加体力道具2.", 1500, 2)]
    [InlineData("""[{"type":"999","count":3}]""", "您已经成功领取3.", 1000, 0)]
    public void A_good_code_grants_and_lists_each_reward(string rewards, string message, int coins, int boosters) =>
        TestGame.Play(game =>
        {
            WithGiftCode(game);
            TRGiftCodeWindow.Self.UseCodeCallFunc($$"""{"ret":1000,"data":{{rewards}}}""");
            game.Wait(1);
            Assert.Equal(message, TRGiftCodeResult.Self.mContentLabel.Text);
            Assert.True(TRGiftCodeResult.Self.IsShow && TRGiftCodeResult.Self.mSuccessLabel.Active);
            Assert.False(TRGiftCodeResult.Self.mFailLabel.Active);

            // Loads the database again before reading it, and compares the account with it
            // afterwards, since the coins are held in both.
            Db.Load();
            Assert.Equal((coins, boosters), (Db.NumCoins, Db.GetItemCount((int)SysTable.BOOSTER.TYPE.CANDYPOWERPLUS)));
            Assert.Equal(coins, Player.Coin);
            ServerPlay.AssertAccountMatchesDatabase();
        });

    /// <summary>
    /// In the last case the second reward has no count. The 500 coins before it are not granted
    /// either: the whole reply is read before anything is given, so the player keeps exactly 1000.
    /// </summary>
    [Theory]
    [InlineData("""{"ret":1005,"msg":"This code has been used."}""", "This code has been used.")]
    [InlineData(null, Unanswered)]
    [InlineData("", Unanswered)]
    [InlineData("Service Unavailable", Unanswered)]
    [InlineData("""{"ret":1000,"data":[{"type":"001","count":500},{"type":"002"}]}""", Unanswered)]
    public void A_refused_or_unreadable_answer_grants_nothing(string? reply, string shown) => TestGame.Play(game =>
    {
        WithGiftCode(game);
        TRGiftCodeWindow.Self.UseCodeCallFunc(reply);
        game.UntilSees(shown).Tap("OK").Wait(0.5f);
        Assert.False(TRGiftCodeResult.Self.IsShow);
        Db.Load();
        Assert.Equal(1000, Db.NumCoins);
    });

    [Fact]
    public void The_servers_answer_to_a_code_reaches_the_window() => TestGame.Play(game =>
    {
        WithGiftCode(game);
        TRUserData.Instance.UserDataId = "ab12";
        using var server = new LoopbackGameServer
        {
            Answer = _ => (200, """{"ret":1000,"timestamp":1772625600,"data":[{"type":"002","count":8}]}"""),
        };
        QNServerManager.Instance.Connection_UseGiftCode("SWEET", TRGiftCodeWindow.Self.UseCodeCallFunc);
        // The answer comes over a real connection, so the test polls for the window for up to five
        // seconds and does not count on a fixed wait.
        game.Until(() => TRGiftCodeResult.Self.IsShow, seconds: 5);

        Assert.Equal("您已经成功领取钻石8.", TRGiftCodeResult.Self.mContentLabel.Text);
        Assert.Single(server.Requests);
        // The cover that blocks touches during a request has to be gone once the answer is in.
        Assert.False(QNCoverTouch.Instance.IsShown);
        Db.Load();
        Assert.Equal(8, Db.NumDiamonds);
    });

    [Fact]
    public void The_failure_form_names_no_rewards() => TestGame.Play(game =>
    {
        WithGiftCode(game);
        TRGiftCodeResult.Self.Show(false, "");
        game.Wait(1);
        // The failure form switches the reward text off altogether, and its empty message is not
        // shown.
        Assert.Equal((false, true, false), (TRGiftCodeResult.Self.mSuccessLabel.Active, TRGiftCodeResult.Self.mFailLabel.Active,
            TRGiftCodeResult.Self.mContentLabel.Object.Active));
        game.Back().Wait(1);
        Assert.False(TRGiftCodeResult.Self.IsShow);
    });
}
