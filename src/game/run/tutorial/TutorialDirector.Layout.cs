/*
 * Builds the scene objects that a tutorial script steers, and stores them in the director's
 * fields. A concrete director makes its story cards with StoryCard and hands them to Layout, which
 * adds the bubble, prompts, arrow, coins and closing window to a run scene. Prompts and arrow
 * start at the parked place far below the screen, and the director shows them by moving them.
 * Layout has to finish before the director's OnCreate and OnStart run, since both use these
 * fields.
 */
namespace Plumtrack.Game;

public abstract partial class TutorialDirector
{
    /// <summary>
    /// The flight time of the coins. CoinEnd runs when it is over, so the run's coin count rises
    /// 1.3 seconds after the button, not at the press.
    /// </summary>
    const float CoinSeconds = 1.3f;

    // The part of a run's screen that a story card shows.
    static readonly Rect storyShot = new(-290, -176, 580, 250);

    /// <summary>A picture with a caption, shown before the run gets going.</summary>
    protected static SceneObject StoryCard(string name, string caption, Postcard picture) => Kit.Group(name,
        Kit.Image("Shade", "white", Screen.Width, Screen.Height).Tinted(Palette.Night with { A = 0.62f }),
        Kit.Group("Card",
            Kit.Image("Panel", "panel", 620, 336),
            picture.Framed(storyShot).At(0, 24),
            Kit.Label("Caption", caption, TextStyle.Heading, 570).At(0, -130)).At(0, 56).PoppingUp());

    /// <summary>Builds a run scene around this director.</summary>
    protected void Layout(params SceneObject[] storyCards)
    {
        // The Out calls fill the director's fields while the tree is being built, so nothing may
        // read mTab, mArrowIcon or the others before this call returns.
        RunScene.Layout(
            // The cards lie over the bubble.
            Kit.Group("Tutorial", [SpeechBubble.Layout("TextRoot", out mTextLabel).Inactive().Out(out mTextRoot), .. storyCards]).With(
                // As in a run, a press anywhere counts; it lies behind the pause button.
                new SceneObject("Button").At(0, 0, 10).OnTap(Tab, Screen.Width, Screen.Height).Out(out mTab),
                Kit.Group("ArrowIcon", Kit.Texture("Arrow", Art.Get("tutorial/arrows/up"), 52, 60).At(0, -8).Bobbing(y: 8))
                    .At(0, parked.Y, -10).Out(out mArrowIcon),
                Prompt("Tab", "Next", "button_gold").At(0, parked.Y, 0).Out(out mTabIcon),
                Prompt("Touch", "Jump!", "button_go").At(0, parked.Y, 0).Out(out mTouchIcon),
                Kit.Group("TabDescRoot", Kit.Plate("Hint", 290, 36).At(0, -212)
                    .With(Kit.Label("Text", "Click, tap or press Space", TextStyle.Light, 270, size: 18))).At(0, parked.Y, 0)
                    .Out(out mTabDescRoot),
                Coins().Out(out mCoinRoot)),
            ClosingWindow().Out(out mQuitWindow),
            TutorialPictureWindow.Layout());
        // Attached last, because OnCreate reads mCoinRoot, mQuitWindow and mTab. The object takes
        // the name of the concrete class, such as TutorialManager.
        new SceneObject(GetType().Name).With(this);
    }

    /// <summary>
    /// The pulse sits on the inner group and the director moves the outer one, so the animation and
    /// the placing do not touch the same object. Both prompts use the same place on the screen, and
    /// UpdateTabIcon parks at least one of them.
    /// </summary>
    static SceneObject Prompt(string name, string word, string face) => Kit.Group(name, Kit.Group("Face",
        Kit.Image("Background", face, 144, 60),
        Kit.Label("Word", word, TextStyle.Title).At(-6, 3),
        Kit.Icon("Hand", "icon_hand", 56).At(54, -30).Rotated(24).Bobbing(-3, 6)).Pulsing());

    // It pops up beside the runner, lingers, and flies to the coin counter.
    SceneObject Coins() => Kit.Group("CoinRoot",
            Kit.Rays("Rays", 150).At(-62, 0),
            Kit.Icon("Coin", "icon_coin", 56).At(-62, 0),
            Kit.Label("Text", "", TextStyle.Gold, pivot: Pivot.Left, size: 40).At(-26, 0).Out(out mCoinText))
        .With(
            new ScaleTween { From = new Vector3(0.3f), Duration = 0.3f, Easing = Easing.BackOut, Enabled = false },
            new PositionTween
            {
                From = new Vector3(210, -20, 0),
                To = new Vector3(300, 170, 0),
                Duration = CoinSeconds,
                Easing = Easing.CircularIn,
                Finished = CoinEnd,
                Enabled = false,
            });

    /// <summary>
    /// Hidden by OnCreate until the runner has walked off. The coin line is kept in mQuitMessage
    /// because OnStart hides it when the tutorial is being repeated and pays nothing. Run is looked
    /// up when the button is clicked, not while the scene is built.
    /// </summary>
    SceneObject ClosingWindow() => RunKit.Modal("QuitWindow", z: -50, dialog: Kit.Dialog("Dialog", "Well done!", 560, 320).With(
        Kit.Rays("Rays", 230).At(-160, 22),
        RunKit.Portrait(characterId: 1).At(-160, 22),
        Kit.Paragraph("Desc", "You are ready to save the candy world.", 300, 104, size: 22).At(95, 52),
        Kit.Amount("Message", Currency.Coin, $"{RewardCoins:N0} for you!").At(95, -24).Out(out mQuitMessage),
        Kit.IconButton("Picture", "icon_book", "How to play", Tone.Soda, Picture, 220, 56).At(-125, -108),
        Kit.IconButton("Leave", "icon_home", "To the lobby", Tone.Go, () => Run.GoOutGame(true), 230, 56)
            .At(120, -108).AnswersBack()));
}
