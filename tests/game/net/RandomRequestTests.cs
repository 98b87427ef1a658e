/*
 * Sends long random runs of requests to the local server and checks after each step that the
 * account in memory agrees with the database. Each seed plays several starts on one save; each
 * start ends in a crash, and the next must find the snapshot taken just before it. DoSomething
 * picks a purchase, a gift or a request, and Send also checks that a refusal changed nothing.
 */
using static Plumtrack.Game.NetModuleLocal;
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class RandomRequestTests
{
    const int Restarts = 3;
    const int RequestsPerStart = 500;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Account_and_save_agree_after_every_answer_and_every_crash(int seed)
    {
        using var save = new TestSave();
        string? stored = null;
        for (var start = 0; start < Restarts; start++)
        {
            // Gives every start its own repeatable sequence: seed 2 plays with 200, 201 and 202.
            save.Seed = seed * 100 + start;
            save.Play(game =>
            {
                game.AllowRefusals().WithOverlay();
                // On the first start nothing is stored and the snapshot is compared with itself;
                // from the second on it must equal the one taken before the crash.
                Assert.Equal(stored ?? SaveTests.Snapshot(), SaveTests.Snapshot());

                for (var i = 0; i < RequestsPerStart; i++)
                {
                    DoSomething(game);
                    AssertAccountMatchesDatabase();
                    Assert.True(db is { NumCoins: >= 0, NumDiamonds: >= 0, NumEnergyCandies: >= 0 });
                    Assert.Equal(db.GetCharacter(db.UsedCharacterSid)!.Level, db.UsedCharacterLevel);
                }

                Assert.DoesNotContain(game.Logged, line => line.StartsWith("Request dispatching exception"));
                stored = SaveTests.Snapshot();
                game.EndsInCrash = true;
            });
        }
    }

    static void DoSomething(GameDriver game)
    {
        // Two of the values are kept for purchases and gifts; the others send a request.
        switch (Rng.Range(0, 60))
        {
            case 0:
                TRPayManager.Instance.GrantProduct((TRPayManager.PayType)Rng.Range(0, 23));
                game.Step();
                break;
            case 1:
                TRUserData.Instance.AddItemByGiftID($"{Rng.Range(0, 26):000}", Rng.Range(1, 9), out _);
                game.Step();
                break;
            default:
                // The clock may also step back, by up to 20 seconds.
                game.MoveClock(TimeSpan.FromSeconds(Rng.Range(-20, 60)));
                Send(game, AnyRequest());
                break;
        }
    }

    static void Send(GameDriver game, Protocol request)
    {
        var before = SaveTests.Snapshot();
        if (game.Apply(request) != Result.OK)
        {
            Assert.Equal(before, SaveTests.Snapshot());
            // A refusal may leave a dialog up; it is closed so that dialogs do not pile up over
            // hundreds of requests.
            SysDlg.PopAllDialogs();
        }

        // The run and the lottery window pass these changes on to the account themselves.
        if (request is EnterGameReq or UseBoosterItemReq or DrawFortuneCandyReq)
        {
            game.ReloadAccount();
        }
    }

    /// <summary>Ids run a little past both ends of their tables.</summary>
    static Protocol AnyRequest()
    {
        var sid = Rng.Range(-1, 26);
        // Filling up in one go is kept rare, so that levels mostly rise one request at a time.
        var oneKey = Rng.Range(0, 20) == 0;
        return Rng.Range(0, 18) switch
        {
            0 => new EnterGameReq { useEnergyCandyCount = 1 },
            1 => new PlayResultReq { Score = Rng.Range(0, 90_000), Exp = Rng.Range(-500, 3000), Coin = Rng.Range(-9000, 12_000) },
            2 => new CheckEnergyCandyReq(),
            3 => new BuyAbilityReq { AbilityType = Rng.Range(-1, 5) },
            4 => new BuyBoosterItemReq { Sid = Rng.Range(0, 9) },
            5 => new BuyRandomBoosterItemReq(),
            6 => new UseBoosterItemReq { Sid = Rng.Range(0, 9) },
            7 => new BuyProductReq { Sid = sid },
            8 => new BuyCharacterReq { Sid = sid, BuyType = (short)Rng.Range(0, 3) },
            9 => new ZUKLevelupCharacterReq { Sid = sid, OneKeyFull1 = oneKey },
            10 => new SelectCharacterReq { Sid = sid },
            11 => new SetNextCharacterReq { Sid = sid },
            12 => new BuyRavaraveReq { Sid = sid },
            13 => new ZUKLevelUpRavaraveReq { Sid = sid, OneKeyFull = oneKey },
            14 => new SelectRavaraveReq { Sid = sid },
            15 => new DrawRavaraveReq { CballClass = Rng.Range(0, 7) },
            16 => new DrawFortuneCandyReq(),
            _ => new ReadMailArrayReq { listUid = [sid] },
        };
    }
}
