namespace Plumtrack.Game;

/// <summary>The banner that names the power-up just taken.</summary>
public sealed class ItemText : Component
{
    public static ItemText Self { get; private set; } = null!;

    static readonly string[] animations = Enum.GetNames<Type>();
    static readonly string[] words =
        ["Wings!", "Magnet!", "Extra heart!", "Shield!", "Rush!", "Jelly ball!", "Soda jet!", "Super shield!"];

    Animatable mAnimatable = null!;
    SceneObject mAniObject = null!;
    Label word = null!;
    Bone? wordBone;
    int playedAt;

    public enum Type
    {
        WING,
        MAGNET,
        LIFE,
        SHIELD,
        RUSH,
        JELLYBALL,
        JET,
        SUPERSHIELD,
    }

    public static SceneObject Layout()
    {
        var banner = new ItemText();
        return Rigged.Attach(new SceneObject("ItemText"), "hud/banner", loop: false).With(new Animatable(), banner)
            .With(Kit.Label("Word", "", TextStyle.Title, width: 150, size: 23).Out(out banner.word))
            .Inactive();
    }

    /// <param name="position">Not used: the banner has its own place.</param>
    public void Play(Type type, Vector3 position = default)
    {
        mAniObject.Active = true;
        if ((uint)type >= animations.Length)
        {
            return;
        }

        word.Text = words[(int)type];
        mAnimatable.PlayAnimation(animations[(int)type]);

        // The word waits for the banner's first pose, so that it does not show for a step where the last banner ended.
        (playedAt, word.Object.Active) = (Time.Frame, false);
    }

    protected override void OnCreate()
    {
        Self = this;
        mAnimatable = Object.Require<Animatable>();
        mAniObject = mAnimatable.Object;
    }

    protected override void OnLateStep()
    {
        // A rig has no text, so the label rides on one of its bones.
        wordBone ??= mAnimatable.FindBone("word")!;
        word.Object.At(wordBone.WorldX, wordBone.WorldY);
        word.Object.Active = Time.Frame > playedAt;
        if (mAniObject.Active && !mAnimatable.IsPlay())
        {
            mAniObject.Active = false;
        }
    }
}
