/*
 * Turns the data of a server's reply into the response objects that the appliers expect.
 * OnResponse looks up the reader by the kind of request, runs it and queues the result; if the
 * reader throws over a malformed reply, nothing is queued and Receive tells the player. Boosters
 * need translating, because the server numbers them by shop place. BoosterAtPlace and
 * BoosterPlaces hold that same order, one counted from 1 and the other from 0, so a change to one
 * must be matched in the other. A player record needs at least five entries in "propItemArray".
 */
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// The server's replies, read into the responses of the local server. Fields a reply does not carry keep their defaults.
public sealed partial class NetModuleRemote
{
    /// <summary>The server counts boosters by their place in the shop: places 1 to 5 are these boosters.</summary>
    static readonly int[] BoosterAtPlace = [7, 5, 1, 3, 2];

    /// <summary>The boosters of a player record, and the places of their counts in "propItemArray".</summary>
    static readonly (int Sid, int Place)[] BoosterPlaces = [(1, 2), (2, 4), (3, 3), (5, 1), (7, 0)];

    /// <summary>
    /// A kind of request missing from this table gets no answer, so a new endpoint needs an entry
    /// here as well. Readers that ignore their argument answer with fixed or empty values whatever
    /// the data holds. The others go through BoosterId where a booster is named: a "buyIndex" of 2
    /// reads the second entry of BoosterAtPlace and gives booster 5, while 7 lies outside the
    /// places 1 to 5 and stays 7.
    /// </summary>
    static readonly Dictionary<ProtocolID, Func<JsonNode?, Protocol>> Readers = new()
    {
        [ProtocolID.MyInfoReq] = data => new MyInfoRes { myInfo = MakeMyInfo(data) },
        [ProtocolID.BuyBoosterItemReq] = data => new BuyBoosterItemRes
        {
            Sid = BoosterId(data.Int("buyIndex")),
            MyFortunePoint = HeldFortunePoints,
            MyCoin = data.Int("coinCount"),
            BoosterCount = data.Int("propItemCount"),
        },
        [ProtocolID.BuyRandomBoosterItemReq] = data => new BuyRandomBoosterItemRes
        {
            MyCoin = data.Int("coinCount"),
            MyFortunePoint = HeldFortunePoints,
            Sid = BoosterId(data.Int("randPropItemId")),
        },
        [ProtocolID.UseBoosterItemReq] = _ => new UseBoosterItemRes { Sid = 1, Count = 0 },
        [ProtocolID.EnterGameReq] = _ => new EnterGameRes { MyEnergyCandy = 5 },
        [ProtocolID.BuyProductReq] = data => new BuyProductRes
        {
            MyCoin = data.Int("coinCount"),
            MyDiamond = data.Int("diamondCount"),
            MyEnergyCandy = data.Field("phyPower").Int("phyCount"),
            MyFortunePoint = data.Int("lotteryPoint"),
        },
        [ProtocolID.BuyAbilityReq] = data => new BuyAbilityRes
        {
            AbilityType = data.Int("updateIndex"),
            MyCoin = data.Int("coinCount"),
            PointUpLevel = data.Int("candyPoint"),
            ExpUpLevel = data.Int("expPoint"),
            PowerUpLevel = data.Int("revelryTime"),
            PtTimeLevel = data.Int("candyTime"),
        },
        [ProtocolID.BuyCharacterReq] = data => new BuyCharacterRes
        {
            Sid = data.Field("role").Int("id"),
            MyCoin = data.Int("coinCount"),
            MyDiamond = data.Int("diamondCount"),
            MyFortunePoint = HeldFortunePoints,
        },
        [ProtocolID.SelectCharacterReq] = _ => new SelectCharacterRes(),
        [ProtocolID.LevelUpCharacterReq] = data => new LevelUpCharacterRes
        {
            Sid = data.Int("updateRoleIndex"),
            Level = data.Int("updateRoleLv"),
            MyCoin = data.Int("coinCount"),
            MyFortunePoint = HeldFortunePoints,
        },
        [ProtocolID.SelectRavaraveReq] = _ => new SelectRavaraveRes(),
        [ProtocolID.LevelUpRavaraveReq] = data => new LevelUpRavaraveRes
        {
            Level = data.Int("updatePetLv"),
            Sid = data.Int("updatePetIndex"),
            MyCoin = data.Int("coinCount"),
            MyFortunePoint = HeldFortunePoints,
        },
        [ProtocolID.PlayResultReq] = data => new PlayResultRes
        {
            Level = data.Int("gameLv"),
            MyCoin = data.Int("coinCount"),
            MyDiamond = data.Int("diamondCount"),
            MyExp = data.Int("gameExp"),
            MyFortunePoint = HeldFortunePoints,
        },
        [ProtocolID.DrawFortuneCandyReq] = data =>
        {
            // The server names the player's new lottery points, which the draw's window does not show.
            data.Int("lotteryPoint");
            // The reply does not choose the candy; the id is 1 each time.
            return new DrawFortuneCandyRes { FortuneCandySid = 1 };
        },
        [ProtocolID.DrawRavaraveReq] = data => new DrawRavaraveRes { CballSid = data.Int("getPet") },
        [ProtocolID.SetNextCharacterReq] = _ => new SetNextCharacterRes { Sid = 1 },
        [ProtocolID.CheckEnergyCandyReq] = data => new CheckEnergyCandyRes
        {
            EnergyCandyInfo = new EnergyCandyInfo
            {
                bonusEnergyCandy = 0,
                energyCandyCount_date = QNServerManager.Instance.GetNowTime(),
                myEnergyCandy = (short)data.Field("phyPower").Int("phyCount"),
                Suid = NetConn.mySuid,
            },
            server_date = TRUserData.GetServerDate(data.Field("phyPower").Field("time").GetValue<long>()),
        },
        [ProtocolID.TutorialReq] = _ => new TutorialRes { getCoin = 300 },
        [ProtocolID.EventListReq] = _ => new EventListRes { listEvent = [], listMyEvent = [] },
        [ProtocolID.LastRunReq] = _ => new LastRunRes(),
    };

    /// <summary>
    /// Fills in the total for replies from which no points are read. The appliers take the gain as
    /// the response's total minus the held one, so with 250 held the gain is 250 - 250 = 0 and the
    /// account keeps its 250; a default of 0 would instead announce a loss and empty the account.
    /// The readers call this when a reply comes in, not when the table is built, so they get the
    /// current total.
    /// </summary>
    static int HeldFortunePoints => Account.Instance.FortunePoint;

    /// <summary>The player's record in a server's reply, which counts the boosters by their place in its shop.</summary>
    public static MyInfo MakeMyInfo(JsonNode? data) => NetModuleLocal.MakeMyInfo(data, new ItemInventory
    {
        Items = [.. BoosterPlaces.Select(booster =>
            new ItemInfo { Sid = booster.Sid, Count = data.List("propItemArray")[booster.Place].Int("count") })],
        RandomBoosterSid = BoosterId(data.Int("randPropItemId")),
    });

    /// <summary>A booster by its place in the server's shop; any other number is a booster id already.</summary>
    public static int BoosterId(int place) => place is >= 1 and <= 5 ? BoosterAtPlace[place - 1] : place;
}
