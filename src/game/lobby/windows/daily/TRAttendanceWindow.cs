/*
 * Opens the daily reward window, fills it and pays out a claim. When no claim is due, Show goes
 * straight to the lobby's AttendanceEnd, where Hide ends too, so the lobby goes on either way. Get
 * pays by the claim count read after the claim: 0 means that the round has wrapped and the fixed
 * last-day goods are granted, while counts below the round's length take their reward from the
 * table.
 */
using System.Text.Json.Nodes;
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>The daily sign-in: a round of seven rewards, one a day. When it closes, the lobby's pop-ups go on.</summary>
public sealed partial class TRAttendanceWindow : PopupWindow
{
    const int LotteryPoints = 20;
    internal const int LastDayCoins = 6666;
    internal const int LastDayEnergy = 5;

    public static TRAttendanceWindow Self { get; private set; } = null!;

    /// <summary>
    /// Both the grant and the look into the gift box read this list, so the two stay in agreement.
    /// </summary>
    static readonly (BOOSTER.TYPE Kind, int Count, string Sprite)[] lastDayBoosters =
    [
        (BOOSTER.TYPE.ZETGLIDER, 3, "boost_button_jet"),
        (BOOSTER.TYPE.LIFEPLUS, 3, "boost_button_shield"),
        (BOOSTER.TYPE.WALKTAG, 2, "boost_button_run"),
    ];

    /// <summary>A look inside the seventh day's box.</summary>
    public SceneObject mGiftBox = null!;

    public SceneObject mMainWindow = null!;

    /// <summary>The rules.</summary>
    public SceneObject mNoticeWindow = null!;

    public Label mMessageLabel = null!;

    /// <summary>The claims made in this round, as read last.</summary>
    public int day;

    public string fileContent = "";

    public override void Show()
    {
        OutGameManager.IsshowA = false;
        if (!Attendance.IsDue)
        {
            OutGameManager.Instance.AttendanceEnd();
            return;
        }

        // Puts the main view back first, as the window may have been closed on the rules.
        Main();
        base.Show();
        GetFunc();
        TRAttendanceSlot.ResetAll();
    }

    public override void Hide()
    {
        base.Hide();
        OutGameManager.Instance.AttendanceEnd();
    }

    public void Main() => (mMainWindow.Active, mNoticeWindow.Active) = (true, false);

    public void Explain() => (mMainWindow.Active, mNoticeWindow.Active) = (false, true);

    public void showgiftbox() => mGiftBox.Active = true;

    public void HideGiftbox() => mGiftBox.Active = false;

    /// <summary>Fills the window, and gives the day's lottery points.</summary>
    public void GetFunc()
    {
        day = Attendance.Claims;
        // With 2 claims in a round of 7, it says 2 sign-ins so far and 5 days until the reset.
        mMessageLabel.Text = $"本轮累计签到{day}次，{Attendance.RoundLength - day}天后重置";
        TRAttendanceSlot.ResetAll();
        fileContent = TextTable.ReadJson(TRUserData.AttendanceTable);
        TRUserData.Instance.GetAttendanceInfoFinc(fileContent);
        // Each run asks for the points again, so do not call this method just to refresh the
        // window.
        NetModuleLocal.db.AddLotteryPoint(NetLocalDB.eGetLotteryType.Attendance, LotteryPoints);
    }

    /// <summary>Claims today's reward.</summary>
    public void Get()
    {
        if (!Attendance.IsDue)
        {
            return;
        }

        var db = NetModuleLocal.db;
        // Taken before anything is granted: the tip tells the difference in balances, whichever
        // way the reward came.
        var (coins, gems, candies) = (db.NumCoins, db.NumDiamonds, db.NumEnergyCandies);
        BonusTipWindow.Self.Show();
        // Read below the Show call, as the count must already include this claim.
        day = Attendance.Claims;
        if (day == 0)
        {
            GrantLastDay();
        }

        getGift();
        BonusTipWindow.Self.TellAdded(db.NumCoins - coins, db.NumDiamonds - gems, db.NumEnergyCandies - candies);
    }

    /// <summary>Grants the table's reward for the claim just made. The seventh has none.</summary>
    public void getGift()
    {
        fileContent = TextTable.ReadJson(TRUserData.AttendanceTable);
        day = Attendance.Claims;
        if (day is > 0 and < Attendance.RoundLength)
        {
            // The count includes this claim, so claim 1 takes entry 0 and claim 6 takes entry 5.
            TRUserData.Instance.FlushGameItem(JsonNode.Parse(fileContent)![day - 1].Field("itemValue").List("normal"));
        }
    }

    protected override void OnCreate() => Self = this;

    static void GrantLastDay()
    {
        var db = NetModuleLocal.db;
        db.NumCoins = db.NumCoins.Plus(LastDayCoins);
        db.NumEnergyCandies = db.NumEnergyCandies.Plus(LastDayEnergy);
        foreach (var (kind, count, _) in lastDayBoosters)
        {
            db.AddItems((int)kind, count);
        }

        db.Save();
        TRUserData.Instance.FlushUIData();
    }
}
