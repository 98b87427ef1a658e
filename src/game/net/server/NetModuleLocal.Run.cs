using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Energy candies, and the start, continuation and result of a run.
public sealed partial class NetModuleLocal
{
    /// <summary>How long one energy candy takes to come back; the lobby's clock counts down the same time.</summary>
    public const int RechargeSeconds = 600;
    const int BestScorePoints = 50;
    const int WeeklyBestPoints = 10;
    const int FirstLastRunGems = 20;
    const int SecondLastRunGems = 60;

    /// <summary>
    /// The candies earned since the recharge clock last paid. Moves that clock on, but adds and saves nothing. A start in the
    /// future, where a clock that was ahead has been put right, starts from now: left as it is, no candy would come back
    /// until the clock caught up with it, while the lobby counted down to one every ten minutes. The time is that between
    /// instants, so that a journey to another zone or a change to or from summer time earns no candy and loses none.
    /// </summary>
    public static int ChargeEnergyCandy()
    {
        var now = Clock.UtcNow;
        if (db.NumEnergyCandies < ENERGY_CANDY_CHARGING_CRITERIA && db.EnergyCandyChargingStartedTime > now.Ticks)
        {
            db.EnergyCandyChargingStartedTime = now.Ticks;
            return 0;
        }

        var elapsed = (now.Ticks - db.EnergyCandyChargingStartedTime) / TimeSpan.TicksPerSecond;
        var earned = Math.Min(elapsed / RechargeSeconds, ENERGY_CANDY_CHARGING_CRITERIA - db.NumEnergyCandies);
        if (earned < 1)
        {
            return 0;
        }

        db.EnergyCandyChargingStartedTime = now.AddSeconds(-(elapsed % RechargeSeconds)).Ticks;
        return (int)earned;
    }

    static CheckEnergyCandyRes HandleRequestCheckEnergyCandy()
    {
        var info = new EnergyCandyInfo
        {
            Suid = NetConn.mySuid,
            myEnergyCandy = (short)db.NumEnergyCandies,
            bonusEnergyCandy = (short)ChargeEnergyCandy(),
            energyCandyCount_date = Clock.UtcNow,
        };
        db.NumEnergyCandies = db.NumEnergyCandies.Plus(info.bonusEnergyCandy);
        db.Save();
        return new CheckEnergyCandyRes { EnergyCandyInfo = info, server_date = Clock.Now };
    }

    /// <summary>Takes one candy, whatever count was asked for, and the boosters that act from the first step.</summary>
    static EnterGameRes HandleRequestEnterGame(ref Result result)
    {
        if (db.NumEnergyCandies < 1)
        {
            return Refuse<EnterGameRes>(out result, Result.InvalidReq);
        }

        // From the last entry back, so that an entry used up and taken out does not make the walk skip the next one.
        for (var i = db.ItemInven.Count - 1; i >= 0; i--)
        {
            var item = db.ItemInven[i];
            if (item.Sid is (int)BOOSTER.TYPE.EXPx2 or (int)BOOSTER.TYPE.LIFEPLUS or (int)BOOSTER.TYPE.CANDYPOWERPLUS
                && --item.Count <= 0)
            {
                db.ItemInven.RemoveAt(i);
            }
        }

        var randomBooster = db.RandomBoosterItemSid;
        db.RandomBoosterItemSid = 0;
        db.NumEnergyCandies--;
        db.PlayCounter++;
        if (db.GetRavarave(db.UsedRavaraveSid) is { } partner)
        {
            partner.UseCount++;
            partner.UseDate = Clock.Now.Ticks;
        }
        db.Save();

        return new EnterGameRes
        {
            MyEnergyCandy = db.NumEnergyCandies,
            ItemExp = Left(BOOSTER.TYPE.EXPx2),
            ItemLife = Left(BOOSTER.TYPE.LIFEPLUS),
            ItemPower = Left(BOOSTER.TYPE.CANDYPOWERPLUS),
            ItemRandom = randomBooster,
        };
    }

    static int Left(BOOSTER.TYPE kind) => db.GetItem((int)kind)?.Count ?? 0;

    /// <summary>
    /// Whether the next run's levels can be read; if not, the player is told which file is broken. A run whose levels cannot
    /// be read would fail while it loads, after its candy was spent. The levels are kept, so the loader reads them only once.
    /// </summary>
    public static bool LevelsOfTheRunLoad()
    {
        try
        {
            var system = GameSystem.DoesInstanceExist();
            system?.SetSequence(GameSystem.forceToEventLevel ? "EventLevelSequence" : "LevelSequence");
            if (system is { Sequence: null })
            {
                throw new ContentException("levels", 0, "the level sequence of this run is missing");
            }

            return true;
        }
        catch (ContentException broken)
        {
            Log.Error(broken, goesOn: true);
            return false;
        }
    }

    static PlayResultRes HandleRequestPlayResult(PlayResultReq req)
    {
        db.NumCoins = db.NumCoins.Plus(Math.Max(req.Coin, 0));
        var rewards = GainExperience(Math.Max(req.Exp, 0));
        var res = new PlayResultRes
        {
            LevelUpRewardCoins = rewards.Sum(level => level.Lvreward_coin),
            LevelUpRewardDiamonds = rewards.Sum(level => level.Lvreward_gem),
        };
        db.NumDiamonds = db.NumDiamonds.Plus(res.LevelUpRewardDiamonds);
        db.NumCoins = db.NumCoins.Plus(res.LevelUpRewardCoins);
        if (req.Score > db.Highscore)
        {
            db.Highscore = req.Score;
            res.BestScoreFPoint = BestScorePoints;
            db.AddFortunePoints(BestScorePoints);
        }

        if (req.Score > db.WeeklyHighscore)
        {
            db.WeeklyHighscore = req.Score;
            res.WeekBestScoreFPoint = WeeklyBestPoints;
            db.AddFortunePoints(WeeklyBestPoints);
        }

        db.Save();
        (res.Level, res.MyCoin, res.MyDiamond, res.MyExp) = (db.Level, db.NumCoins, db.NumDiamonds, db.Exp);
        (res.MyFortunePoint, res.Rank) = (db.FortunePoints, db.Rank);
        return res;
    }

    /// <summary>Levels the player up and returns the levels whose rewards are due. The top level pays after every run.</summary>
    static List<LEVEL> GainExperience(int exp)
    {
        db.Exp = db.Exp.Plus(exp);
        if (db.Level >= MAX_LV)
        {
            return [Get<LEVEL>(MAX_LV)];
        }

        var reached = new List<LEVEL>();
        while (db.Level < MAX_LV && TryGet<LEVEL>(db.Level) is { } level && db.Exp > level.XP)
        {
            db.Exp -= level.XP;
            if (TryGet<LEVEL>(++db.Level) is { } next)
            {
                reached.Add(next);
            }
        }
        return reached;
    }

    static LastRunRes HandleLastRun(ref Result result)
    {
        var price = InGameManager.lastRunCount == 1 ? SecondLastRunGems : FirstLastRunGems;
        if (db.NumDiamonds < price)
        {
            return Refuse<LastRunRes>(out result, Result.NotEnoughDia);
        }

        db.NumDiamonds -= price;
        db.Save();
        return new LastRunRes();
    }
}
