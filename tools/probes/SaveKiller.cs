using Plumtrack.Game;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>
/// Kills processes while they save, over and over, and checks the files each kill leaves and what each next start loads.
/// The kills take turns between a process that does nothing but save, and the game's own server ending runs and selling.
/// </summary>
public static class SaveKiller
{
    const int Values = 2000;
    const string Counter = "kill-saves counter";

    static readonly string[] Victims = ["save-loop", "game-loop"];

    /// <summary>Returns what went wrong; nothing, if every kill left two whole saves and every start loaded what it should.</summary>
    /// <param name="tally">Counts the kills and what they found as they go, for one who reads it meanwhile.</param>
    public static List<string> Run(int kills, Tally? tally = null)
    {
        tally ??= new();
        var faults = tally.Faults;
        var saves = Victims.Select(_ => new TestSave()).ToList();
        var finished = new string[Victims.Length];
        var hadBackup = new bool[Victims.Length];
        try
        {
            for (var kill = 0; kill <= kills; kill++)
            {
                var victim = kill % Victims.Length;
                var (save, last) = (saves[victim], finished[victim]);
                using var saver = ChildProcess.Ours("Plumtrack.Tools", [Victims[victim], save.Folder]);
                var loaded = saver.ReadLine();
                if (last != null && !IsFinishedOrNext(loaded, last))
                {
                    lock (faults)
                    {
                        faults.Add($"After kill {kill} of {Victims[victim]}, with \"{last}\" finished, the next start loaded: {loaded}");
                    }
                }

                var printed = saver.ReadLine();
                System.Threading.Thread.Sleep(kill % 7);
                saver.Kill();
                finished[victim] = $"{printed}\n{saver.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
                var damage = Damage(save, hadBackup[victim]).Select(fault => $"After kill {kill} of {Victims[victim]}, {fault}").ToList();
                lock (faults)
                {
                    faults.AddRange(damage);
                }

                hadBackup[victim] = File.Exists(save.PathOf("save.backup.txt"));
                tally.Kills = kill;
            }
        }
        finally
        {
            saves.ForEach(save => save.Dispose());
        }

        return faults;
    }

    /// <summary>The kills so far, and the faults they found; the list is locked while it changes.</summary>
    public sealed class Tally
    {
        public int Kills { get; set; }

        public List<string> Faults { get; } = [];
    }

    // A state begins with the number of the save, or of the request, that made it. The one in flight may have landed.
    static bool IsFinishedOrNext(string loaded, string finished)
    {
        var (words, done) = (loaded.Split(' '), finished.Split(' '));
        return loaded == finished || (words[0] == $"{int.Parse(done[0]) + 1}" && words.Length == done.Length);
    }

    // Once there has been a backup, there must always be one.
    static IEnumerable<string> Damage(TestSave save, bool hadBackup)
    {
        foreach (var name in hadBackup ? ["save.txt", "save.backup.txt"] : new[] { "save.txt" })
        {
            var path = save.PathOf(name);
            if (!File.Exists(path))
            {
                yield return $"{name} was missing";
            }
            else if (SaveFormat.FindDamage(File.ReadAllText(path)) is { } damage)
            {
                yield return $"{name} was damaged: {damage}";
            }
        }
    }

    [Command("kill-saves [KILLS]", "kills processes while they save, 200 times, and checks every next start")]
    static int Check(string[] arguments)
    {
        var kills = arguments is [var count, ..] ? int.Parse(count) : 200;
        var tally = new Tally();

        // What the kills so far found: at the end, or sooner when it is asked to end.
        bool Summarize()
        {
            lock (tally.Faults)
            {
                tally.Faults.ForEach(Console.WriteLine);
                var done = tally.Kills == kills ? $"{kills}" : $"{tally.Kills} of {kills}";
                Console.WriteLine($"{done} kills, {tally.Faults.Count} bad starts");
                return tally.Faults.Count == 0;
            }
        }

        using (ChildProcess.OnSignalFirst(() => Summarize()))
        {
            Run(kills, tally);
        }

        return Summarize() ? 0 : 1;
    }

    // Every value of a save holds that save's number, so a mixture of two shows.
    [Command("save-loop DIR", "saves for ever; a victim of kill-saves")]
    // The engine alone is booted, with no game: its log, which a notice of a damaged save is written to, reads the calendar.
    static int SaveForEver(string[] arguments)
    {
        Runtime.Boot(new Host { ContentFolder = ContentFolder.Find(), DataFolder = arguments[0], Platform = new HeadlessPlatform() });
        var keys = Enumerable.Range(0, Values).Select(i => $"value{i}").ToList();
        var loaded = keys.Select(key => PrefsStore.GetInt(key)).Distinct().ToList();
        Console.WriteLine(PlayerNotices.TryTake(out var notice) ? notice : string.Join(" and ", loaded));
        for (var number = loaded.Max() + 1; ; number++)
        {
            keys.ForEach(key => PrefsStore.SetInt(key, number));
            PrefsStore.Save();
            Console.WriteLine(number);
        }
    }

    // Runs end and things are bought in turn, and the candies bought keep the runs going.
    [Command("game-loop DIR", "ends runs and buys for ever; a victim of kill-saves")]
    static int PlayForEver(string[] arguments) => ServeForEver(arguments[0], number => (number % 5) switch
    {
        0 => new EnterGameReq { useEnergyCandyCount = 1 },
        1 => new PlayResultReq { Score = number * 10, Exp = 500, Coin = 120 },
        2 => new BuyProductReq { Sid = 1 },
        3 => new BuyRandomBoosterItemReq(),
        _ => new BuyProductReq { Sid = 11 },
    });

    // Each request is numbered in the save it changes, and each state that the server saved is printed after its answer.
    static int ServeForEver(string folder, Func<int, Protocol> request)
    {
        new TestSave(folder).Play(game =>
        {
            game.StartServer(db =>
            {
                if (!PrefsStore.HasKey(Counter))
                {
                    (db.NumDiamonds, db.NumEnergyCandies) = (int.MaxValue / 2, 100);
                }
            });
            Console.WriteLine(PlayerNotices.TryTake(out var notice) ? notice : State());
            for (var number = PrefsStore.GetInt(Counter) + 1; ; number++)
            {
                PrefsStore.SetInt(Counter, number);
                game.Ask(request(number));
                Console.WriteLine(State());
            }
        });
        return 0;
    }

    static string State()
    {
        var db = NetModuleLocal.db;
        return $"{PrefsStore.GetInt(Counter)} {db.NumCoins} {db.NumDiamonds} {db.NumEnergyCandies} {db.Level} {db.Exp}";
    }
}
