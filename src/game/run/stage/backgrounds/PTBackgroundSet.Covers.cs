namespace Plumtrack.Game;

// The back cover darkens the background for a change of world; the fore cover flashes the whole screen for fever.
public sealed partial class PTBackgroundSet
{
    const float BackCoverZ = 52;
    const float ForeCoverZ = -92;

    // A change of world dims the scenery to dusk, never to black, and the world that leaves dissolves into the one that
    // comes: a runner lit in front of a black sky looks like a fault.
    const float DuskBrightness = 0.45f;

    // In front of the world that comes, while it dissolves; still far behind the track.
    const float LeavingZ = -8;

    // The flash rises slowly and falls away fast, so the screen is nearly white only for a moment, and it never becomes a
    // flat white frame; the change behind it is lost in the glare.
    const float FlashPeak = 0.9f;
    const float FlashRise = 2;
    const float FlashFall = 3;

    SceneObject? leavingBackground;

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
        }
    }

    /// <param name="changeAction">Runs while the screen is fully covered.</param>
    public void EnterFeverMode(float fadeOutDelay, float fadeInDelay, Action<string>? changeAction, Color color) =>
        ForeCover.Close(ForeCoverZ, color, fadeOutDelay, fadeInDelay, _ => EnterFever(), changeAction);

    /// <param name="changeAction">Runs while the screen is fully covered.</param>
    public void ExitFeverMode(float fadeOutDelay, float fadeInDelay, Action<string>? changeAction, Color color) =>
        ForeCover.Close(ForeCoverZ, color, fadeOutDelay, fadeInDelay, _ => ShowFever(false), changeAction);

    void EnterFever()
    {
        if (BackCover.fadeState != FadeState.None)
        {
            BackCover.fadeState = FadeState.None;
            BackCover.cover?.Active = false;
            SwitchToPending();
            GiveBackWorldsAway();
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
            // The world that leaves may still dissolve into the one that comes.
            Show(nextBackgroundName);
            nextBackgroundName = "";
        }
    }

    void StepCovers()
    {
        Fade(BackCover);
        Fade(ForeCover);
        ForeCover.cover?.Active = ForeCover.fadeState != FadeState.None;
        var glare = MathF.Pow(ForeCover.coverAlpha, ForeCover.fadeState == FadeState.FadeOut ? FlashRise : FlashFall);
        ForeCover.coverSprite?.Color = ForeCover.coverColor with { A = ForeCover.coverColor.A * FlashPeak * glare };

        // The back cover is never drawn: dimming the layers looks the same and fills no pixels.
        var dusk = Easing.SineInOut.Apply(BackCover.coverAlpha);
        brightness = BackCover.fadeState == FadeState.None ? 1 : 1 - (1 - DuskBrightness) * dusk;
        if (BackCover.fadeState == FadeState.FadeIn && leavingBackground != null)
        {
            leavingBackground.Alpha = dusk;
        }
        else if (leavingBackground != null)
        {
            EndDissolve();
            GiveBackWorldsAway();
        }
    }

    /// <summary>Keeps the world that leaves in front of the one that comes, to fade it out as the cover opens.</summary>
    void Dissolve(SceneObject? leaving)
    {
        EndDissolve();
        if (leaving != null)
        {
            leaving.Active = true;
            leaving.LocalZ = LeavingZ;
            leavingBackground = leaving;
        }
    }

    void EndDissolve()
    {
        if (leavingBackground is { } leaving)
        {
            leaving.Active = leaving == currentBackground;
            (leaving.LocalZ, leaving.Alpha) = (0, 1);
            leavingBackground = null;
        }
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
                var leaving = currentBackground;
                SwitchToPending();
                if (cover == BackCover && leaving != currentBackground)
                {
                    Dissolve(leaving);
                }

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
