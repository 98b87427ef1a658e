using System.Runtime.CompilerServices;

namespace Plumtrack.Game;

/// <summary>
/// Does ahead, a little at a time, what the first scenes would otherwise do in one long step each: reading the interface's sheets,
/// the rigs and the lettering and drawing the logo, which "Init" needs, and reading the sounds and drawing the title, which the
/// gate needs. It works only while the screen stands still, during the boot's plain plum and while the splash holds its logo, so a
/// late frame shows nothing; and it works a few milliseconds a frame, or one piece where a piece takes longer, which the pacer
/// makes up, so no wait grows. What it has not done by the time the gate is built is done where it always was.
/// </summary>
public sealed class StartupWarmup : Component
{
    // A layer that no scene uses, and a camera for it that draws before any other. It draws only where the camera after it
    // covers the whole screen in one colour, as the boot and the splash's hold do.
    const int Offstage = 31;
    const float OffstageDepth = -1000;

    // Work enough for one frame, and time for that frame to be drawn before the next.
    const double SecondsOfWork = 0.008;
    const double SecondsBetweenWork = 0.5 / Time.StepsPerSecond;

    // Made one at a time, since what a piece does may depend on the pieces before it.
    readonly IEnumerator<Action?> pieces;
    double lastWorkEnded = double.NegativeInfinity;
    SceneObject? rehearsal;
    bool hasSwept;

    /// <summary>
    /// The art of the splash, the title and the gate's controls, which the read-ahead parses before all else. The rest waits
    /// until the title is up, so that the start does not hold in memory what only the lobby and the runs show.
    /// </summary>
    public static readonly string[] OpeningArt =
    [
        "slides", "icon", "title", "worlds/candy", "hurdles/candy", "hurdles/common", "items/sweets", "track/tailers",
        "characters/kong", "characters/roller", "characters/biscuit", "characters/berry", "characters/faces",
        "partners/unicorn", "partners/butterfly", "ui/buttons", "ui/icons", "ui/surfaces", "common",
    ];

    public StartupWarmup() => pieces = Pieces().GetEnumerator();

    static bool ScreenStandsStill =>
        Scenes.Current == BootLoader.Scene || Scenes.Find<Splash>("Splash") is { flow: Splash.Flow.Hold };

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes = true;
        Art.ReadFirst(OpeningArt);
    }

    protected override void OnStep()
    {
        var isStill = ScreenStandsStill;
        if (!isStill || Scenes.Current == GameGate.Scene)
        {
            EndRehearsal();
        }

        if (Scenes.Current == GameGate.Scene)
        {
            // On a busy machine the splash can let go before the pieces reach their sweep. The sweep is not left to the
            // run's loading, whose peak it would join: it is made here, in the gate's first step, while the title fades in.
            if (!hasSwept)
            {
                Sweep();
            }

            Object.Destroy();
            return;
        }

        if (!isStill || Clock.Stopwatch - lastWorkEnded < SecondsBetweenWork)
        {
            return;
        }

        var start = Clock.Stopwatch;
        do
        {
            if (!pieces.MoveNext())
            {
                Object.Destroy();
                break;
            }

            // A piece of nothing waits for the next frame.
            if (pieces.Current is not { } piece)
            {
                break;
            }

            Do(piece);
        }
        while (Clock.Stopwatch - start < SecondsOfWork && rehearsal == null);

        lastWorkEnded = Clock.Stopwatch;
    }

    protected override void OnDestroy() => EndRehearsal();

    // A broken file is left for the scene that needs it, which reports it as it always has.
    static void Do(Action piece)
    {
        try
        {
            piece();
        }
        catch (Exception)
        {
        }
    }

    IEnumerable<Action?> Pieces()
    {
        // The interface's icons are drawn from the rigs of the cast and the partners. Their index is the longest piece, and
        // touches nothing else, so it is read beside the steps while the pieces before the rigs go on.
        var indexing = Runtime.Host.RunBeside(() => Do(() => _ = Rigs.Names.Any()));
        foreach (var sheet in Art.Sheets(Engine.Image.SpritesFolder))
        {
            yield return () => Art.Find(sheet);
        }

        // The first text shaped loads the faces; the rest of the lettering is then quick.
        yield return () => _ = new Label("OK").Size;
        foreach (var piece in Rehearse(Logo))
        {
            yield return piece;
        }

        while (!indexing.IsCompleted)
        {
            yield return null;
        }

        foreach (var rig in Names(CharacterLooks.ModelNames).Select(name => CharacterLooks.RigFolder + name)
            .Concat(Names(PartnerLooks.ModelNames).Select(name => PartnerLooks.RigFolder + name)))
        {
            yield return () => Rigs.Find(rig);
        }

        yield return () => RuntimeHelpers.RunClassConstructor(typeof(Kit).TypeHandle);

        yield return () => _ = SoundLibrary.Clips;
        yield return () => DownloadableAssets.Get<PTSoundBank>(PTSoundBank.Path);
        foreach (var piece in Rehearse(Title))
        {
            yield return piece;
        }

        // Reading the opening's art ahead leaves the heap several times what is live, which would all go into the title's
        // peak. It is swept up while the splash's logo stands still, once that art is read.
        while (!Art.IsHoldingBack && !Art.HasReadAhead)
        {
            yield return null;
        }

        yield return Sweep;
    }

    void Sweep()
    {
        hasSwept = true;
        Runtime.Sweep();
    }

    static SceneObject Logo()
    {
        var logo = new SceneObject("Logo").With(new Image { Picture = Art.Find(Splash.Logo) });
        logo.Require<Image>().SizeToPicture();
        return logo;
    }

    // The title without its behaviour, which would start the music.
    static SceneObject Title()
    {
        var title = TitleScreen.Layout();
        title.Require<TitleScreen>().Enabled = false;
        return title;
    }

    /// <summary>Builds a layout offstage, where it is drawn once, and then takes it away again.</summary>
    IEnumerable<Action> Rehearse(Func<SceneObject> layout)
    {
        Camera? camera = null;
        yield return () =>
        {
            camera = new Camera { LayerMask = 1 << Offstage, Depth = OffstageDepth, Draws = false, TakesInput = false };
            rehearsal = Templates.Build(() => new SceneObject("Rehearsal").OnLayer(Offstage).With(camera).With(layout()));
        };

        // Drawn in a frame of its own, after the frame that built it.
        yield return () => camera?.Draws = rehearsal != null;
        yield return EndRehearsal;
    }

    void EndRehearsal()
    {
        rehearsal.Live()?.DestroyNow();
        rehearsal = null;
    }

    // The names come from the rigs' index, which a piece before has read; a broken rig leaves the list empty.
    static IEnumerable<string> Names(IEnumerable<string> names)
    {
        try
        {
            return [.. names];
        }
        catch (Exception)
        {
            return [];
        }
    }
}
