using static Plumtrack.Game.NetModuleLocal;

namespace Plumtrack.Tests;

public class WholeRequestTests
{
    /// <summary>
    /// The disk is looked at before every write, link and rename of each request, as a kill at that instant would leave it:
    /// the next start must load the state before the request or the one after, never one in between.
    /// </summary>
    [Fact]
    public void A_process_killed_at_any_step_of_a_request_loads_the_state_before_or_after_it() => TestGame.Play(game =>
    {
        game.StartServer(db => (db.NumCoins, db.NumDiamonds) = (1_000_000, 10_000));
        Protocol[] requests =
        [
            new BuyBoosterItemReq { Sid = (int)SysTable.BOOSTER.TYPE.EXPx2 },
            new BuyRandomBoosterItemReq(),
            new DrawRavaraveReq { CballClass = 1 },
            new DrawFortuneCandyReq(),
            new EnterGameReq { useEnergyCandyCount = 1 },
            new PlayResultReq { Score = 5000, Exp = 100_000, Coin = 700 },
            new BuyAbilityReq { AbilityType = 1 },
            new LevelUpCharacterReq { Sid = 1 },
        ];
        var torn = new List<ProtocolID>();
        foreach (var request in requests)
        {
            var before = WhatTheNextStartLoads();
            var seen = new List<string>();
            game.BeforeEachSaveStep = () => seen.Add(WhatTheNextStartLoads());
            Assert.Equal(Result.OK, (Result)game.Ask(request).Result);
            game.BeforeEachSaveStep = null;
            var after = WhatTheNextStartLoads();

            Assert.NotEqual(before, after);
            Assert.NotEmpty(seen);
            if (seen.Any(state => state != before && state != after))
            {
                torn.Add(request.ProtocolID);
            }
        }

        Assert.Empty(torn);
    });

    // The values of the save that a start would read: save.txt, or the backup where save.txt is not whole.
    static string WhatTheNextStartLoads()
    {
        foreach (var name in new[] { "save.txt", "save.backup.txt" })
        {
            var path = Path.Join(DataFolder.Root, name);
            if (File.Exists(path) && File.ReadAllText(path) is var text && SaveFormat.FindDamage(text) == null)
            {
                return text[..text.LastIndexOf("end\t", StringComparison.Ordinal)];
            }
        }

        return "nothing";
    }
}
