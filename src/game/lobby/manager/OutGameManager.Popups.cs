using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>The places that an offer can be opened from, the values of the lobby's <c>provenance</c>.</summary>
public static class Provenance
{
    public const int DailyGift = 1;
    public const int FirstEntry = 2;
    public const int Tasks = 3;
    public const int TryOut = 4;
    public const int AfterRun = 5;
    public const int Lottery = 6;
    public const int CharacterShop = 7;
    public const int PartnerShop = 8;
}

// The pop-ups that greet the player: nickname, attendance, notices, an offer, the tutorial. Each starts the next.
public sealed partial class OutGameManager
{
    public void ShwoCreateUser() => CreateUserWindow.Self.Show();

    public void ShowAttendanceWindow()
    {
        if (!TRUserData.Instance.mbIsShowSysNotice)
        {
            ShowTutorial();
            return;
        }

        TRUserData.Instance.mbIsShowSysNotice = false;
        TRAttendanceWindow.Self.Show();
    }

    public void AttendanceEnd() => ShowGameNotice();

    /// <summary>The queued system notices, one after another; after the last the offers follow.</summary>
    public void ShowGameNotice() => TRSysNoticeManager.Self.Show();

    public void NoticeEnd2() => TutorialHomeManager.Instance?.TutorialHomeManager_Start();

    public void ShowTutorial()
    {
        if (GameSystem.Guide)
        {
            TutorialHomeManager.Instance?.TutorialHomeManager_Start();
        }
    }

    public void ShowGiftBox1yuanWindow() => GiftBox1yuanWindow.Self.Show();

    public void Showcry() => GiftBoxredhatWindow.Self.Show();

    public void Showxiaomo() => GiftBoxBinrollWindow.Self.Show();

    public void ShowLottery()
    {
        AskForOffer(Provenance.Lottery);
        activityPanelWindow();
    }

    /// <summary>A hook of the scene; attendance needs no check here.</summary>
    public void CheckAttendance() { }

    /// <summary>A hook for the end of the lobby's tutorial.</summary>
    public void TutorialHomeLateProcess() { }

    void StartPopups()
    {
        if (GameSystem.Guide)
        {
            CallAfter(WindowDelay, ShwoCreateUser);
            return;
        }

        if (!OutGameLoader.mRandomNumber && !IsLevelTourDue)
        {
            CallAfter(WindowDelay, NoticeEnd1);
        }

        if (IsshowA)
        {
            CallAfter(WindowDelay, ShowAttendanceWindow);
        }
    }

    /// <summary>Draws one of the five packs and offers it, unless the player has it.</summary>
    public void NoticeEnd1() => Offers.NoticeEnd1();

    /// <summary>Lets an offer follow on top of what a lobby button opens.</summary>
    void AskForOffer(int place) => Offers.AskForOffer(place);
}
