/*
 * Checks the upload of a player's saved progress, by decoding what really arrives at a loopback
 * server. The record built by NetModuleLocal.MakeMyInfo is sent as JSON in Base64 in one form
 * field, and the test undoes these layers in reverse order. A second test checks that a player
 * without a server account sends nothing.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Plumtrack.Tests;

public class OfflineUploadTests
{
    /// <summary>
    /// The names are compared as a sequence, so the order of the members counts as well as their
    /// spelling; a member added to the record belongs here at its own place.
    /// </summary>
    static readonly string[] Keys =
    [
        "tutorial", "PointUpLevel", "PowerUpLevel", "ExpUpLevel", "PtTimeLevel", "DailyComsumedCash", "Exp", "FortunePoints",
        "Highscore", "Level", "NewGameFlag", "NextCharacterSid", "Nickname", "NumCoins", "NumDiamonds", "NumEnergyCandies",
        "Rank", "UsedRavaraveLevel", "UsedRavaraveSid", "UsedCharacterLevel", "UsedCharacterSid", "WeeklyHighscore",
        "RandomBoosterItemSid", "PlayCounter", "IsVip", "UserHeadId", "PlayStatus", "FriendLBData", "WorldLBData",
        "CharacterInven", "RavaraveInven", "ItemInven",
    ];

    [Fact]
    public void The_whole_progress_is_posted_as_base64_json_signed_over_the_server_id() => TestGame.Play(game =>
    {
        game.StartServer(db =>
        {
            (db.Nickname, db.NumCoins, db.FortunePoints) = ("糖果 \"甜\"", 1234, 7);
            db.AddItems(2, 3);
            // The two sources differ on purpose: the uploaded FortunePoints must be this 55, not
            // the 7 set in the field of that name.
            db.mLotteryPointNifo.mLotteryPoint = 55;
        });
        // The answer is no JSON, which shows that the upload only logs it.
        using var server = new LoopbackGameServer { Answer = _ => (200, "stored") };
        (TRUserData.Instance.UserDataId, TRUserData.Instance.mIsVIP, TRUserData.Instance.UserHeadId) = ("ab12", 1, 3);
        game.ExpectError("upload data:");
        var info = NetModuleLocal.MakeMyInfo();
        // An empty list must still be sent as [], not left out.
        info.RavaraveInven = [];
        QNServerManager.Instance.Connection_UpLoadUserData(info);
        game.Step();

        var (method, path, body) = Assert.Single(server.Requests);
        Assert.Equal(("POST", $"/home.php/GameData/uploadOffLineData/ab12/{LoopbackGameServer.Sign("ab12")}"), (method, path));
        var field = Assert.Single(body.Split('&'));
        Assert.StartsWith("uploadData=", field);
        // Base64 may hold +, / and =, which the form escapes, so unescaping has to come before
        // decoding.
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(Uri.UnescapeDataString(field["uploadData=".Length..])));
        var record = JsonNode.Parse(json)!.AsObject();

        Assert.Equal(Keys, record.Select(member => member.Key));
        Assert.Equal(("糖果 \"甜\"", 1234, 55, 1, 3), (record.Text("Nickname"), record.Int("NumCoins"),
            record.Int("FortunePoints"), record.Int("IsVip"), record.Int("UserHeadId")));
        Assert.Equal(("0", "0", 0, 0), (record.Text("FriendLBData"), record.Text("WorldLBData"),
            record.Int("DailyComsumedCash"), record.Int("PlayStatus")));
        Assert.Equal("[]", record["RavaraveInven"]!.ToJsonString());
        Assert.Contains("""{"Sid":2,"Count":3}""", record["ItemInven"]!.ToJsonString());
        Assert.Contains("糖果", json);
        Assert.Contains(game.Logged, line => line == "++++UpLoadUserData : stored");
        Assert.Contains(game.Logged, line => line.EndsWith("Connection_UpLoadUserData address : " + ServerPath.BaseUrl + "GameData/uploadOffLineData/ab12/*", StringComparison.Ordinal));
    });

    [Fact]
    public void Without_a_server_account_nothing_is_uploaded() => TestGame.Play(game =>
    {
        game.StartServer();
        using var server = new LoopbackGameServer();
        TRUserData.Instance.UserDataId = QNServerManager.NoAccount;
        QNServerManager.Instance.Connection_UpLoadUserData(NetModuleLocal.MakeMyInfo());
        game.Step();

        Assert.Empty(server.Requests);
    });
}
