namespace Plumtrack.Game;

/// <summary>
/// A window that slides in from the left over a dimmer and out to the right. It is active when its scene loads and hides
/// itself in <see cref="OnStart"/>. Closing work belongs in <see cref="HideTrue"/>.
/// </summary>
public class PopupWindow : Component
{
    const float SlideDistance = 1000;
    const float SlideSeconds = 0.3f;
    const float DimmerGap = 0.5f;

    static readonly Vector2 speechPlace = new(-100, -104);

    public Vector3 originalPos;
    public PositionTween? mInTweenPosition;
    public PositionTween? mOutTweenPosition;
    public UITopBack? mUITopBack;

    /// <summary>The depth of the next showing.</summary>
    public float mZ = -10;

    public bool IsShow;

    /// <summary>Prepares a window that has never been active. It does not hide it.</summary>
    public void Initialize()
    {
        mInTweenPosition ??= Object.Add(new PositionTween { Easing = Easing.SineIn, Duration = SlideSeconds, Enabled = false });
        mOutTweenPosition ??= Object.Add(new PositionTween { Easing = Easing.SineOut, Duration = SlideSeconds, Enabled = false });
        AimSlides(Vector2.Zero);
        originalPos = Object.Position;
        Object.IsDepthGroup = true;
    }

    public virtual void Show() => ShowAt(HomePlace, dimmed: true);

    /// <summary>Where <see cref="Show()"/> puts the window; one that opens over another may sit lower, clear of its ribbon.</summary>
    protected virtual Vector2 HomePlace => Vector2.Zero;

    /// <summary>Shows the window low on the left, as a speech.</summary>
    /// <param name="backflag">Whether it takes a dimmer.</param>
    public virtual void Show2(bool backflag) => ShowAt(speechPlace, backflag);

    /// <summary>Slides in along the way it last took, with that sound or none, and takes no new dimmer.</summary>
    public virtual void Show(string soundName)
    {
        if (!Object.Active)
        {
            mUITopBack.Live()?.Show(mZ + DimmerGap);
        }

        Appear(soundName);
        mInTweenPosition!.Restart();
    }

    /// <summary>Shows the window in the middle with no slide and no dimmer.</summary>
    public virtual void ShowImmediate()
    {
        Appear("ui_pop");
        AimSlides(Vector2.Zero);
        Object.At(0, 0, mZ);
    }

    public virtual void Hide()
    {
        mInTweenPosition?.Enabled = false;
        mOutTweenPosition?.Finished = HideTrue;
        mOutTweenPosition?.Restart();
        Withdraw();
    }

    public virtual void HideImmediate()
    {
        Object.Active = false;
        Withdraw();
    }

    /// <summary>Runs when the window has slid out, and once at its set-up.</summary>
    public virtual void HideTrue() => Object.Active = false;

    protected override void OnStart()
    {
        if (mInTweenPosition == null)
        {
            Initialize();
            HideTrue();
        }
    }

    void ShowAt(Vector2 place, bool dimmed)
    {
        Appear("ui_pop");
        if (dimmed)
        {
            // A dimmer that is already held follows the window to its new depth.
            mUITopBack = mUITopBack.Live() ?? UITopBackManager.Get();
            mUITopBack?.Show(mZ + DimmerGap);
        }

        AimSlides(place);
        mInTweenPosition!.Restart();
    }

    void Appear(string soundName)
    {
        if (mInTweenPosition == null)
        {
            Initialize();
        }

        // Many windows share a depth; of those, the one shown last belongs on top.
        Object.BringToFront();
        Object.Active = true;
        mInTweenPosition!.Enabled = false;
        (mOutTweenPosition!.Finished, mOutTweenPosition.Enabled) = (null, false);
        if (soundName != "")
        {
            PTSound.Play(soundName);
        }

        IsShow = true;
    }

    void Withdraw()
    {
        mUITopBack.Live()?.Hide();
        mUITopBack = null;
        IsShow = false;
    }

    void AimSlides(Vector2 place)
    {
        var rest = new Vector3(place, mZ);
        (mInTweenPosition!.From, mInTweenPosition.To) = (rest with { X = -SlideDistance }, rest);
        (mOutTweenPosition!.From, mOutTweenPosition.To) = (rest, rest with { X = SlideDistance });
    }
}
