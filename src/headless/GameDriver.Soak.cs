using Plumtrack.Game;

namespace Plumtrack.Headless;

#pragma warning disable RS0030 // The soak's hand has chance of its own, which must leave the game's generator alone.

// A careless player for long unattended plays: it taps, drags and presses anything, moves the calendar, and is watched for
// states that no input can leave and for an account that has drifted away from the stored player.
public sealed partial class GameDriver
{
    /// <summary>How long, in seconds of real time, a state may last before it counts as one that no input can leave.</summary>
    public const float StuckSeconds = 30;

    const int LookSteps = Time.StepsPerSecond;

    static readonly InputKind[] Keys = [InputKind.Back, InputKind.SpaceDown, InputKind.SpaceUp, InputKind.Enter];
    static readonly string[] Typed = ["a", "Plum 7", "사탕", "\t", "    ", "%s{0}"];

    // The frames of the play at which each doubtful state was first seen; null while it does not hold.
    int? overlaySince, stillSince, frozenSince;
    int lookedAt = int.MinValue / 2;
    string stillScreen = "";

    /// <summary>Does one thing at random, as a player who does not look would, and lets up to a few seconds pass.</summary>
    public GameDriver Fumble(Random hand)
    {
        var anywhere = new Vector2(hand.NextSingle() * Screen.Width, hand.NextSingle() * Screen.Height);
        switch (hand.Next(100))
        {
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
        var controls = Tappable.ToList();
        var screen = $"{Scenes.Current} {string.Join(" | ", Texts)} {RunnerProgress()}";
        var network = NetConn.DoesInstanceExist()?.netModule;
        var isWaiting = network == null || network.requestQueue.Count > 0 || network.responseQueue.Count > 0;
        var hasWindow = controls.Exists(control => control.Layer >= UILayer.Popups);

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
            ?? (isWaiting || hasWindow ? null : Disagreement());

        string? Lasting(ref int? since, bool holds, string problem)
        {
            since = holds ? since ?? Time.Frame : null;
            return since is { } first && Time.Frame - first > StuckSeconds * Time.StepsPerSecond
                ? $"{problem} (for {StuckSeconds} s, scene '{Scenes.Current}', step {Time.Frame})"
                : null;
        }
    }

    /// <summary>
    /// Where the lobby stands at rest, what <see cref="Account"/> holds that the stored player does not, or the other way
    /// round.
    /// </summary>
    public string? Disagreement()
    {
        var player = Account.Instance;
        if (Scenes.Current != "OutGame" || !player.IsInit || PTSceneFade.IsFading()
            || Scenes.FindAll<PopupWindow>().Length > 0)
        {
            return null;
        }

        var db = NetModuleLocal.db;
        var info = player.MyInfo;
        (string What, object Account, object Stored)[] facts =
        [
            ("coins", player.Coin, db.NumCoins),
            ("gems", player.Cash, db.NumDiamonds),
            ("energy candies", player.Life, db.NumEnergyCandies),
            ("level", player.Level, db.Level),
            ("characters", List(player.MyCharacters.Select(c => (c.Sid, c.Level))),
                List(db.CharacterInven.Select(c => (c.Sid, c.Level)))),
            ("partners", List(player.MyPartners.Select(p => (p.Sid, (int)p.Level))),
                List(db.RavaraveInven.Select(p => (p.Sid, (int)p.Level)))),
            ("boosters", List(info.ItemInven.Items.Where(b => b.Count != 0).Select(b => (b.Sid, b.Count))),
                List(db.ItemInven.Where(b => b.Count != 0).Select(b => (b.Sid, b.Count)))),
            ("random booster", info.ItemInven.RandomBoosterSid, db.RandomBoosterItemSid),
        ];
        var differences = facts.Where(fact => !fact.Account.Equals(fact.Stored))
            .Select(fact => $"{fact.What} {fact.Account} against {fact.Stored} stored").ToList();
        return differences.Count == 0
            ? null
            : $"The account disagrees with the save: {string.Join(", ", differences)} (step {Time.Frame})";

        static string List(IEnumerable<(int Sid, int Count)> entries) =>
            string.Join(" ", entries.Order().Select(entry => $"{entry.Sid}:{entry.Count}"));
    }

    static float RunnerProgress() => Scenes.Current == "InGame" && LevelViewer.Self.Live() is { } track
        ? track.viewerPosition
        : 0;
}
