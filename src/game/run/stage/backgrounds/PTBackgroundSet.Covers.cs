namespace Plumtrack.Game;

// The back cover darkens the background for a change of world; the fore cover flashes the whole screen for fever.
public sealed partial class PTBackgroundSet
{
    const float BackCoverZ = 52;
    const float ForeCoverZ = -92;

    public readonly Cover[] covers = [new(), new()];

    public enum FadeState
    {
        None,
        FadeOut,
        FadeOutDone,
        FadeIn,
        FadeInDone,
    }

    Cover BackCover => covers[0];

    Cover ForeCover => covers[1];

    public void SetBackground(string newBackgroundName, float fadeDelay, Action<string>? changeAction, Color color) =>
        SetBackground(newBackgroundName, fadeDelay, fadeDelay, changeAction, color);

    /// <summary>Fades to black, switches, and fades back.</summary>
    public void SetBackground(
        string newBackgroundName, float fadeOutDelay, float fadeInDelay, Action<string>? changeAction, Color color)
    {
        if (newBackgroundName != currentBackgroundName && newBackgroundName != nextBackgroundName)
        {
            BackCover.Close(BackCoverZ, color, fadeOutDelay, fadeInDelay, changeAction, null);
            nextBackgroundName = newBackgroundName;
            Game.Scenery.MakeAheadPixelsOf(newBackgroundName);
        }
    }

    /// <param name="changeAction">Runs while the screen is fully covered.</param>
    /// <remarks>
    /// The fever world may have given its pixels back since it was last shown: they are made again behind the flash. A world
    /// still coming behind the back cover shows at most under this flash before fever hides it, and is made again behind the
    /// flash that ends fever: its pixels go now, rather than stay beside those of the world on show and of fever's.
    /// </remarks>
    public void EnterFeverMode(float fadeOutDelay, float fadeInDelay, Action<string>? changeAction, Color color)
    {
        ForeCover.Close(ForeCoverZ, color, fadeOutDelay, fadeInDelay, _ => EnterFever(), changeAction);
        if (nextBackgroundName != "")
        {
            Game.Scenery.GiveBackPixelsOf(nextBackgroundName);
        }

        Game.Scenery.MakeAheadPixelsOf(FeverName);
    }

    /// <param name="changeAction">Runs while the screen is fully covered.</param>
    /// <remarks>So may the world that the run goes back to, which fever hid.</remarks>
    public void ExitFeverMode(float fadeOutDelay, float fadeInDelay, Action<string>? changeAction, Color color)
    {
        ForeCover.Close(ForeCoverZ, color, fadeOutDelay, fadeInDelay, _ => ShowFever(false), changeAction);
        if (currentBackgroundName != "")
        {
            Game.Scenery.MakeAheadPixelsOf(currentBackgroundName);
        }
    }

    void EnterFever()
    {
        if (BackCover.fadeState != FadeState.None)
        {
            BackCover.fadeState = FadeState.None;
            BackCover.cover?.Active = false;
            SwitchToPending();
        }

        ShowFever(true);
    }

    void ShowFever(bool shown)
    {
        currentBackground?.Active = !shown;
        feverBackground?.Active = shown;
    }

    void SwitchToPending()
    {
        if (nextBackgroundName != "")
        {
            Show(nextBackgroundName);
            nextBackgroundName = "";
        }
    }

    void StepCovers()
    {
        Fade(BackCover);
        Fade(ForeCover);
        ForeCover.cover?.Active = ForeCover.fadeState != FadeState.None;
        ForeCover.coverSprite?.Color = ForeCover.coverColor with { A = ForeCover.coverColor.A * ForeCover.coverAlpha };

        // The back cover is never drawn: it darkens the layers instead.
        brightness = BackCover.fadeState == FadeState.None ? 1 : 1 - BackCover.coverAlpha;
    }

    void Fade(Cover cover)
    {
        switch (cover.fadeState)
        {
            case FadeState.FadeOut:
                cover.coverAlpha = cover.Progress(cover.fadeOutDelay);
                cover.fadeState = cover.coverAlpha < 1 ? FadeState.FadeOut : FadeState.FadeOutDone;
                break;
            case FadeState.FadeOutDone:
                cover.fadeDoneAction?.Invoke(nextBackgroundName);
                cover.fadeDoneActionUser?.Invoke(nextBackgroundName);
                SwitchToPending();
                cover.fadeState = FadeState.FadeIn;
                cover.fadeTimer.ReStart();
                break;
            case FadeState.FadeIn:
                cover.coverAlpha = 1 - cover.Progress(cover.fadeInDelay);
                cover.fadeState = cover.coverAlpha > 0 ? FadeState.FadeIn : FadeState.FadeInDone;
                break;
            case FadeState.FadeInDone:
                cover.fadeState = FadeState.None;
                break;
        }
    }

    /// <summary>A cover closes ("fades out" the picture), runs its actions, and opens again.</summary>
    public sealed class Cover
    {
        public readonly PTTimeSource fadeTimer = new(PTTimeSource.TimeType.EngineTime, false);
        public SceneObject? cover;
        public Sprite? coverSprite;
        public float coverAlpha;
        public Color coverColor = Color.Black;
        public FadeState fadeState;
        public float fadeInDelay;
        public float fadeOutDelay;
        public Action<string>? fadeDoneAction;
        public Action<string>? fadeDoneActionUser;

        internal void Use(SceneObject coverObject)
        {
            cover = coverObject;
            coverSprite = coverObject.Get<Sprite>();
        }

        internal void Close(float z, Color color, float outDelay, float inDelay, Action<string>? done, Action<string>? doneUser)
        {
            cover?.LocalZ = z;
            coverColor = color;
            fadeState = FadeState.FadeOut;
            (fadeOutDelay, fadeInDelay) = (outDelay, inDelay);
            (fadeDoneAction, fadeDoneActionUser) = (done, doneUser);
            fadeTimer.ReStart();
        }

        internal float Progress(float seconds) => seconds > 0 ? Math.Min(fadeTimer.Time / seconds, 1) : 1;
    }
}
