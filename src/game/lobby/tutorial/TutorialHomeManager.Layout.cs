namespace Plumtrack.Game;

public sealed partial class TutorialHomeManager
{
    const string Screens = "UI Root/Camera/CenterAnchor/";

    /// <summary>The mask.</summary>
    public SceneObject backGround = null!;

    /// <summary>The pointer.</summary>
    public SceneObject button = null!;

    public SceneObject iconBox = null!;
    public SceneObject skipButton = null!;
    public AlphaTween tweenAlpha = null!;
    public AlphaTween tweenAlpha1 = null!;

    // The lobby's controls that the steps point at.
    public SceneObject activeIndex11 = null!;
    public SceneObject activeIndex12 = null!;
    public SceneObject activeIndex21 = null!;
    public SceneObject activeIndex22 = null!;
    public SceneObject activeIndex23 = null!;
    public SceneObject activeIndex24 = null!;
    public SceneObject activeIndex31 = null!;
    public SceneObject activeIndex32 = null!;
    public SceneObject activeIndex33 = null!;
    public SceneObject activeIndex34 = null!;

    public Camera rootCamera = null!;
    public Camera topCamera = null!;
    public Camera listCamera = null!;

    Spotlight spotlight = null!;
    SceneObject shield = null!;
    SceneObject pair = null!;
    SceneObject onward = null!;

    /// <summary>"TutorialHomeWindow" and its two speech popups.</summary>
    public static IEnumerable<SceneObject> Layout()
    {
        var tour = new TutorialHomeManager { mZ = MaskZ };
        var hand = Kit.Group("Pointer", Kit.Image("Hand", "guide_hand").Bobbing(5, -10)).OnTap(tour.Advance, 80, 90);
        var window = Kit.Group("TutorialHomeWindow",
            Kit.Cover("Shield", opacity: 0).Out(out tour.shield),
            Kit.Group("Pair",
                Spotlight.Layout("Mask", tour.Advance).Out(out tour.backGround).Out(out tour.spotlight),
                hand.Out(out tour.button)).Out(out tour.pair),
            tour.OnwardLayout(),
            Kit.IconButton("Skip", "icon_next", "Skip", Tone.Quiet, tour.TutorialHomeManager_Skip, 104, 38)
                .At(0, 0, PointerZ - 1).Out(out tour.skipButton));
        tour.skipSpot = new(tour.skipButton, [Rect.Around(Vector2.Zero, new(108, 42))], skipPlaces);
        tour.tweenAlpha = Blink(tour.iconBox, 0.5f, tour.AlphaUpdateFinished);
        tour.tweenAlpha1 = Blink(tour.skipButton.Require("icon"), 0.8f, tour.AlphaUpdateFinished1);
        return
        [
            window.With(tour),
            TutorialHomePopup.Layout().Out(out tour.homePopup01),
            TutorialHomePopup2.Layout().Out(out tour.homePopup02),
        ];
    }

    protected override void OnStart()
    {
        base.OnStart();
        activeIndex11 = Find(Screens + "Root/ReadyMenu/PlayButton");
        activeIndex12 = Find(Screens + "Root/PlayMenu/StartButton");
        activeIndex21 = Find(Screens + "Root/PlayMenu/CandyPowerUpButton");
        activeIndex22 = activeIndex23 = Find("TopLayer/Anchor/BuyAbWindow/Button2");
        activeIndex24 = Find("TopLayer/Anchor/BuyAbWindow/CloseButton");
        activeIndex31 = Find(Screens + "Root/ReadyMenu/Partners");
        activeIndex32 = Find("ListRoot/PartnerList/Anchor/Offset/DrawEntry/DrawButton");
        activeIndex33 = Find(Screens + "CharacterSelectMenu/Bar6/Slot0/SelectButton");
        rootCamera = Find("UI Root/Camera").Require<Camera>();
        topCamera = Find("TopLayer/View Camera").Require<Camera>();
        listCamera = Find("ListRoot/PartnerList/View Camera").Require<Camera>();

        static SceneObject Find(string path) =>
            Scenes.Find(path) ?? throw new InvalidOperationException($"The lobby has no '{path}' to point at.");
    }

    static AlphaTween Blink(SceneObject part, float seconds, Action<AlphaTween> finished)
    {
        var tween = part.Add(new AlphaTween { Duration = seconds, Easing = Easing.SineIn, Enabled = false });
        tween.Finished = () => finished(tween);
        return tween;
    }

    // Skip's places, the best first: below the top bar, whose figures the tour talks about, from the right and then a row
    // or two lower; then down the right side. Along a row it is tried every few units, so that it finds a gap between a
    // window's words and its buttons that is not much wider than itself.
    static readonly float[] skipColumns = [.. Enumerable.Range(0, 69).Select(i => 340f - 10 * i)];

    static readonly Vector2[] skipPlaces =
    [
        .. new[] { 170f, 124, 106 }.SelectMany(y => skipColumns.Select(x => new Vector2(x, y))),
        .. new[] { 60f, 0, -60, -120 }.Select(y => new Vector2(340, y)),
        .. skipColumns.Select(x => new Vector2(x, -216)),
    ];

    // The guide beside the way on, from the middle of its plate; it stands low, by preference on the left, where it
    // covers no control.
    static readonly Vector2 guideFeet = new(-150, -70);
    static readonly Rect guideFigure = Rect.Between(guideFeet + new Vector2(-46, -2), guideFeet + new Vector2(46, 156));
    static readonly Rect hintPlate = Rect.Around(Vector2.Zero, new(218, 40));
    static readonly Vector2[] guidePlaces =
        [.. new[] { -100f, -40, 20, 80, 140 }.SelectMany(y => new[] { -190f, -70, 50, 170, 280 }.Select(x => new Vector2(x, y)))];

    const float GuideReturnSeconds = 0.35f;

    ClearSpot skipSpot = null!;
    ClearSpot guideSpot = null!;
    AlphaTween guideReturns = null!;

    // The whole screen is the button; the guide stands by.
    SceneObject OnwardLayout()
    {
        var guide = Kit.Group("Guide",
            Rigged.Create("characters/character_berry", "STAY").At(guideFeet.X, guideFeet.Y).Scaled(1.1f),
            // On a plate of its own over the lobby's scenery.
            Kit.Plate("HintPlate", 214, 36),
            Kit.Label("Hint", "Tap to continue", TextStyle.Light, size: 18, pivot: Pivot.Right).At(66, 0),
            Kit.Icon("Icon", "icon_next", 26).At(86, 0).Out(out iconBox));
        guideSpot = new(guide, [guideFigure, hintPlate], guidePlaces);

        // Steps that say nothing look alike; the guide comes back in at each, so that a tap is seen to go on.
        guideReturns = guide.Add(new AlphaTween { From = 1, Duration = GuideReturnSeconds, Easing = Easing.SineOut, Enabled = false });
        return Kit.Group("Continue",
                Kit.Image("Shade", "white", Screen.Width, Screen.Height).Tinted(Palette.Night with { A = 0.35f }),
                guide,
                Kit.Group("Button").With(new BoxCollider(Screen.Width, Screen.Height),
                    new Button(Advance) { Feedback = Kit.PlayClick, Motion = 0 }))
            .Out(out onward);
    }
}
