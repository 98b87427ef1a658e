using System.Globalization;

namespace Plumtrack.Game;

// The offers that follow a death, and the ways out of a run.
public sealed partial class InGameManager
{
    /// <summary>Who takes over in a free revival when the player does not own them.</summary>
    public const int FreeReviveCharacter = 11;

    /// <summary>Who takes over in a continued run.</summary>
    public const int ContinueCharacter = 14;

    const int FreeRevivalsADay = 2;
    const int ReliefTaskLevel = 7;
    const string LobbyLoader = "OutGameLoading";

    /// <summary>1 once the run has been continued, which allows one more continuation.</summary>
    public static int lastRunCount;

    /// <summary>The free revival may still be offered in this run.</summary>
    public static bool MianfeiFuHuo = true;

    bool mAskWalkTag;
    bool goOutGameRequested;
    bool isLobbyPreloaded;

    /// <summary>The relief character has taken over, so the run's totals are shared between two characters.</summary>
    public bool HasSwitchedToRelief { get; private set; }

    public static bool OwnsFreeReviveCharacter => Db.GetCharacter(FreeReviveCharacter) != null;

    /// <summary>The free revivals taken on the day that the last one was offered.</summary>
    public static int FreeRevivalsUsed
    {
        get => int.TryParse(Db.FuHuo[1], CultureInfo.InvariantCulture, out var count) ? count : 0;
        set => Db.FuHuo[1] = value.ToString(CultureInfo.InvariantCulture);
    }

    public static void addLastRunCount()
    {
        if (lastRunCount == 0)
        {
            lastRunCount = 1;
        }
    }

    public static void resetLastRunCount() => lastRunCount = 0;

    /// <summary>Makes the first offer that is still open or, when there is none, asks for the result.</summary>
    /// <param name="force">Passes over the relief offers.</param>
    public void ShowResultWindow(bool force)
    {
        // Asked for again while it loads, the loader would write an error at every later death of the run.
        if (!isLobbyPreloaded)
        {
            PTSceneManager.LoadLevelAsync(LobbyLoader, manualActivation: true);
        }

        isLobbyPreloaded = true;
        if (GameSystem.isExperimentalMode || !(OfferRelief(force) || OfferFreeRevival(force) || OfferContinuation()))
        {
            ResultWindow.Self.ReqPlayResult();
        }
    }

    /// <summary>Hands the run over to the relief character.</summary>
    public void UseWalkingTag()
    {
        mAskWalkTag = HasSwitchedToRelief = true;
        NetConn.Request(new UseBoosterItemReq { Sid = (int)SysTable.BOOSTER.TYPE.WALKTAG });
        RemoveBoosterIcon(RandomBoosterIcon);
        RemoveBoosterIcon(ReliefBoosterIcon);
        mCharacter.SetWalktag(Player.SelectWalkTagCharacter!);
        Player.UseWalkTagItem = false;
        mPlayResult.useStandItem++;
        if (Player.Level >= ReliefTaskLevel)
        {
            Db.MaintaskWalkTag = 1;
            Db.Save();
        }

        PTSound.Play("walking_tag");
    }

    /// <summary>The pause window's way out. It asks first only when there is something to lose.</summary>
    public void Quit()
    {
        if (IsTutorial || GameSystem.isGuestMode || GameSystem.isExperimentalMode)
        {
            GoOutGame(true);
        }
        else
        {
            InGameOutWindow.Self.Show();
        }
    }

    /// <param name="autoGo">Loads the lobby's loader now, in place of the one that the end of the run has prepared.</param>
    public void GoOutGame(bool autoGo)
    {
        // The question lives under the system interface, which would carry it into the next scene.
        if (IsTutorial)
        {
            FirstAskWindow.Self.Live()?.Object.SetParent(null);
        }

        if (goOutGameRequested)
        {
            return;
        }

        goOutGameRequested = true;
        PauseSound(false);
        Time.Scale = 1;
        mPauseWindowRoot.Active = false;
        PTSound.GetBGMSource()?.Stop(FadeSeconds, 0);

        var start = Helper.GetTimeStamp();
        if (autoGo)
        {
            Scenes.Load(LobbyLoader);
        }
        else
        {
            PTSceneManager.ActivateLoadedLevel();
        }

        Log.Info($"GameUnload spend={(Helper.GetTimeStamp() - start) / 1000}");
        goOutGameRequested = false;
    }

    static bool HasReliefFor(CharacterData runner) =>
        Player.SelectWalkTagCharacter?.Data is { } relief && relief.ID != runner.Data.ID;

    static bool OfferFreeRevival(bool force)
    {
        // The count of a day that ended short of the limit is carried into the next one.
        var today = Clock.Now.Day.ToString(CultureInfo.InvariantCulture);
        var isToday = DayMark.IsToday(Db.FreeRevivalDayMark, Db.FuHuo[0] == today);
        if (!MianfeiFuHuo || (isToday && FreeRevivalsUsed >= FreeRevivalsADay))
        {
            return false;
        }

        if (Db.FuHuo[1] == "2")
        {
            FreeRevivalsUsed = 0;
        }

        if (force)
        {
            AskWalkTagWindow.Instance.Hide();
        }

        if (OwnsFreeReviveCharacter && AskWalktagWindows.IsShowfuhuo)
        {
            return false;
        }

        (Db.FuHuo[0], Db.FreeRevivalDayMark) = (today, DayMark.Now);
        if (OwnsFreeReviveCharacter)
        {
            MianfeiLastRunWindows1.Instance.Show();
        }
        else
        {
            MianFeiLastRunWindows.Instance.Show();
        }

        Db.Save();
        return true;
    }

    void RenewOffers()
    {
        resetLastRunCount();
        AskWalkTagWindow.Isaskwalktag = true;
        mCharacter.mIsLastRun = false;
    }

    bool OfferRelief(bool force)
    {
        if (!force && HasReliefFor(mCharacter.Data))
        {
            if (Player.UseWalkTagItem && !mAskWalkTag)
            {
                AskWalkTagWindow.Instance.Show();
                return true;
            }

            if (!Player.UseWalkTagItem && GameSystem.Walktag && AskWalkTagWindow.Isaskwalktag)
            {
                AskWalktagWindows.Instance.Show();
                GameSystem.Walktag = false;
                return true;
            }
        }

        mAskWalkTag = true;
        return false;
    }

    bool OfferContinuation()
    {
        if (!mCharacter.mIsLastRun || !MianfeiLastRunWindows1.IsLastRuns)
        {
            ZUKSdk.onEvent("click_024");
            AskLastrunWindow.Instance.Show();
            mCharacter.mIsLastRun = MianfeiLastRunWindows1.IsLastRuns = true;
            return true;
        }

        if (lastRunCount != 1)
        {
            return false;
        }

        ZUKSdk.onEvent("click_025");
        AskLastRunWindows.Instance.Show();
        return true;
    }
}
