using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// The two lotteries. In both, every row that can be won is equally likely.
public sealed partial class NetModuleLocal
{
    /// <summary>The price of each candy-ball class, from 1. The two rare ones come with a product instead.</summary>
    static readonly (int Coins, int Gems)[] CandyBallPrices = [(3000, 0), (0, 50), (0, 0), (0, 0), (0, 30)];

    static DrawRavaraveRes HandleRequestDrawRavarave(DrawRavaraveReq req, ref Result result)
    {
        if (req.CballClass < 1 || req.CballClass > CandyBallPrices.Length)
        {
            return Refuse<DrawRavaraveRes>(out result, Result.InvalidReq);
        }

        var (coins, gems) = CandyBallPrices[req.CballClass - 1];
        if (db.NumCoins < coins || db.NumDiamonds < gems)
        {
            return Refuse<DrawRavaraveRes>(out result, Result.NotEnoughMoney);
        }

        // A partner held at the top level is drawn again. When nothing of the class can be won, drawing again would never end.
        var balls = Datas<CANDYBALL>().Values.Where(row => row.Cball_class == req.CballClass).ToList();
        if (!balls.Any(CanBeWon))
        {
            return Refuse<DrawRavaraveRes>(out result, Result.InvalidReq);
        }

        var prize = Draw(balls)!;
        while (!CanBeWon(prize))
        {
            prize = Draw(balls)!;
        }

        switch (prize.Cball_source)
        {
            case CANDYBALL.CoinSource:
                db.NumCoins = db.NumCoins.Plus(prize.Cball_Prize);
                break;
            case CANDYBALL.PartnerSource:
                db.AddRavarAvester(prize.Cball_Prize);
                break;
            default:
                return Refuse<DrawRavaraveRes>(out result, Result.InvalidIndex);
        }

        // The price is taken after the prize, so that a prize of coins counts before it.
        db.AddFortunePoints(DiamondToFortunePoints(gems));
        db.NumDiamonds -= gems;
        db.NumCoins -= coins;
        db.Save();
        return new DrawRavaraveRes { CballSid = prize.Cball_Prize, getFortunePoint = DiamondToFortunePoints(gems) };
    }

    static bool CanBeWon(CANDYBALL row) => !db.IsWonOut(row);

    /// <summary>The draw was paid for before it was asked for. The account gets the prize when its window has shown it.</summary>
    static DrawFortuneCandyRes HandleRequestDrawFortuneCandy(ref Result result)
    {
        if (db.mLotteryPointNifo.mLotteryPoint < 0)
        {
            return Refuse<DrawFortuneCandyRes>(out result, Result.NotEnoughMoney);
        }

        if (Draw(Datas<FORTUNECANDY>().Values) is not { } candy || !Enum.IsDefined(candy.FcandySource))
        {
            return Refuse<DrawFortuneCandyRes>(out result, Result.SystemError);
        }

        var prize = candy.FcandyPrize;
        switch (candy.FcandySource)
        {
            case FORTUNECANDY.FCANDY_SOURCE.COIN:
                db.NumCoins = db.NumCoins.Plus(prize);
                break;
            case FORTUNECANDY.FCANDY_SOURCE.BOOST:
                db.AddItems(prize, 1);
                break;
            case FORTUNECANDY.FCANDY_SOURCE.CHARACTER:
                WinAgain(db.GetCharacter(prize)?.Level ?? 0, Get<CHARACTER>(prize).MaxLvReward,
                    level => db.SetLevel(db.AddCharacter(prize), level));
                break;
            case FORTUNECANDY.FCANDY_SOURCE.RAVARAVE:
                if (db.GetRavarave(prize) is not { } owned)
                {
                    db.RavaraveInven.Add(new() { Sid = prize, Level = 1 });
                }
                else
                {
                    WinAgain(owned.Level, Get<PARTNER>(prize).MaxLvReward, level => db.SetLevel(owned, level));
                }

                break;
        }

        db.SetLotteryPoint(db.mLotteryPointNifo.mLotteryPoint);
        db.Save();
        return new DrawFortuneCandyRes { FortuneCandySid = candy.ID };
    }

    static void WinAgain(int level, int topReward, Action<int> raise)
    {
        var (next, coins) = Growth.WinAgain(level, topReward);
        if (next is { } raised)
        {
            raise(raised);
        }

        db.NumCoins = db.NumCoins.Plus(coins);
    }

    static T? Draw<T>(IEnumerable<T> rows) where T : TABLE =>
        rows.ToList() is { Count: > 0 } prizes ? prizes[Rng.Range(0, prizes.Count)] : null;
}
