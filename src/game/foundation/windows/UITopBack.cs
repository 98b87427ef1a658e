namespace Plumtrack.Game;

/// <summary>A dimmer: it fades in behind a popup and catches the presses meant for what lies further back.</summary>
public sealed class UITopBack : Component
{
    const float FadeSeconds = 0.25f;

    public Tween mTweener = null!;
    public Collider? mCollider;

    /// <summary>Cleared just before a <see cref="Hide"/>, it keeps presses blocked until the dimmer has faded out.</summary>
    public bool mColliderDisableImm = true;

    /// <summary>The five dimmers that a scene with popups puts beside them.</summary>
    public static IEnumerable<SceneObject> Layout() => UITopBackManager.SlotNames.Select(name =>
        Kit.Cover(name).With(new AlphaTween { Duration = FadeSeconds }, new UITopBack()));

    public void Initialize()
    {
        mCollider = Object.Require<Collider>();
        mTweener = Object.Require<Tween>();
        mTweener.Enabled = false;
        UITopBackManager.Add(this);
    }

    public void Show(float z)
    {
        if (mCollider == null)
        {
            Initialize();
        }

        Object.Active = true;
        mCollider!.Enabled = true;
        Object.At(0, 0, z);
        mTweener.Finished = null;
        mTweener.PlayForward();
    }

    public void Hide()
    {
        if (mColliderDisableImm)
        {
            mCollider?.Enabled = false;
        }

        mColliderDisableImm = true;
        mTweener.Finished = HideTrue;
        mTweener.PlayBackward();
    }

    public void HideTrue() => Object.Active = false;

    protected override void OnCreate()
    {
        if (mCollider == null)
        {
            Initialize();
            HideTrue();
        }
    }
}

/// <summary>Hands out the dimmers of the loaded scene.</summary>
public static class UITopBackManager
{
    internal static readonly string[] SlotNames = ["Back0", "Back1", "Back2", "Back3", "Back4"];

    static readonly UITopBack?[] mUITopBacks = new UITopBack?[SlotNames.Length];

    /// <summary>Puts a dimmer in the slot of its object's name; any other name is ignored.</summary>
    public static void Add(UITopBack ui)
    {
        if (Array.IndexOf(SlotNames, ui.Object.Name) is >= 0 and var slot)
        {
            mUITopBacks[slot] = ui;
        }
    }

    /// <summary>The first dimmer that is neither shown nor still fading out, or null.</summary>
    public static UITopBack? Get() => Array.Find(mUITopBacks, dimmer => dimmer.Live() is { Object.Active: false });
}
