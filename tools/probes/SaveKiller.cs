namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>Kills a process that does nothing but save, over and over, and checks what each next start loads.</summary>
public static class SaveKiller
{
    const int Values = 2000;

    /// <summary>Returns what went wrong; nothing, if every start loaded a whole save and lost none that had finished.</summary>
    public static List<string> Run(int kills)
    {
        using var save = new TestSave();
        var faults = new List<string>();
        var finished = 0;
        for (var kill = 0; kill <= kills; kill++)
        {
            using var saver = ChildProcess.Ours("Plumtrack.Tools", ["save-loop", save.Folder]);
            var loaded = saver.ReadLine();
            if (loaded != $"{finished}" && loaded != $"{finished + 1}")
            {
                faults.Add($"After kill {kill}, with save {finished} finished, the next start loaded: {loaded}");
            }

            var printed = saver.ReadLine();
            System.Threading.Thread.Sleep(kill % 7);
            saver.Kill();
            finished = int.Parse($"{printed}\n{saver.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        }

        return faults;
    }

    [Command("kill-saves [KILLS]", "kills the process while it saves, 200 times, and checks every next start")]
    static int Check(string[] arguments)
    {
        var kills = arguments is [var count, ..] ? int.Parse(count) : 200;
        var faults = Run(kills);
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{kills} kills, {faults.Count} bad starts");
        return faults.Count == 0 ? 0 : 1;
    }

    // Every value of a save holds that save's number, so a mixture of two shows.
    [Command("save-loop DIR", "saves for ever; the victim of kill-saves")]
    static int SaveForEver(string[] arguments)
    {
        DataFolder.Open(arguments[0]);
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
}
