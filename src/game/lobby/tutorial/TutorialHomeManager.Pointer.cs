namespace Plumtrack.Game;

// The mask with its spotlight, the pointer, and the control that stands in for them on steps that point at nothing.
public sealed partial class TutorialHomeManager
{
    const float HalfTurn = 180;
    const float MaskZ = -150;
    const float PointerZ = -151;
    const float SpotMargin = 30;
    const float Darkness = 0.6f;

    // A popup has dimmed the lobby already, and is there to be read.
    const float PopupDarkness = 0.12f;

    // Where the hand lies from what it points at: below and to the right, or above when it is turned over.
    static readonly Vector2 handBelow = new(20, -35);
    static readonly Vector2 handAbove = new(0, 50);

    // A height given to BoxCoordinateCalculation is this far above the hand.
    const float HeightAboveHand = 150;

    /// <summary>False asks the next placing by height to turn the pointer back.</summary>
    public static bool btn = true;

    public Camera? currentCamera;

    SceneObject? target;
    SceneObject? anchor;
    Vector2 handOffset;
    float? handHeight;

    /// <summary>Puts the pointer by a control and keeps it there, should the control still be sliding in.</summary>
    /// <param name="ypos">Unless 0, a height on the screen; the pointer lies 150 below it.</param>
    /// <param name="zpos">Unless 0, the pointer's depth.</param>
    /// <param name="z">Unless 0, degrees to turn the pointer by; it then lies above the control.</param>
    public void BoxCoordinateCalculation(SceneObject control, Camera camera, float ypos, float zpos, float z) =>
        Place(control, control, camera, ypos, zpos, z);

    public void AlphaStart() => tweenAlpha.Restart();

    public void AlphaStart1() => tweenAlpha1.Restart();

    public void AlphaUpdateFinished(AlphaTween tween) => BlinkBack(tween);

    public void AlphaUpdateFinished1(AlphaTween tween) => BlinkBack(tween);

    protected override void OnLateStep()
    {
        // A tour that a level-up starts shows the pointer from the first, before it has anything to point at.
        var isPointing = button.Active && (target == null || FollowTarget());

        // A window over what the tour points at has buttons of its own: the tour stands aside, and waits for it to close.
        // What a step opens while it works is the tour's own doing, and is what it points at next.
        var cover = busySteps == 0 ? CoverOver(isPointing ? target : null) : null;
        skipButton.Active = tutorialFlag && (cover == null || IsSpeech(cover));
        shield.Active = tutorialFlag && cover == null;
        pair.Active = shield.Active && isPointing;
        onward.Active = shield.Active && !isPointing && busySteps == 0;
        if (skipButton.Active)
        {
            skipSpot.Keep(Object);
        }

        if (onward.Active)
        {
            guideSpot.Keep(Object, skipButton.Active ? skipSpot.Covered : []);
        }
    }

    // Space goes on wherever a tap on the way on would; where the tour points, only the control it points at does.
    protected override void OnStep()
    {
        base.OnStep();
        if (onward.IsActiveInTree && Input.Pressed && Input.FromKeyboard)
        {
            Kit.PlayClick();
            Advance();
        }
    }

    static void BlinkBack(AlphaTween tween)
    {
        (tween.From, tween.To) = (tween.To, tween.From);
        tween.Restart();
    }

    static Vector2 PlaceOf(SceneObject control, Camera camera) => camera.WorldToScreen(control.Position) - Screen.Size / 2;

    /// <summary>
    /// The part of a window that a press on the control would reach instead of it, the tour left aside; with no control, a
    /// window over the middle of the screen, which the way on covers whole. Null when nothing covers.
    /// </summary>
    SceneObject? CoverOver(SceneObject? control)
    {
        var place = control == null ? Screen.Size / 2 : PlaceOf(control, currentCamera!) + Screen.Size / 2;
        return Picker.Under(place, Object)?.Object is { Layer: >= UILayer.Popups } hit && (control == null || !hit.IsWithin(control))
            ? hit
            : null;
    }

    /// <summary>Whether a cover is one of the guide's speeches, beside which the tour can still be skipped.</summary>
    bool IsSpeech(SceneObject cover) => cover.IsWithin(homePopup01.Object) || cover.IsWithin(homePopup02.Object)
        || cover == homePopup01.mUITopBack.Live()?.Object;

    void ShowPair(bool shown) => button.Active = backGround.Active = shown;

    /// <summary>Shows the pair and points at a control.</summary>
    /// <param name="by">What the pointer is placed by, where that is not the control itself.</param>
    /// <param name="height">Unless 0, the height on the screen that the pointer lies 150 below.</param>
    void PointAt(SceneObject control, Camera camera, float turn = 0, SceneObject? by = null, float height = 0)
    {
        ShowPair(true);
        Place(by ?? control, control, camera, height, 0, turn);
    }

    /// <summary>
    /// Places the pointer by one object, and the spotlight on the control to press. Only the offset from that object is kept,
    /// so this holds even while its menu is still off the screen; a height, where one is given, stays where it is.
    /// </summary>
    void Place(SceneObject by, SceneObject control, Camera camera, float ypos, float zpos, float z)
    {
        (anchor, target, currentCamera) = (by, control, camera);
        handOffset = z != 0 ? handAbove : handBelow;
        handHeight = null;
        button.LocalAngle += z;
        if (ypos != 0)
        {
            handOffset.X = btn ? handOffset.X + handBelow.X : handBelow.X;
            handHeight = ypos - HeightAboveHand;
            button.LocalAngle += btn ? 0 : HalfTurn;
            btn = true;
        }

        backGround.LocalZ = MaskZ;
        button.LocalZ = zpos != 0 ? zpos : PointerZ;
        FollowTarget();
    }

    /// <summary>Moves hand and spotlight to the control, and says whether that is on the screen.</summary>
    bool FollowTarget()
    {
        if (target is not { IsActiveInTree: true })
        {
            return false;
        }

        var place = PlaceOf(target, currentCamera!);
        var by = PlaceOf(anchor!, currentCamera!);
        button.At(by.X + handOffset.X, handHeight ?? by.Y + handOffset.Y);
        spotlight.Light(place, target.Require<Collider>().Bounds.Size + new Vector2(SpotMargin),
            currentCamera == topCamera ? PopupDarkness : Darkness);
        return Rect.Around(Vector2.Zero, Screen.Size).Contains(place);
    }

    // A second tap must not overtake a step that is still waiting for its window.
    void Advance()
    {
        if (busySteps == 0)
        {
            TutorialHomeManager_StepNext();
            guideReturns.From = 0;
            guideReturns.Restart();
        }
    }
}
