using System.Globalization;

namespace Plumtrack.Game;

// What happens once, as the player enters the lobby.
public sealed partial class OutGameManager
{
    const string EntryTimeKey = "begin";
    const string LobbyMusic = "bgm_lobby";

    // The player is asked for a rating after this many runs, and then at every multiple of the second number.
    const int FirstRatingRuns = 6;
    const int RatingPeriod = 30;

    /// <summary>
    /// The instant, in UTC, at which the lobby was entered before this time; now on the first entry, or when the record is
    /// unreadable. The record holds the time with its offset from UTC, so an entry in another zone, or before the clocks
    /// changed, is the same instant.
    /// </summary>
    public DateTime PreviousEntry =>
        DateTimeOffset.TryParseExact(begin, "O", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.UtcDateTime
            : Clock.UtcNow;

    /// <summary>A level-up has asked for the part of the lobby's tour that goes with it.</summary>
    static bool IsLevelTourDue => GameSystem.leveltutorial is 2 or 3;

    static readonly string[] ListNames =
        ["CharacterList", "RavaraveBookList", "CoinList", "EnegyCandyList", "GemList", "PartnerList", "WalkTagCharacterList"];

    /// <summary>Fits the lists' and the popups' cameras to the interface camera, and rewinds the lists.</summary>
    public void InitViewport(Camera camera)
    {
        var size = 1 / camera.Viewport.Height;
        foreach (var list in ListNames)
        {
            var view = SelectMenu.mListRoot.Require(list + "/View Camera");
            view.Require<Camera>().Size = size;
            view.LocalPosition = SelectMenu.mListRoot.Require(list + "/Anchor").LocalPosition;
        }
        Scenes.Require<Camera>("TopLayer/View Camera").Size = size;
    }

    /// <summary>After a try-out run, opens the character shop at the character that was tried.</summary>
    public IEnumerator ExperimentalCharacterShow()
    {
        yield return Wait.Seconds(WindowDelay);
        GoCharacterShop();
        SelectMenu.mSelectListRoots[(int)SELECTMENU.CHARACTER]!.LocalX = CharacterSlot.GetScrollPosition(GameSystem.experimentalCharID);
    }

    protected override void OnStart()
    {
        NoteEntry();
        if (IsLevelTourDue)
        {
            CallAfter(WindowDelay, NoticeEnd2);
        }

        if (GameSystem.isExperimentalMode)
        {
            ReturnFromTryOutRun();
        }

        CheckSelected();
        StartRoutine(CheckEventDeley());

        Time.Scale = 1;
        Helper.SetupResolutionUI(Screen.Width, Screen.Height, useBackScissor: false);
        LotteryAlert();
        mNextMenu = MENU.READY;
        FillScreen();
        InitViewport(UICamera);
        jumpLevel = GameSystem.jumpLevel;

        PTSceneFade.FadeIn(FadeSeconds);
        if (!PTSound.IsPlaying(LobbyMusic))
        {
            PTSound.Play(LobbyMusic);
        }

        if (Player.ShowLevelup)
        {
            Player.ShowLevelup = false;
            StartRoutine(ShowLevelBonus());
        }

        CharacterSlot.IndexOffset = GameSystem.GetExperimentalCharCount();
        if (OperatingSystem.IsIOS() && NetConn.couponNo)
        {
            RemoveGemGifts();
        }

        Greet();
    }

    void NoteEntry()
    {
        if (Db.Comment >= 0 && (Db.Comment == FirstRatingRuns || Db.Comment % RatingPeriod == 0))
        {
            TRPayManager.Instance.inviteRate();
        }

        if (LobbyOffers.IsNewGiftDay)
        {
            Db.GiftTimeLimit = 0;
            Db.Save();
        }

        var now = Clock.Written(Clock.UtcNow);
        begin = PrefsStore.GetString(EntryTimeKey, now);
        PrefsStore.SetString(EntryTimeKey, now);
    }

    void ReturnFromTryOutRun()
    {
        GameSystem.playMode = GameSystem.PlayMode.Normal;
        Player.RemoveCharacter(GameSystem.experimentalCharID);
        Player.SelectCharacter.SetCharacter(Player.MyInfo.UsedCharacterSid);
        Player.SelectPartner.SetPartner(Player.MyInfo.UsedRavaraveSid);
        StartRoutine(ExperimentalCharacterShow());
    }

    void FillScreen()
    {
        SetLevel();
        SetExpPercentage();
        SetCash();
        SetCoin();
        SetLifeCount();
        SetUpgradeItems();
        SetBoosterItemCount();

        SetCharacterList();
        SetPartnerList();
        SetCoinList();
        SetEnegyCandyList();
        SetGemList();
        SetWalkTagList();

        SetRavaraveBookList();
        ShowTimeLimitGift1(0);

        EndTryOut();
        levelupflag();
        GameFriendSlot.UpdateList();

        // The own row of the friend board is the way to the player's card, so the board is there from the start.
        TRUserData.Instance.GetFriendLBDataFinc();
    }

    /// <summary>Starts whatever meets the player on entry: badges, notices and the chain of pop-ups.</summary>
    void Greet()
    {
        NoticeData.DataLoad();
        NoticeData.CheckData();
        StartPopups();
        if (GameSystem.isGuestUser)
        {
            hiddenTaskAlerts();
        }

        if (TRMailManager.connectedCount > 0)
        {
            TRMailManager.Self.ResetAlertCount();
        }
    }

    /// <summary>One phone's store does not allow gems to be given away.</summary>
    void RemoveGemGifts()
    {
        mFriendChar.Require("SendGem").Active = false;
        mFriendChar.Require("SendF").At(225, -78, 0);

        var board = SelectMenu.mSelectTab[(int)SELECTMENU.GEM].Require("Board");
        board.Require("Button").Active = false;
        board.Require("Board1").Scaled(736, 55);
        board.Require("Count").At(33, 106, -10);
    }
}
