using Plumtrack.Game;

namespace Plumtrack.Headless;

#pragma warning disable RS0030 // The soak's hand has chance of its own, which must leave the game's generator alone.

// A careless player for long unattended plays: it taps, drags and presses anything, moves the calendar, and is watched for
// states that no input can leave and for an account that has drifted away from the player in the save on disk.
public sealed partial class GameDriver
{
    /// <summary>How long, in seconds of real time, a state may last before it counts as one that no input can leave.</summary>
    public const float StuckSeconds = 30;

    const int LookSteps = Time.StepsPerSecond;

    static readonly InputKind[] Keys = [InputKind.Back, InputKind.SpaceDown, InputKind.SpaceUp, InputKind.Enter];

    // What leads from the title through the windows of the lobby into a run, in the order in which it is tried.
    static readonly string[] WayToARun = ["StartButton", "PlayButton", "Play", "Show me", "Enter", "CloseButton", "OK"];

    static readonly string[] Typed = ["a", "Plum 7", "사탕", "\t", "    ", "%s{0}"];

    // The frames of the play at which each doubtful state was first seen; null while it does not hold.
    int? overlaySince, stillSince, frozenSince;
    int lookedAt = int.MinValue / 2;
    string stillScreen = "";

    /// <summary>How often <see cref="Watch"/> has looked, how often it compared the player, and whether it saw a run.</summary>
    public (int Looks, int Compared, bool SawRun) Looked;

    /// <summary>Does one thing at random, as a player who does not look would, and lets up to a few seconds pass.</summary>
    public GameDriver Fumble(Random hand)
    {
        var anywhere = new Vector2(hand.NextSingle() * Screen.Width, hand.NextSingle() * Screen.Height);
        switch (hand.Next(100))
        {
            case < 20:
                // The lobby opens a window for every new day, and random taps rarely find their way past them all.
                var way = WayToARun.Select(name => PointOn(Matching(name))).FirstOrDefault(point => point != null) ?? anywhere;
                TapAt(way.X, way.Y);
                break;
            case < 45:
                var controls = Scenes.FindAll<Collider>();
                hand.Shuffle(controls);
                var point = controls.Select(PointOn).FirstOrDefault(point => point != null) ?? anywhere;
                TapAt(point.X, point.Y);
                break;
            case < 55:
                TapAt(anywhere.X, anywhere.Y);
                break;
            case < 62:
                var to = new Vector2(hand.NextSingle() * Screen.Width, hand.NextSingle() * Screen.Height);
                Drag(anywhere, to, steps: hand.Next(2, 20));
                break;
            case < 66:
                MoveTo(anywhere.X, anywhere.Y).Wheel(hand.Next(-3, 4));
                break;
            case < 76:
                Post(Keys[hand.Next(Keys.Length)]);
                break;
            case < 80:
                Post(InputKind.SpaceDown).Step(hand.Next(1, 40)).Post(InputKind.SpaceUp);
                break;
            case < 82:
                Type(Typed[hand.Next(Typed.Length)]);
                break;
            case < 85:
                LoseFocus().Wait(hand.NextSingle() * 5).GainFocus();
                break;
            case < 87:
                MoveClock(TimeSpan.FromMinutes(hand.Next(1, 3 * 24 * 60)));
                break;
            case < 88:
                MoveClock(-TimeSpan.FromMinutes(hand.Next(1, 12 * 60)));
                break;
            default:
                Wait(hand.NextSingle() * 4);
                break;
        }

        return Wait(hand.NextSingle() * 0.6f);
    }

    /// <summary>What is wrong with the game's state now, if anything: call it after every <see cref="Fumble"/>.</summary>
    public string? Watch()
    {
        // A look at the whole screen costs far more than a step, and the states it finds last for many seconds anyway.
        if (Time.Frame - lookedAt < LookSteps && Time.Frame >= lookedAt)
        {
            return null;
        }

        lookedAt = Time.Frame;
        Looked.Looks++;
        Looked.SawRun |= Scenes.Current == "InGame";
        var controls = Tappable.ToList();
        var screen = $"{Scenes.Current} {string.Join(" | ", Texts)} {RunnerProgress()}";
        var network = NetConn.DoesInstanceExist()?.netModule;
        var isWaiting = network == null || network.requestQueue.Count > 0 || network.responseQueue.Count > 0;

        // The run's own windows, pause among them, lie on the screen's layer, where all but the pause button is theirs.
        var runAnswers = controls.Exists(control => control.Layer >= UILayer.Screen && control.Name != "PauseButton");
        var isStill = controls.Count == 0 && screen == stillScreen;
        stillScreen = screen;

        return Lasting(ref overlaySince, NetReqWindow.Self.Live() is { shown: true } overlay && overlay.Object.IsActiveInTree
                && !isWaiting, "The waiting overlay is up with no request pending.")
            ?? Lasting(ref stillSince, isStill,
                $"Nothing can be tapped and nothing moves. The screen says: {screen}")
            ?? Lasting(ref frozenSince, Scenes.Current == "InGame" && Time.Scale == 0 && !runAnswers,
                "The run stands still at time scale 0 with no window open.")
            ?? (isWaiting ? null : Disagreement());

        string? Lasting(ref int? since, bool holds, string problem)
        {
            since = holds ? since ?? Time.Frame : null;
            return since is { } first && Time.Frame - first > StuckSeconds * Time.StepsPerSecond
                ? $"{problem} (for {StuckSeconds} s, scene '{Scenes.Current}', step {Time.Frame})"
                : null;
        }
    }

    /// <summary>
    /// Whatever <see cref="Account"/>, the stored player in memory and the save on disk disagree on, once no request is on its
    /// way. The save is read straight from the file, so a write that never reached the disk shows as a difference.
    /// </summary>
    public string? Disagreement()
    {
        // The gate holds the account of the last login until the next one, and a run, from the accepted start on (the lobby
        // then fades out with its start button off), the characters and boosters, random one included, that it was started
        // with, which it settles at its end.
        var player = Account.Instance;
        if (!player.IsInit || GameSystem.isGuestMode || Scenes.Current == "Gate")
        {
            return null;
        }

        var isRun = Scenes.Current is "GameLoading" or "InGame"
            || (Scenes.Current == "OutGame" && OutGameManager.Instance.Live() is { mStartButton.Enabled: false });
        var lotteryOwes = LotteryPrizeInFlight();

        Looked.Compared++;
        var db = NetModuleLocal.db;
        var info = player.MyInfo;
        var disk = StoredOnDisk.Read(save.PathOf("save.txt"), db.configPrefix, GameSystem.fastIteration ? "_fast" : "");
        (string What, object Account, object Stored, string? OnDisk)[] facts =
        [
            ("coins", player.Coin, db.NumCoins, disk.Number("NumCoins")),
            ("gems", player.Cash, db.NumDiamonds, disk.Number("NumDiamonds")),
            ("energy candies", player.Life, db.NumEnergyCandies, disk.Number("NumEnergyCandies")),
            ("level", player.Level, db.Level, disk.Number("Level")),
            ("characters", List(player.MyCharacters.Select(c => (c.Sid, c.Level))),
                List(db.CharacterInven.Select(c => (c.Sid, c.Level))), disk.Slots("Characters", "CharInvenSlot", "Lvl")),
            ("partners", List(player.MyPartners.Select(p => (p.Sid, (int)p.Level))),
                List(db.RavaraveInven.Select(p => (p.Sid, (int)p.Level))), disk.Slots("Ravaraves", "RavaraveInvenSlot", "Lvl")),
            ("boosters", List(info.ItemInven.Items.Where(b => b.Count != 0).Select(b => (b.Sid, b.Count))),
                List(db.ItemInven.Where(b => b.Count != 0).Select(b => (b.Sid, b.Count))),
                disk.Slots("Items", "ItemInvenSlot", "Count")),
            ("random booster", info.ItemInven.RandomBoosterSid, db.RandomBoosterItemSid, disk.Number("RandomBoosterItemSid")),
        ];
        var differences = facts.Where(fact => !isRun || fact.What is "coins" or "gems" or "energy candies" or "level")
            .Where(fact => !lotteryOwes.Contains(fact.What))
            .Select(fact => (fact.What, Account: $"{fact.Account}", Stored: $"{fact.Stored}", OnDisk: fact.OnDisk ?? "nothing"))
            .Where(fact => fact.Account != fact.Stored || fact.Stored != fact.OnDisk)
            .Select(fact => fact.Account == fact.Stored
                ? $"{fact.What} {fact.Account} in the game against {fact.OnDisk} on disk"
                : $"{fact.What} {fact.Account} against {fact.Stored} stored and {fact.OnDisk} on disk")
            .ToList();
        return differences.Count == 0
            ? null
            : $"The account disagrees with the save: {string.Join(", ", differences)} (scene '{Scenes.Current}', windows: "
                + $"{string.Join(" ", OpenWindows)}, step {Time.Frame})";
    }

    /// <summary>
    /// What the lottery's prize touches while its window shows it: the server has stored the prize, and the window gives it to
    /// the account as it reveals it (a level, or the coins of a repeated win) and when it closes (the rest).
    /// </summary>
    static string[] LotteryPrizeInFlight() => FortuneWindow.Self.Live() is { Object.Active: true } view
        ? LotteryPrizeOwed(view.mData)
        : [];

    static string[] LotteryPrizeOwed(SysTable.FORTUNECANDY? prize) => prize?.FcandySource switch
    {
        SysTable.FORTUNECANDY.FCANDY_SOURCE.COIN => ["coins"],
        SysTable.FORTUNECANDY.FCANDY_SOURCE.BOOST => ["boosters"],
        SysTable.FORTUNECANDY.FCANDY_SOURCE.CHARACTER => ["characters", "coins"],
        SysTable.FORTUNECANDY.FCANDY_SOURCE.RAVARAVE => ["partners", "coins"],
        _ => [],
    };

    static IEnumerable<string> OpenWindows =>
        Scenes.FindAll<PopupWindow>().Where(window => window.Object.IsActiveInTree).Select(window => window.GetType().Name);

    static string List(IEnumerable<(int Sid, int Count)> entries) =>
        string.Join(" ", entries.Order().Select(entry => $"{entry.Sid}:{entry.Count}"));

    /// <summary>
    /// The player's values as save.txt has them, read on their own: one line of kind, key and value per value. Lines of any
    /// other shape are passed over, so the check does not lean on the store's own reader.
    /// </summary>
    sealed class StoredOnDisk(Dictionary<string, string> values, string prefix, string suffix)
    {
        public static StoredOnDisk Read(string path, string prefix, string suffix)
        {
            var values = new Dictionary<string, string>();
            var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
            foreach (var line in lines)
            {
                if (line.Split('\t') is [_, var key, var value])
                {
                    values[key] = value;
                }
            }

            return new StoredOnDisk(values, prefix, suffix);
        }

        public string? Number(string field) => values.GetValueOrDefault(prefix + field + suffix);

        /// <summary>The sid and one more number of each slot, as <see cref="List"/> writes them, without the empty ones.</summary>
        public string? Slots(string count, string slot, string second)
        {
            if (!int.TryParse(Number("Num" + count), out var slots))
            {
                return null;
            }

            var entries = Enumerable.Range(0, slots)
                .Select(i => (Sid: Number($"{slot}{i}_SID"), Second: Number($"{slot}{i}_{second}")))
                .Select(entry => (Whole(entry.Sid), Whole(entry.Second)))
                .Where(entry => second != "Count" || entry.Item2 != 0);
            return List(entries);
        }

        // A value that cannot be read as a whole number shows as -1, which no count or sid can be.
        static int Whole(string? text) => int.TryParse(text, out var number) ? number : -1;
    }

    static float RunnerProgress() => Scenes.Current == "InGame" && LevelViewer.Self.Live() is { } track
        ? track.viewerPosition
        : 0;
}
