using System.Globalization;
using System.Text.Json.Nodes;
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Rewards named by goods code. The database is the truth: a grant changes it, saves it, and copies it into the account.
public sealed partial class TRUserData
{
    static readonly Dictionary<string, (string Label, Action<int> Grant)> Goods = new()
    {
        ["001"] = ("金币", count => Db.NumCoins = Db.NumCoins.Plus(count)),
        ["002"] = ("钻石", count => Db.NumDiamonds = Db.NumDiamonds.Plus(count)),
        ["003"] = ("体力", count => Db.NumEnergyCandies = Db.NumEnergyCandies.Plus(count)),
        ["010"] = ("增加体力道具", Boosters(BOOSTER.TYPE.CANDYPOWERPLUS)),
        ["011"] = ("增加盾牌道具", Boosters(BOOSTER.TYPE.LIFEPLUS)),
        ["012"] = ("经验值2倍道具", Boosters(BOOSTER.TYPE.EXPx2)),
        ["013"] = ("接力奔跑", Boosters(BOOSTER.TYPE.WALKTAG)),
        ["014"] = ("汽水推进器", Boosters(BOOSTER.TYPE.ZETGLIDER)),
        ["020"] = ("宝箱", _ => GivePartner(5)),
        ["022"] = ("海盗箱", _ => GivePartner(7)),
        ["025"] = ("熊猫厨师", _ => GivePartner(10)),
    };

    /// <summary>The boosters of an activity reward by their place in its list, and in the order they are granted.</summary>
    static readonly (int Place, BOOSTER.TYPE Kind)[] ActivityBoosters =
    [
        (3, BOOSTER.TYPE.EXPx2), (5, BOOSTER.TYPE.ZETGLIDER), (4, BOOSTER.TYPE.WALKTAG),
        (2, BOOSTER.TYPE.LIFEPLUS), (1, BOOSTER.TYPE.CANDYPOWERPLUS),
    ];

    /// <summary>Grants goods by their code and describes them. An unknown code grants nothing.</summary>
    public void AddItemByGiftID(string? kid, int count, out string desc)
    {
        var known = Goods.TryGetValue(kid ?? "", out var goods);
        desc = goods.Label + count.ToString(CultureInfo.InvariantCulture);
        if (!known)
        {
            return;
        }

        goods.Grant(count);
        Db.Save();
        FlushUIData();
    }

    public void AddItem(TRGiftClass gift) => AddItemByGiftID(gift.type, gift.count, out gift.desc);

    /// <summary>Grants every reward of a JSON list; any other value grants nothing.</summary>
    public void FlushGameItem(JsonNode? rewards)
    {
        foreach (var reward in rewards as JsonArray ?? [])
        {
            AddItem(new TRGiftClass { type = reward.Text("type"), count = reward.Int("count") });
        }
    }

    /// <summary>Adds boosters to the database only, and leaves saving to the caller.</summary>
    public void AddBoosterItem(BOOSTER.TYPE sid, int count) => Db.AddItems((int)sid, count);

    public void addActivityRewards(JsonNode reward)
    {
        Db.NumCoins = Db.NumCoins.Plus(reward.Int("coinCount"));
        Db.NumDiamonds = Db.NumDiamonds.Plus(reward.Int("diamondCount"));
        Db.NumEnergyCandies = Db.NumEnergyCandies.Plus(reward.Field("phyPower").Int("phyCount"));
        foreach (var (place, kind) in ActivityBoosters)
        {
            AddBoosterItem(kind, reward.List("propItemArray")[place].Int("count"));
        }

        Db.Save();
        FlushUIData();
    }

    /// <summary>Replaces the stored player with a server's record. Energy candies are only ever counted on the device.</summary>
    public void SaveInfoToDB(int isvip, int headid, int lpoint, MyInfo info)
    {
        // The lottery points save on their own: the disk takes the whole copy once, or none of it.
        using (PrefsStore.HoldSaves())
        {
            Db.IsVip = isvip;
            Db.UserHeadId = headid;
            Db.tutorial = info.tutorial;
            Db.PtTimeLevel = info.PtTimeLevel;
            Db.Exp = info.Exp;
            Db.ExpUpLevel = info.ExpUpLevel;
            Db.FortunePoints = info.FortunePoints;
            Db.Highscore = info.Highscore;
            Db.Level = info.Level;
            Db.NextCharacterSid = info.NextCharacterSid;
            Db.Nickname = info.Nickname ?? "";
            Db.NumCoins = info.NumCoins;
            Db.NumDiamonds = info.NumDiamonds;
            Log.Error($"local NumEnergyCandies:{Db.NumEnergyCandies},server NumEnergyCandies:{info.NumEnergyCandies}");
            Db.PointUpLevel = info.PointUpLevel;
            Db.PowerUpLevel = info.PowerUpLevel;
            Db.Rank = info.Rank;
            Db.UsedRavaraveLevel = info.UsedRavaraveLevel;
            Db.UsedRavaraveSid = info.UsedRavaraveSid;
            Db.UsedCharacterLevel = info.UsedCharacterLevel;
            Db.UsedCharacterSid = info.UsedCharacterSid;
            Db.WeeklyHighscore = info.WeeklyHighscore;
            Db.SetLotteryPoint(lpoint);

            Db.CharacterInven =
                info.CharacterInven.ConvertAll(role => new NetLocalDB.CharacterInfo { Sid = role.Sid, Level = role.Level });
            Db.RavaraveInven = info.RavaraveInven.ConvertAll(pet => new NetLocalDB.RavaraveInfo
            {
                Sid = pet.Sid,
                Level = pet.Level,
                GetDate = pet.GetDate,
                UseCount = pet.UseCount,
                UseDate = pet.UseDate,
            });
            Db.ItemInven = info.ItemInven.Items.ConvertAll(item => new NetLocalDB.ItemInfo { Sid = item.Sid, Count = item.Count });
            Db.RandomBoosterItemSid = info.ItemInven.RandomBoosterSid;
            Db.Save();
        }
    }

    /// <summary>Copies balances and boosters from the database into the account, and redraws the lobby's counters.</summary>
    public void FlushUIData()
    {
        var account = Account.Instance;
        account.SetCoin(Db.NumCoins);
        account.SetDiamond(Db.NumDiamonds);
        account.SetEnergyCandy(Db.NumEnergyCandies);
        foreach (var kind in BOOSTER.Stocked)
        {
            if (Db.GetItem((int)kind) is { } stock)
            {
                account.SetBoosterItem(kind, stock.Count);
            }
        }
        if (OutGameManager.Instance.Live() is { } lobby)
        {
            lobby.SetCoin();
            lobby.SetCash();
            lobby.SetLifeCount();
            lobby.SetBoosterItemCount();
        }
    }

    static Action<int> Boosters(BOOSTER.TYPE kind) => count => Db.AddItems((int)kind, count);

    static void GivePartner(int sid)
    {
        Db.AddGiftRavarave(sid);
        OutGameManager.Instance.Live()?.SetPartnerList();
    }
}
