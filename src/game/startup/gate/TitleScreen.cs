namespace Plumtrack.Game;

/// <summary>What plays behind the gate's buttons: music, the wordmark, and the cast running an endless little course.</summary>
public sealed class TitleScreen : Component
{
    const string Music = "bgm_play04";
    const float Speed = 230;

    // The course repeats after this distance and has one hurdle, with an arc of sweets over it.
    const float Lap = 1700;
    const float HurdleAt = 900;
    const float JumpLength = 230;
    const float JumpHeight = 92;

    static readonly string[] Sweets = ["candy-berry", "candy-mint", "coin", "candy-soda", "candy-berry"];

    readonly Scenery scenery = new("candy");
    readonly List<Racer> racers = [];
    readonly List<SceneObject> letters = [];
    readonly List<SceneObject> sweets = [];
    SceneObject hurdle = null!;
    bool isUp;
    int stepsTaken;

    public static SceneObject Layout()
    {
        var title = new TitleScreen();
        title.letters.AddRange("plumtrack".Select(letter => Drawing($"title/wordmark/{letter}")));
        title.sweets.AddRange(Sweets.Select(sweet => Drawing($"items/sweets/{sweet}")));
        return Kit.Group("Title",
                new SceneObject("Scenery").At(0, 0, 50).With(title.scenery),
                Rigged.Create("hurdles/hurdle_candy_low").At(Lap, Scenery.Floor, 30).Out(out title.hurdle),
                Kit.Group("Sweets", title.sweets).At(0, 0, 28),
                Kit.Group("Cast",
                    title.Runner("kong", -330), title.Runner("roller", -215), title.Runner("biscuit", -100),
                    title.Follower("tail_02", 0), title.Follower("tail_03", 48), title.Follower("tail_01", 96),
                    title.Runner("berry", 190),
                    Partner("unicorn", 330, -10), Partner("butterfly", 95, -55)).At(0, 0, 20),
                Wordmark(title.letters).At(0, 96, 40))
            .With(title);
    }

    protected override void OnStart()
    {
        // A broken sound bank leaves the title silent; the login reads the bank again and reports it.
        if (TextTable.FailureOf(GameGate.StartSound) == "")
        {
            PTSound.Play(Music);
        }

        OnStep();
    }

    protected override void OnStep()
    {
        // The gate's fade begins after the title's first step, which is taken from OnStart.
        if (!isUp && stepsTaken++ > 0 && !PTSceneFade.IsFading())
        {
            isUp = true;
            Log.Info($"The title is up, {Runtime.MillisecondsSinceStart:0} ms after the process started.");

            // The player looks at the title a while before tapping, time enough to read what the lobby shows.
            Art.ReadTheRest();
        }

        scenery.Travelled += Speed * Time.Delta;
        var seconds = scenery.Travelled / Speed;
        hurdle.LocalX = HurdleAt - (float)(scenery.Travelled % Lap);
        foreach (var racer in racers)
        {
            racer.Step(hurdle.LocalX, seconds);
        }

        for (var i = 0; i < sweets.Count; i++)
        {
            var along = (i + 0.5f) / sweets.Count;
            var x = hurdle.LocalX + (along - 0.5f) * JumpLength;
            sweets[i].At(x, Scenery.Floor + 44 + Arc(along));

            // They shrink into the leader's hands.
            sweets[i].Scaled(Math.Clamp((x - racers[^1].Body.LocalX) / 36, 0, 1));
        }

        for (var i = 0; i < letters.Count; i++)
        {
            letters[i].LocalY = 7 * (float)Math.Pow(Math.Max(0, Math.Sin(seconds * 2.2 - i * 0.35)), 12);
        }
    }

    // A gate left before its title was up lets the read-ahead go on all the same; a title drawn ahead, which never starts, does not.
    protected override void OnDestroy()
    {
        if (stepsTaken > 0)
        {
            Art.ReadTheRest();
        }
    }

    static float Arc(float along) => 4 * JumpHeight * along * (1 - along);

    static SceneObject Drawing(string art) => new SceneObject(Path.GetFileName(art)).With(new Sprite(Art.Get(art)));

    static SceneObject Wordmark(IEnumerable<SceneObject> letters) => Kit.Group("Wordmark",
            Drawing("title/wordmark/icing"),
            Drawing("icon").At(-96, 97).Scaled(0.58f).Rotated(6).Bobbing(y: 5),
            Kit.Group("Letters", letters))
        .With(new ScaleTween { From = new Vector3(0.6f, 0.6f, 1), Duration = 0.6f, Easing = Easing.BackOut });

    static SceneObject Partner(string name, float x, float y) =>
        Rigged.Create($"partners/partner_{name}", "RUN").At(x, y).Bobbing(y: 10);

    SceneObject Runner(string name, float x) => Enter($"{CharacterLooks.RigFolder}character_{name}", x, drift: 14);

    SceneObject Follower(string name, float x) => Enter($"track/{name}", x, drift: 4);

    SceneObject Enter(string rig, float x, float drift)
    {
        var body = Rigged.Create(rig, "RUN");

        // Nobody runs in step with a neighbour.
        body.Require<FlatRigAnimation>().animationSpeed = 0.85f + racers.Count * 0.037f;
        racers.Add(new Racer(body, x, drift));
        return body;
    }

    /// <summary>Someone who keeps near a place on the screen and jumps when the hurdle comes by.</summary>
    sealed record Racer(SceneObject Body, float Place, float Drift)
    {
        readonly FlatRigAnimation animation = Body.Require<FlatRigAnimation>();
        string move = "RUN";

        public void Step(float hurdleX, double seconds)
        {
            var x = Place + Drift * (float)Math.Sin(seconds * 0.7 + Place);
            var along = (x - hurdleX) / JumpLength + 0.5f;
            var isJumping = along is > 0 and < 1;
            Body.At(x, Scenery.Floor + (isJumping ? Arc(along) : 0));

            var next = !isJumping ? "RUN" : along < 0.5f ? "JUMP" : "FALL";
            if (next != move && animation.HasAnimation(next))
            {
                (move, animation.loop) = (next, !isJumping);
                animation.animationName = next;
            }
        }
    }
}
