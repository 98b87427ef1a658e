/*
 * Supplies the script, pictures and ending of the first tutorial, while the base class keeps the
 * time and handles the button. Scene builds the two story cards, lets Layout fill the shared
 * fields and then hangs a second arrow on the first. During play the base calls Decorate with each
 * new line's index, and OnWalkedOff once the script is over and the runner has left the screen.
 * The indices in Decorate and the pauses in Script depend on each other and on the level, so they
 * have to be changed together.
 */
namespace Plumtrack.Game;

/// <summary>A new player's first run: jumps, hurdles, two power-ups and a rescue. Its level is levels/tutorial.</summary>
public sealed class TutorialManager() : TutorialDirector(Script)
{
    /// <summary>
    /// Positions in Script, counted from 0. A line put in before them shifts both, as well as the 1
    /// and 2 that Decorate uses for the story cards.
    /// </summary>
    const int ScoreLine = 4;
    const int CoinLine = 5;

    /// <summary>
    /// Only lines without isStop use up track: the four from "Hello" to "what!" last 8 seconds, or
    /// 72 columns, before the first jump prompt. The delay of an isStop line cancels out, as Tab
    /// adds it and UpdateText takes it off again: with 0.01 seconds carried over, 3.01 - 3 leaves
    /// 0.01. The gifts come to 2,910 run coins and are separate from RewardCoins.
    /// </summary>
    static readonly TutorialSay[] Script =
    [
        new("", 0.2f),
        new("", 3, isStop: true),
        new("", 3, isStop: true),
        new("Hello, welcome to the candy world!", 1.7f),
        new("This is candy, add score when eat it.", 2.5f),
        new("This is coin, can buy heros and items!", 2.3f),
        new("what! There are obstacles!", 1.5f),
        new("Touch screen to jump over the obstacles.", 1.72f, isJump: true, giftCoin: 1000, isStop: true),
        new("Wow, awesome", 1.5f),
        new("When you make best jumping, you are invincible!", 1),
        new("This monster is tall! Need jump 2 times.", 1.42f, isJump: true, isStop: true),
        new("This monster is tall! Need jump 2 times.", 0.2f),
        new("Jump again!", 1.72f, isJump: true, giftCoin: 1000, isStop: true),
        new("The posture is very beautiful!", 1.7f),
        new("If you encounter obstacles,", 1.7f),
        new("Will lose a shield", 1.6f),
        new("Do you want to try it?", 1.72f, isStop: true),
        new("Do you want to try it?", 0.12f),
        new("Ah!", 1.4f),
        new("The shield is gone!", 2),
        new("This is a flame sprint prop", 3, isStop: true),
        new("After the sprint is invincible!", 2.8f),
        new("Yeah, just like flying~", 2.5f),
        new("This is a magnet", 1.8f, isStop: true),
        new("It can suck up nearby candy and coins!", 2),
        new("Wow, a lot~", 2),
        new("Now you can use  hot air balloons,", 2),
        new("Let these candy elves escape.", 1.8f),
        new("The sky is a hot air balloon~", 1.72f, isStop: true),
        new("Ok, let's jump!", 1.72f, isJump: true, giftCoin: 910, isStop: true),
        new("Wow~ just like prince saves princess.", 0.5f),
        new("Saving the elves, can get scores and points.", 2),
        new("More elves you save, more reward you get.", 2),
        new("Introduce it here, go save the candy world!", 2),
    ];

    public SceneObject mGirlTalk2 = null!;

    SceneObject scoreArrow = null!;

    /// <summary>
    /// Nothing waits for this answer; the tutorial goes on whatever the result is.
    /// </summary>
    public void OnSkip(KIRO.ReqAndRes rar) => NetUtil.HandleFailed(rar.Req.ProtocolID, rar.Result, NetUtil.ErrorLevel.Soft);

    protected override void OnCreate()
    {
        (mGirlTalk1.Active, mGirlTalk2.Active) = (true, false);
        base.OnCreate();
    }

    protected override void OnStart()
    {
        // The base method counts both None and Skip as a first tutorial, so it does not matter
        // whether the account already holds the new value when it runs. While the scale is 0,
        // OnStep also ignores the keyboard, so a key pressed at the question does not press the
        // tutorial's button.
        if (Account.Instance.MyInfo.tutorial == eTutorialType.None)
        {
            // Stored before the answer, so that the tutorial is offered only once however it ends.
            NetConn.Request(new TutorialReq { tutorial = eTutorialType.Skip }, OnSkip);
            FirstAskWindow.Self!.Show();
            Time.Scale = 0;
        }

        base.OnStart();
    }

    /// <summary>
    /// Also called once with the script's length, 34, after the last line. That matches no case, so
    /// the cards are hidden and the arrow is parked.
    /// </summary>
    protected override void Decorate(int line)
    {
        (mGirlTalk1.Active, mGirlTalk2.Active) = (line == 1, line == 2);

        // The opening pictures leave the arrow where it is.
        if (line is not (1 or 2))
        {
            // Null sends the arrow to the parked place.
            PointAt(line switch
            {
                ScoreLine => new Vector2(0, 146),
                CoinLine => new Vector2(325.5f, 117),
                _ => null,
            });
        }

        // The score is a long way from that place, so its line has an arrow of its own.
        scoreArrow.Active = line == ScoreLine;
        // Both arrows hang on mArrowIcon and move with it, so exactly one of them is switched on.
        mArrowIcon.Require("Arrow").Active = !scoreArrow.Active;
    }

    /// <summary>
    /// A repeat ends in the closing window. A first tutorial goes straight out of the run, and pays
    /// only if Guide is set. WalkOff disables the director right after this call, so the reward is
    /// not paid again on the next step.
    /// </summary>
    protected override void OnWalkedOff()
    {
        if (!GameSystem.firstTutorial)
        {
            base.OnWalkedOff();
            return;
        }

        ZUKSdk.onEvent("leave_tutorial");
        Run.GoOutGame(true);
        if (GameSystem.Guide)
        {
            // The local record and the account each keep a coin count, so both are raised; paying
            // into one alone would leave them 3,000 apart.
            NetModuleLocal.db.NumCoins = NetModuleLocal.db.NumCoins.Plus(RewardCoins);
            NetModuleLocal.db.SetDirty();
            Account.Instance.AddCoin(RewardCoins);
        }
    }

    [Scene("Tutorial")]
    static void Scene()
    {
        const float Floor = Scenery.Floor;
        var manager = new TutorialManager();
        // The cards are made before Layout, which takes them as arguments, and are kept in fields
        // for OnCreate and Decorate to switch.
        manager.mGirlTalk1 = StoryCard("GirlTalk1", "Oh no! The witch has shut the candy elves in jars!", new Postcard("midnight")
            .Rig("track/obj_cage02", "stay", -270, Floor)
            .Followers(-135, Floor + 8, 0.9f, "01", "04", "02")
            .Rig("track/obj_cage01", "stay", -105, Floor)
            .Followers(10, Floor + 8, 0.8f, "03", "05")
            .Rig("track/boss_witch", "Fly", 175, -50, 0.8f));
        manager.mGirlTalk2 = StoryCard("GirlTalk2", "I'm Berry. Run with me, and we'll set them free!", new Postcard("candy")
            .Arc(new(10, -70), new(240, -100), 80, 6, 1.2f, "candy-berry", "candy-mint", "candy-soda")
            .Runner("berry", "RUN", -120, Floor, 1.5f));
        manager.Layout(manager.mGirlTalk1, manager.mGirlTalk2);
        // Has to follow Layout, which creates mArrowIcon. Decorate finds the short arrow by the
        // name "Arrow", so this one needs a different name.
        manager.scoreArrow = new SceneObject("ScoreArrow").With(new Sprite(Art.Get("tutorial/arrows/long"))).Bobbing(8, 2);
        manager.mArrowIcon.With(manager.scoreArrow);

        // The question comes while the screen is still faded out, so it brings a view of its own.
        FirstAskWindow.Layout().With(new SceneObject("Backdrop").At(0, 0, 1).With(new Scenery("candy")));
    }
}
