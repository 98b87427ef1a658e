using System.Diagnostics;

namespace Plumtrack.Tools;

// A command answers on the terminal that ran it, and the soak's hand has chance of its own, apart from the game's.
#pragma warning disable RS0030

/// <summary>
/// Seeded games of random input over the whole game, each on a save of its own that it restarts now and then, cleanly or as
/// a crash would. A seed replays its game exactly.
/// </summary>
public static class Soak
{
    const float RestartsPerMinute = 0.4f;
    const int Workers = 4;

    /// <summary>Plays one game and says what went wrong in it, or null.</summary>
    /// <param name="minutes">Of game time, restarts included.</param>
    public static string? Play(int seed, float minutes) => PlayAndCount(seed, minutes).Fault;

    /// <param name="losesWrites">Plays on a disk that keeps none of the saves, which the watch must notice.</param>
    public static SoakGame PlayAndCount(int seed, float minutes, bool losesWrites = false)
    {
        using var save = new TestSave { Seed = seed, LosesWrites = losesWrites };
        var hand = new Random(seed);
        var stepsLeft = (int)(minutes * 60 * Time.StepsPerSecond);
        string? fault = null;
        var (looks, compared, starts, runs) = (0, 0, 0, 0);

        // Half the games begin as a player past the tutorial with money to spend, so the shops see more.
        var isRich = seed % 2 == 1;
        for (var start = 1; stepsLeft > 0 && fault == null; start++)
        {
            var place = $"seed {seed}, start {start}";
            try
            {
                save.Play(game =>
                {
                    if (isRich && start == 1)
                    {
                        game.WithPlayer(db => (db.NumCoins, db.NumDiamonds, db.NumEnergyCandies) = (90_000, 300, 40));
                    }

                    starts++;

                    // The lottery learns that a partner is new by asking its level, which logs the miss as an error.
                    game.AllowErrors("Account.GetPartnerLv(");
                    game.Start();
                    while (stepsLeft > 0 && !Runtime.HasQuit && fault == null)
                    {
                        var from = Time.Frame;
                        fault = game.Fumble(hand).Watch();
                        stepsLeft -= Time.Frame - from;
                        if (hand.NextSingle() < RestartsPerMinute / 60)
                        {
                            game.EndsInCrash = hand.Next(2) == 0;
                            break;
                        }
                    }

                    looks += game.Looked.Looks;
                    compared += game.Looked.Compared;
                    runs += game.Looked.SawRun ? 1 : 0;
                });
                fault = fault == null ? null : $"{place}: {fault}";
            }
            catch (Exception failure)
            {
                fault = $"{place}: {(failure.GetType().Name == "PlayFailedException" ? failure.Message : failure)}";
            }
        }

        return new SoakGame(fault, looks, compared, starts, runs);
    }

    [Command("soak [GAMES] [FIRST_SEED] [MINUTES]", "random input over the whole game: 200 games of 10 minutes by default")]
    static int Run(string[] arguments)
    {
        var games = arguments.Length > 0 ? int.Parse(arguments[0]) : 200;
        var firstSeed = arguments.Length > 1 ? int.Parse(arguments[1]) : 1;
        var minutes = arguments.Length > 2 ? float.Parse(arguments[2]) : 10;
        var watch = Stopwatch.StartNew();
        var played = new SoakGame?[games];

        // What the games over so far found: at the end, or sooner when it is asked to end.
        bool Summarize()
        {
            var over = played.OfType<SoakGame>().ToList();
            var found = over.Count(game => game.Fault != null);
            var count = over.Count == games ? $"{games}" : $"{over.Count} of {games}";
            Console.WriteLine(
                $"{count} games of {minutes} minutes from seed {firstSeed}, {found} with faults, in {watch.Elapsed:h\\:mm\\:ss}");
            Console.WriteLine($"{over.Sum(game => game.Compared)} of {over.Sum(game => game.Looks)} looks compared the player, "
                + $"{over.Sum(game => game.StartsWithRun)} of {over.Sum(game => game.Starts)} starts reached a run");
            return found == 0;
        }

        using (ChildProcess.OnSignalFirst(() => Summarize()))
        {
            Parallel.For(0, games, new ParallelOptions { MaxDegreeOfParallelism = Workers }, game =>
            {
                var result = PlayAndCount(firstSeed + game, minutes);
                Console.WriteLine(result.Fault ?? $"seed {firstSeed + game}: nothing found");
                played[game] = result;
            });
        }

        return Summarize() ? 0 : 1;
    }

    [Command("soak-memory [RUNS]", "plays 50 runs in one process and prints the memory after each")]
    static int Memory(string[] arguments)
    {
        var runs = arguments.Length > 0 ? int.Parse(arguments[0]) : 50;
        if (runs < 2)
        {
            // The first run fills caches and pools, so there must be one after it to hold the last against.
            Console.Error.WriteLine("soak-memory compares the runs after the first with the last ones: give it 2 runs or more.");
            return 2;
        }

        var heap = new List<long>();
        TestGame.Play(game =>
        {
            game.EnterQuietLobby(db => (db.NumEnergyCandies, db.NumCoins) = (runs + 10, 90_000));
            for (var run = 1; run <= runs; run++)
            {
                game.Tap("PlayButton").Tap("StartButton").UntilScene("InGame").Until(() => LevelViewer.Self.viewerPosition > 0);
                game.Wait(20).RunToResult().CloseWindows().UntilScene("OutGame").CloseWindows();
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
                Console.WriteLine($"run {run}: heap_mb {heap[^1] / 1e6:0.0}, working_set_mb {Environment.WorkingSet >> 20}");
            }
        });

        // The first runs fill caches and pools; after them the heap must stay level.
        var fifth = Math.Max(1, runs / 5);
        var (early, late) = (heap.Skip(fifth).Take(fifth).Average(), heap.TakeLast(fifth).Average());
        Console.WriteLine($"heap_mb of runs {fifth + 1}-{2 * fifth}: {early / 1e6:0.0}, of the last {fifth}: {late / 1e6:0.0}");
        return late < early * 1.1 ? 0 : 1;
    }
}

/// <summary>What one soak game found, and how much of the game it saw.</summary>
public sealed record SoakGame(string? Fault, int Looks, int Compared, int Starts, int StartsWithRun);
