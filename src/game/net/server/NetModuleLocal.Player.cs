/*
 * Builds the player's record, MyInfo, from one of two sources: the local database, or the JSON
 * user data of an online server. The JSON overload without boosters reads them itself and hands
 * over to the one that takes them, so the field mapping exists once. The handlers below answer
 * login and record requests from db alone. Reset and tutorial are the ones that change it, and
 * both end with Save.
 */
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// Logging in, and the player's record.
public sealed partial class NetModuleLocal
{
    const int TutorialCoins = 300;

    /// <summary>The player's record from the database.</summary>
    public static MyInfo MakeMyInfo() => new()
    {
        tutorial = GameSystem.isGuestMode ? eTutorialType.Done : db.tutorial,
        Nickname = db.Nickname,
        Level = db.Level,
        Exp = db.Exp,
        Rank = db.Rank,
        Highscore = db.Highscore,
        WeeklyHighscore = db.WeeklyHighscore,
        NumCoins = db.NumCoins,
        NumDiamonds = db.NumDiamonds,
        NumEnergyCandies = db.NumEnergyCandies,
        FortunePoints = db.FortunePoints,
        PointUpLevel = db.PointUpLevel,
        ExpUpLevel = db.ExpUpLevel,
        PowerUpLevel = db.PowerUpLevel,
        PtTimeLevel = db.PtTimeLevel,
        UsedCharacterSid = db.UsedCharacterSid,
        UsedCharacterLevel = db.UsedCharacterLevel,
        NextCharacterSid = db.NextCharacterSid,
        UsedRavaraveSid = db.UsedRavaraveSid,
        UsedRavaraveLevel = db.UsedRavaraveLevel,
        CharacterInven = OwnedCharacters(),
        RavaraveInven = db.RavaraveInven.ConvertAll(partner => new RavaraveInfo
        {
            Sid = partner.Sid,
            Level = (short)partner.Level,
            GetDate = partner.GetDate,
            UseCount = partner.UseCount,
            UseDate = partner.UseDate,
        }),
        ItemInven = OwnedBoosters(),
    };

    /// <summary>The player's record from an online server's user data.</summary>
    public static MyInfo MakeMyInfo(JsonNode json) => MakeMyInfo(json, new ItemInventory
    {
        Items = [.. json.List("ItemInven").Select(item => new ItemInfo { Sid = item.Int("Sid"), Count = item.Int("Count") })],
        RandomBoosterSid = json.Int("randPropItemId"),
    });

    /// <summary>The same, for a server that sends the boosters in a form of its own.</summary>
    public static MyInfo MakeMyInfo(JsonNode? json, ItemInventory boosters) => new()
    {
        tutorial = json.Field("isTutorial").GetValue<bool>() ? eTutorialType.Done : eTutorialType.None,
        Nickname = json.Text("gameName"),
        Level = json.Int("gameLv"),
        Exp = json.Int("gameExp"),
        Highscore = json.Int("maxScore"),
        WeeklyHighscore = json.Int("weeklyMaxScore"),
        NumCoins = json.Int("coinCount"),
        NumDiamonds = json.Int("diamondCount"),
        NumEnergyCandies = json.Field("phyPower").Int("phyCount"),
        PointUpLevel = json.Int("candyPoint"),
        ExpUpLevel = json.Int("expPoint"),
        PowerUpLevel = json.Int("revelryTime"),
        PtTimeLevel = json.Int("candyTime"),
        UsedCharacterSid = json.Int("curRole"),
        UsedCharacterLevel = 1,
        NextCharacterSid = json.Int("nextRoleId"),
        UsedRavaraveSid = json.Int("curPet"),
        UsedRavaraveLevel = 1,
        CharacterInven = [.. json.List("roleArray")
            .Where(role => role.Int("lv") > 0)
            .Select(role => new CharacterInfo { Sid = role.Int("id"), Level = role.Int("lv") })],
        RavaraveInven = [.. json.List("petArray")
            .Where(pet => (short)pet.Int("lv") > 0)
            .Select(pet => new RavaraveInfo { Sid = pet.Int("id"), Level = (short)pet.Int("lv") })],
        ItemInven = boosters,
    };

    // Nothing is encrypted on the way here, so the keys stay 0.
    static HandShakeRes HandleRequestHandShake() => new() { VersionOK = true };

    /// <summary>
    /// A null, empty or blank id or nickname is refused. Any other pair is accepted and gets the
    /// same Suid, 1.
    /// </summary>
    static AuthRes HandleRequestAuth(AuthReq req, ref Result result) =>
        string.IsNullOrWhiteSpace(req.KktId) || string.IsNullOrWhiteSpace(req.KktNickname)
            ? Refuse<AuthRes>(out result, Result.ParameterError)
            : new AuthRes { Suid = 1 };

    /// <summary>
    /// The record is built anew for each request, so it shows db as it stands now. In guest mode it
    /// reports the tutorial as done without changing the stored step.
    /// </summary>
    static MyInfoRes HandleRequestMyInfo() => new() { myInfo = MakeMyInfo() };

    static UserInfoRes HandleRequestUserInfo() => new();

    /// <summary>
    /// Resets by loading the blank record and saving it under the player's own prefix.
    /// </summary>
    static ResetRes HandleRequestReset()
    {
        // Kept because the next line overwrites it, and Save needs it again.
        var prefix = db.configPrefix;
        db.configPrefix = NetLocalDB.BlankPrefix;
        db.Load();
        // The prefix must be put back between Load and Save. Otherwise Save would write under the
        // blank prefix, and the player's stored record would stay as it was.
        db.configPrefix = prefix;
        db.Save();
        return new ResetRes();
    }

    static TutorialRes HandleRequestTutorial(TutorialReq req)
    {
        // Only the step Done pays: a player with 1000 coins then has 1300. Any other step is
        // stored with a reward of 0, which is also what the reply reports.
        var reward = req.tutorial == eTutorialType.Done ? TutorialCoins : 0;
        db.tutorial = req.tutorial;
        db.NumCoins = db.NumCoins.Plus(reward);
        db.Save();
        return new TutorialRes { getCoin = reward };
    }
}
