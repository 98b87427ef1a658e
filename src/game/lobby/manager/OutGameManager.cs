namespace Plumtrack.Game;

/// <summary>
/// Runs the lobby, the scene between runs. It owns no player data: it shows <see cref="Account"/>, and whoever changes that
/// calls the matching setter here. This file has the step and the three menus; <see cref="LobbyScene"/> lays the scene out.
/// </summary>
public sealed partial class OutGameManager : Component
{
    public enum MENU
    {
        NONE,
        READY,
        PLAY,
        SELECT,
    }

    public enum RankingTab
    {
        Friend,
        GameFriend,
        MAX,
    }

    /// <summary>The y of a part that waits out of sight.</summary>
    public const float ParkedY = -10000;

    /// <summary>The wait before a window that is to open over whatever else a button or the set-up opens.</summary>
    public const float WindowDelay = 0.1f;

    const float FadeSeconds = 0.1f;
    const float MusicFadeSeconds = 0.5f;

    /// <summary>The lobby. Elsewhere it is unset or stale, so code that may run there asks <c>Live()</c>.</summary>
    public static OutGameManager Instance { get; private set; } = null!;

    public Camera UICamera => mUICamera ??= Scenes.Require<Camera>("UI Root/Camera");

    static Account Player => Account.Instance;
    static NetLocalDB Db => NetModuleLocal.db;

    public void ShowReadyMenu()
    {
        mNextMenu = MENU.READY;
        EndTryOut();
        mRootTween.PlayBackward();
    }

    public void ShowPlayMenu()
    {
        mNextMenu = MENU.PLAY;
        mRootTween.PlayForward();
        SubTutorialWindow.Self.Show(1);
        SubTutorialWindow.Self.Show(4);
        ZUKSdk.onEvent("click_09");
    }

    /// <summary>Opens the select menu on its energy-candy tab.</summary>
    public void ShowSelectMenu()
    {
        if (mMenu != MENU.SELECT)
        {
            mPrevMenu = mMenu;
        }

        mNextMenu = MENU.SELECT;
        ShopEnegyCandy();
        WalkTagSlot.ResetSlots();
    }

    public void HideSelectMenu()
    {
        levelupflag();
        SendSelected();
        ShowLineUp();
        mNextMenu = mPrevMenu;
    }

    public void HideQuitWindow() => ShowQuitWindow(false);

    public void Quit()
    {
        if (quitRequested)
        {
            return;
        }

        quitRequested = true;
        PTSound.GetBGMSource()?.SetSmoothVolume(0, MusicFadeSeconds, 0);
        PTSceneFade.FadeOut(FadeSeconds, action: Runtime.Quit);
    }

    public void GoGate() => Scenes.Load("Gate");

    public void PlayAudio(string name, float delay)
    {
        if (delay <= 0)
        {
            PTSound.Play(name);
        }
        else
        {
            CallAfter(delay, () => PTSound.Play(name));
        }
    }

    // Messages that the platform may send, and that the lobby has no use for.
    public void UIMoveEnd() { }

    public void EnableInput() { }

    public void DisableInput() { }

    public void OnLocalUserComplete() { }

    public void OnLocalUserError(string status, string message) { }

    public void OnApplicationPause(bool paused) { }

    protected override void OnCreate() => Instance = this;

    protected override void OnStep()
    {
        RenewShopMarksAtMidnight();
        UpdateBg();
        SetCoin();
        if (mNextMenu != MENU.NONE && mNextMenu != mMenu)
        {
            SwitchMenu();
        }

        UpdateTime();
        if (Input.BackPressed && !SysDlg.IsPushedAny)
        {
            PTSound.Play("ui_pop");
            ShowQuitWindow(!mQuitWindow.Active);
        }
    }

    // The quit window may be up when a run starts, and its silence must not go along.
    protected override void OnDestroy() => PTSound.DoesInstanceExist()?.Paused = false;

    static void RenewShopMarksAtMidnight()
    {
        if (Clock.Now is not { Hour: 0, Minute: 0, Second: 0 })
        {
            return;
        }

        GameSystem.ShopShowFlag = 1;
        GameSystem.shopclose = GameSystem.shopclose1 = true;
        GameSystem.charcterhide = GameSystem.partnerhide = 0;
        GameSystem.CharcterFlag = GameSystem.PartnerFlag = true;
    }

    static void Place(SceneObject part, bool inView) => part.At(0, inView ? 0 : ParkedY, 0);

    /// <summary>Shows a badge with its count, or hides it for none.</summary>
    public static void ShowCount(SceneObject badge, Label label, int count)
    {
        badge.Active = count != 0;
        label.SetNumber(count, "D");
    }

    void SwitchMenu()
    {
        mMenu = mNextMenu;
        var selecting = mMenu == MENU.SELECT;

        // A slide that is still under way sets the whole position, so its ends move too.
        var y = selecting ? ParkedY : 0;
        (mMenuRoot.LocalY, mRootTween.From, mRootTween.To) = (y, mRootTween.From with { Y = y }, mRootTween.To with { Y = y });
        Place(mCharacterSelectMenuRoot, selecting);
        if (selecting)
        {
            return;
        }

        if (mMenu == MENU.PLAY)
        {
            SetBoosterItemCount();
            HideListUI();
            return;
        }

        HideListUI();
        if (Player.FortunePoint >= Account.MaxFortunePoints)
        {
            TopBar.AddFPoint = 1;
        }
    }

    void ShowQuitWindow(bool shown)
    {
        if (shown)
        {
            mQuitWindow.Require<Label>("Desc").Text = Kit.ProgressOnQuit();
        }

        mQuitWindow.Active = shown;
        PTSound.DoesInstanceExist()?.Paused = shown;
    }
}
