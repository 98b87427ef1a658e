namespace Plumtrack.Game;

/// <summary>
/// A window that slides in from the left over a dimmer and out to the right. It is active when its scene loads and hides
/// itself in <see cref="OnStart"/>. Closing work belongs in <see cref="HideTrue"/>. A window shown while others with a dimmer
/// are up lies in front of them, whatever its own depth, so a window opened from another is always the one that is seen and
/// pressed.
/// </summary>
public class PopupWindow : Component
{
    const float SlideDistance = 1000;
    const float SlideSeconds = 0.3f;
    const float DimmerGap = 0.5f;

    // Far enough for the dimmer of the window in front to lie in front of the one behind.
    const float StackGap = 2 * DimmerGap + 0.5f;

    // The windows that are up, whatever their scene.
    static readonly List<PopupWindow> up = [];

    /// <summary>Where <see cref="Show2"/> brings a window to rest.</summary>
    public static readonly Vector2 SpeechPlace = new(-100, -104);

    public Vector3 originalPos;
    public PositionTween? mInTweenPosition;
    public PositionTween? mOutTweenPosition;
    public UITopBack? mUITopBack;

    /// <summary>The depth of the next showing.</summary>
    public float mZ = -10;

    /// <summary>The depth of this showing: <see cref="mZ"/>, or in front of the windows that it was opened over.</summary>
    public float ShownZ { get; private set; } = -10;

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

    public virtual void Show() => ShowAt(Vector2.Zero, dimmed: true);


    /// <summary>Shows the window low on the left, as a speech.</summary>
    /// <param name="backflag">Whether it takes a dimmer.</param>
    public virtual void Show2(bool backflag) => ShowAt(SpeechPlace, backflag);

    /// <summary>Slides in along the way it last took, with that sound or none, and takes no new dimmer.</summary>
    public virtual void Show(string soundName)
    {
        var wasActive = Object.Active;
        Appear();
        if (!wasActive)
        {
            mUITopBack.Live()?.Show(ShownZ + DimmerGap);
        }

        mInTweenPosition!.Restart();
        Shown(soundName);
    }

    /// <summary>Shows the window in the middle with no slide and no dimmer.</summary>
    public virtual void ShowImmediate()
    {
        Appear();
        AimSlides(Vector2.Zero);
        Object.At(0, 0, ShownZ);
        Shown("ui_pop");
    }

    public virtual void Hide()
    {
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
        Appear();
        if (dimmed)
        {
            // A dimmer that is already held follows the window to its new depth.
            mUITopBack = mUITopBack.Live() ?? UITopBackManager.Get();
            mUITopBack?.Show(ShownZ + DimmerGap);
        }

        AimSlides(place);
        mInTweenPosition!.Restart();
        Shown("ui_pop");
    }

    void Appear()
    {
        if (mInTweenPosition == null)
        {
            Initialize();
        }

        // Many windows share a depth; of those, the one shown last belongs on top.
        Object.BringToFront();
        Object.Active = true;
        ShownZ = DepthOver(OpenWindows());
        up.Remove(this);
        up.Add(this);
        (mInTweenPosition!.From, mInTweenPosition.To) = (mInTweenPosition.From with { Z = ShownZ }, mInTweenPosition.To with { Z = ShownZ });
        (mOutTweenPosition!.From, mOutTweenPosition.To) = (mOutTweenPosition.From with { Z = ShownZ }, mOutTweenPosition.To with { Z = ShownZ });
        mInTweenPosition!.Enabled = false;
        (mOutTweenPosition!.Finished, mOutTweenPosition.Enabled) = (null, false);
    }

    void Shown(string soundName)
    {
        if (soundName != "")
        {
            PTSound.Play(soundName);
        }

        IsShow = true;
    }

    /// <summary>The shown windows with a dimmer on this one's layer: the ones that a window shown now is opened from.</summary>
    IEnumerable<PopupWindow> OpenWindows()
    {
        up.RemoveAll(window => window.Live() is not { IsShow: true, Object.Active: true });
        return up.Where(window => window != this && window.mUITopBack.Live() != null && window.Object.Layer == Object.Layer);
    }

    float DepthOver(IEnumerable<PopupWindow> below) => below.Select(window => window.ShownZ - StackGap).Append(mZ).Min();

    void Withdraw()
    {
        mUITopBack.Live()?.Hide();
        mUITopBack = null;
        IsShow = false;
    }

    void AimSlides(Vector2 place)
    {
        var rest = new Vector3(place, ShownZ);
        (mInTweenPosition!.From, mInTweenPosition.To) = (rest with { X = -SlideDistance }, rest);
        (mOutTweenPosition!.From, mOutTweenPosition.To) = (rest, rest with { X = SlideDistance });
    }
}
