namespace Plumtrack.Game;

/// <summary>One line of a tutorial's script.</summary>
/// <param name="text">What the runner says; the empty text hides the bubble.</param>
/// <param name="delayTime">The seconds of run time for which the line stays.</param>
/// <param name="isJump">The button makes the runner jump.</param>
/// <param name="giftCoin">The coins that the button shows.</param>
/// <param name="isStop">The world stands still until the button is pressed.</param>
public sealed record TutorialSay(string text, float delayTime, bool isJump = false, int giftCoin = 0, bool isStop = false);

/// <summary>
/// Plays a script over a run: a line at a time in a bubble, some of which wait for the button. The track moves 9 columns in a
/// second of the script and waiting takes no time, so a script fits only the level that was laid out for it.
/// </summary>
public abstract partial class TutorialDirector(TutorialSay[] script) : Component
{
    /// <summary>What finishing a tutorial pays.</summary>
    public const int RewardCoins = 3000;

    const float BubbleHeight = 150;
    const float WalkOffX = Screen.Width + 400;

    static readonly Vector3 parked = new(0, -10000, 0);
    static readonly Vector3 promptPlace = new(309, -148, 0);

    public SceneObject mGirlTalk1 = null!;
    public int mTextIndex;
    public readonly TutorialSay[] mTutorialSay = script;
    public Label mTextLabel = null!;

    /// <summary>The world is stopped and the button is shown.</summary>
    public bool mIsWait;

    public float mElapsedTime;
    public SceneObject mTab = null!;
    public SceneObject mTextRoot = null!;
    public SceneObject mArrowIcon = null!;
    public SceneObject mTabIcon = null!;
    public SceneObject mTouchIcon = null!;
    public SceneObject mTabDescRoot = null!;
    public SceneObject mCoinRoot = null!;
    public Label mCoinText = null!;
    public Tween[] mCoinTweeners = [];

    /// <summary>The coins being shown.</summary>
    public int mCoin;

    public SceneObject mQuitWindow = null!;
    public SceneObject mQuitMessage = null!;

    /// <summary>The script is over and the runner walks off.</summary>
    public bool mIsEnd;

    protected static InGameManager Run => InGameManager.Self;

    static Character Runner => Run.mCharacter;

    TutorialSay Line => mTutorialSay[mTextIndex];

    /// <summary>The button.</summary>
    public void Tab()
    {
        if (Line.isJump)
        {
            Runner.mJumpControler.BeginJump();
        }

        if (Line.isStop)
        {
            mElapsedTime += Line.delayTime;
        }

        mTab.Active = mIsWait = false;
        Play();
        if (Line.giftCoin != 0)
        {
            ShowCoin(Line.giftCoin);
        }

        UpdateText();
        UpdateTabIcon();
    }

    /// <summary>Goes from the closing window to the help pictures.</summary>
    public void Picture()
    {
        mQuitWindow.Active = false;
        TutorialPictureWindow.Self.Show();
    }

    /// <summary>The coins have reached the counter.</summary>
    public void CoinEnd()
    {
        mCoinRoot.Active = false;
        Run.Coin += mCoin;
    }

    /// <summary>Shows the pictures and the arrow that go with a line.</summary>
    protected abstract void Decorate(int line);

    protected virtual void OnScriptEnd() { }

    protected virtual void OnWalkedOff() => mQuitWindow.Active = true;

    /// <summary>Puts the arrow's tip at a place on the screen, or nowhere.</summary>
    protected void PointAt(Vector2? place) => mArrowIcon.LocalPosition = new Vector3(place ?? parked.XY, -10);

    protected override void OnCreate()
    {
        mCoinTweeners = mCoinRoot.GetAll<Tween>();
        mCoinRoot.Active = mQuitWindow.Active = mTab.Active = false;
    }

    protected override void OnStart()
    {
        GameSystem.firstTutorial |= Account.Instance.MyInfo.tutorial is eTutorialType.None or eTutorialType.Skip;
        Runner.Object.With(mTextRoot);
        mTextRoot.LocalPosition = new Vector3(0, BubbleHeight, Runner.Object.Z);
        mTextRoot.LocalScale = Vector3.One;
        mTextLabel.Text = Line.text;
        if (!GameSystem.firstTutorial)
        {
            mQuitMessage.Active = false;
        }
    }

    protected override void OnStep()
    {
        if (mIsEnd)
        {
            WalkOff();
            return;
        }

        if (mIsWait && Input.Pressed && Input.FromKeyboard && Time.Scale > 0)
        {
            // Space is the jump key of a run, so it answers here too.
            mTab.Require<Button>().Click();
        }

        if (!mIsWait)
        {
            mElapsedTime += Time.Delta;
        }

        UpdateText();
    }

    static void Play() => SetMoving(true);

    static void Stop() => SetMoving(false);

    static void SetMoving(bool moving)
    {
        Character.SetWorldPace(moving ? 1 : 0);
        Runner.SetAnimationSpeed(moving ? 1 : 0);
        Runner.Enabled = moving;
    }

    void Say(string text) => (mTextLabel.Text, mTextRoot.Active) = (text, text != "");

    void UpdateText()
    {
        if (mElapsedTime < Line.delayTime)
        {
            return;
        }

        mElapsedTime -= Line.delayTime;
        if (++mTextIndex < mTutorialSay.Length)
        {
            Say(Line.text);
            if (Line.isStop)
            {
                mTab.Active = mIsWait = true;
                Stop();
                UpdateTabIcon();
            }
        }

        Decorate(mTextIndex);
        if (mTextIndex == mTutorialSay.Length)
        {
            mIsEnd = true;
            Runner.Enabled = Runner.mRavarave.Enabled = false;
            Character.SetWorldPace(0);
            OnScriptEnd();
        }
    }

    void UpdateTabIcon()
    {
        mTabIcon.LocalPosition = mIsWait && !Line.isJump ? promptPlace : parked;
        mTouchIcon.LocalPosition = mIsWait && Line.isJump ? promptPlace : parked;
        mTabDescRoot.LocalPosition = mIsWait ? Vector3.Zero : parked;
    }

    void ShowCoin(int coin)
    {
        if (GameSystem.firstTutorial)
        {
            mCoinText.Text = $"{coin:N0}";
            mCoinRoot.Active = true;
            Array.ForEach(mCoinTweeners, tween => tween.Restart());
            mCoin = coin;
        }
    }

    void WalkOff()
    {
        if (Runner.Object.X < WalkOffX)
        {
            var stride = Character.RunSpeed * Time.Delta;
            Runner.Object.X += stride;
            foreach (var tailer in Runner.mTailers)
            {
                tailer.Object.X += stride;
            }

            return;
        }

        Run.ResetSelectChar();
        OnWalkedOff();
        Enabled = false;
    }
}
