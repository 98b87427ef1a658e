using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// The five gift packs.
public sealed partial class TRPayManager
{
    /// <summary>The coins of the VIP and the starter pack; the starter pack then pays for its jets out of them.</summary>
    internal const int SmallPackCoins = 3000;
    const int HeroPackCoins = 18888;
    const int VipEnergyCandies = 5;
    const int NewPlayerGems = 120;
    const int NewPlayerBag = 0;
    const string GrantedText = "Purchase successfully!";
    const float GrantedSeconds = 3;

    // A pack's boosters are ordered from the server with one of these cleared, which sets their number and price.
    public static bool IsGiftVip = true;
    public static bool IsNewPlayer = true;
    public static bool IsNewPlayer1 = true;
    public static bool IsSuperGod = true;

    static readonly HeroPack GeniePack = new(PayType.GiftBox_SuperGodLight, Bag: 1, Character: null, Partner: 21);
    static readonly HeroPack RedHoodPack = new(PayType.Gift_redhat, Bag: 3, Character: 14, Partner: 9);
    static readonly HeroPack LupinPack = new(PayType.GiftBox_binroll, Bag: 4, Character: 20, Partner: 22);

    // The analytics ids of taking a pack, by the place of the lobby it was offered from, each list from its first place
    // with an id on; the places before it have none, or the fixed ids of PackEvent.
    public readonly string[] viparr = ["click_026_1_1", "click_029_1_1", "click_034_1_1", "click_039_1_1"];
    public readonly string[] redarr =
        ["click_011_1_1", "click_002_1_1", "click_014_1_1", "click_020_1_1", "click_026_1_1", "click_027_1_1", "click_032_1_1",
            "click_037_1_1"];
    public readonly string[] lightarr =
        ["click_003_1_1", "click_017_1_1", "click_022_1_1", "click_026_1_1", "click_030_1_1", "click_045_1_1", "click_040_1_1"];
    public readonly string[] luobinarr =
        ["click_012_1_1", "click_004_1_1", "click_015_1_1", "click_021_1_1", "click_026_1_1", "click_028_1_1", "click_033_1_1",
            "click_038_1_1"];
    public readonly string[] newplay = ["click_026_1_1", "click_031_1_1", "click_036_1_1", "click_041_1_1"];

    /// <summary>How many boosters the next booster request delivers.</summary>
    public static int BoostersPerRequest => !IsGiftVip ? 5 : !IsNewPlayer || !IsNewPlayer1 ? 10 : !IsSuperGod ? 5 : 1;

    /// <summary>Whether the next booster request is free. The new-player pack's first one is not.</summary>
    public static bool BoostersAreFree => !IsGiftVip || !IsNewPlayer1 || !IsSuperGod;

    public static void RestGiftFlags() => IsGiftVip = IsNewPlayer = IsNewPlayer1 = IsSuperGod = true;

    /// <summary>Whether the player has one of the five packs already: the gift of the day and the packs' list ask this.</summary>
    public static bool IsPackTaken(PayType pack) => pack == PayType.GiftBox_vip ? Db.IsVip == 1 : BagState(pack) == "1";

    /// <summary>Whether a gift pack is still for sale: the lobby's offers ask this.</summary>
    public static bool IsPackOnSale(PayType pack) => BagState(pack) == "0";

    static string BagState(PayType pack) => Db.GiftBagsState[pack switch
    {
        PayType.GiftBox_SuperGodLight => GeniePack.Bag,
        PayType.Gift_redhat => RedHoodPack.Bag,
        PayType.GiftBox_binroll => LupinPack.Bag,
        _ => NewPlayerBag,
    }];

    /// <summary>The analytics id of taking a pack at a place of the lobby; null where there is none.</summary>
    public string? PackEvent(PayType pack, int place) => (pack, place) switch
    {
        (PayType.GiftBox_vip, 2) => "click_001_1_1",
        (PayType.GiftBox_vip, 3) => "click_016_1_1",
        (PayType.GiftBox_vip, _) => viparr.ElementAtOrDefault(place - 5),
        (PayType.GiftBox_SuperGodLight, _) => lightarr.ElementAtOrDefault(place - 2),
        (PayType.Gift_redhat, _) => redarr.ElementAtOrDefault(place - 1),
        (PayType.GiftBox_binroll, _) => luobinarr.ElementAtOrDefault(place - 1),
        (PayType.GiftBox_NewPlayer, 3) => "click_018_1_1",
        (PayType.GiftBox_NewPlayer, _) => newplay.ElementAtOrDefault(place - 5),
        _ => null,
    };

    void GrantVipPack()
    {
        Db.IsVip = 1;
        Db.NumCoins = Db.NumCoins.Plus(SmallPackCoins);
        Db.NumEnergyCandies = Db.NumEnergyCandies.Plus(VipEnergyCandies);
        OrderBoosters(BOOSTER.TYPE.ZETGLIDER, ref IsGiftVip);
        FinishPack(PayType.GiftBox_vip);
    }

    void GrantNewPlayerPack()
    {
        Db.GiftBagsState[NewPlayerBag] = "1";
        Db.NumCoins = Db.NumCoins.Plus(SmallPackCoins);
        Db.NumDiamonds = Db.NumDiamonds.Plus(NewPlayerGems);
        OrderBoosters(BOOSTER.TYPE.ZETGLIDER, ref IsNewPlayer);

        // The jets were sold at their price, which leaves the flag as it was: the rest of the pack is given in its own mode.
        if (!IsNewPlayer)
        {
            IsNewPlayer = true;
            OrderBoosters(BOOSTER.TYPE.EXPx2, ref IsNewPlayer1);
        }

        FinishPack(PayType.GiftBox_NewPlayer);
    }

    void GrantHeroPack(HeroPack pack)
    {
        Db.GiftBagsState[pack.Bag] = "1";
        Db.NumCoins = Db.NumCoins.Plus(HeroPackCoins);
        if (pack.Character is { } character)
        {
            Db.AddMyCharacter(character);
        }
        else
        {
            OrderBoosters(BOOSTER.TYPE.WALKTAG, ref IsSuperGod);
        }

        Db.AddRavarAvester(pack.Partner);
        MirrorPartner(pack.Partner);
        FinishPack(pack.Product);
        if (OutGameManager.Instance.Live() is not { } lobby)
        {
            return;
        }

        lobby.UpdateCharacter(Account.Instance.SelectCharacter.Data.ModelName, Get<PARTNER>(pack.Partner).ModelName);
        lobby.ShowTimeLimitGift1(1);
        if (!OutGameManager.startgame)
        {
            lobby.StartGame();
        }
    }

    void FinishPack(PayType pack)
    {
        Db.Save();
        FlushUIData();
        if (pack == PayType.GiftBox_SuperGodLight)
        {
            SendOkWindow.Self.Live()?.Show(GrantedText, GrantedSeconds);
        }
        else
        {
            GiftTipsWindow.Self.Live()?.Show(GrantedText, GrantedSeconds);
        }

        if (OutGameManager.Instance.Live() is { } lobby && PackEvent(pack, lobby.Offers.provenance) is { } id)
        {
            ZUKSdk.onEvent(id);
        }
    }

    /// <summary>
    /// Orders boosters in a gift mode. The server sets the flags back once it has given them; a refused order leaves its
    /// flag clear, for the next order of boosters to be answered in that mode.
    /// </summary>
    static void OrderBoosters(BOOSTER.TYPE kind, ref bool giftFlag)
    {
        giftFlag = false;
        NetConn.Request(new BuyBoosterItemReq { Sid = (int)kind }, NetReqWindow.Self.OnBuyBoosterItem);
    }

    /// <summary>A pack with a partner in it, and either a character or relief boosters.</summary>
    sealed record HeroPack(PayType Product, int Bag, int? Character, int Partner);
}
