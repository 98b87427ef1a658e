namespace Plumtrack.Game;

/// <summary>
/// The mailbox: gift mails from friends, friend requests and the team's system mails, each a page with its own copy of the
/// tabs, and the badges that count them. Its buttons ask nothing of the server; the handlers below take its answers.
/// </summary>
public sealed partial class TRMailManager : PopupWindow
{
    const int Pages = 3;

    public static TRMailManager Self { get; private set; } = null!;

    /// <summary>The mail lists handled since the game started. The lobby leaves the badges alone until there is one.</summary>
    public static int connectedCount;

    public SceneObject mEmptyRoot = null!;
    public SceneObject BriskMailWindow = null!;
    public SceneObject FriendMailWindow = null!;
    public SceneObject SysMailWindow = null!;
    public Label[] BriskAlerts = new Label[Pages];
    public Label[] FriendAlerts = new Label[Pages];
    public Label[] SysAlerts = new Label[Pages];

    SceneObject shownPage = null!;

    static TRUserData User => TRUserData.Instance;

    /// <summary>The lobby's mail button calls it, and the mailbox stays shut: it opens with the server's list.</summary>
    public override void Show() { }

    public void ShowBriskMailWindow() => ShowPage(BriskMailWindow);

    public void ShowFriendMailWindow() => ShowPage(FriendMailWindow);

    public void ShowSysMailWindow() => ShowPage(SysMailWindow);

    /// <summary>The server's mail list, which opens the mailbox. A refused one leaves the lists as they were.</summary>
    public void GetMailDataCallFunc(string? text)
    {
        connectedCount++;
        User.GetMailDataCallFunc(text);
        ShowMailLists();
    }

    /// <summary>The same list, read without opening the mailbox; an open one shows the new lists at once.</summary>
    public void GetMailDataCallFunc2(string? text)
    {
        User.GetMailDataCallFunc(text);
        if (Object.Active)
        {
            RedrawPages();
        }

        ResetAlertCount();
    }

    /// <summary>Draws the three pages from the lists and opens the mailbox, if it is shut, on the gift mails.</summary>
    public void ShowMailLists()
    {
        RedrawPages();
        ShowBriskMailWindow();
        ResetAlertCount();
        if (!Object.Active)
        {
            base.Show();
        }
    }

    /// <summary>A friend ranking that came with an answered request: the friend board and the badges follow it.</summary>
    public void GetFriendLBDataFinc(string? text)
    {
        User.GetFriendLBDataFinc(text);
        OutGameManager.Instance.Live()?.UpdateFriendList();
        ResetAlertCount();
    }

    /// <summary>Counts the mail again, on the lobby's mail button and on the tabs of every page.</summary>
    public void ResetAlertCount()
    {
        var (gifts, requests, system) = (User.mBriskyMailData.Count, User.mFriendMailData.Count, User.mSystemMailData.Count);
        OutGameManager.Instance.Live()?.SetMailAlertCount(gifts + requests + system);
        for (var page = 0; page < Pages; page++)
        {
            ShowBadge(BriskAlerts[page], gifts);
            ShowBadge(FriendAlerts[page], requests);
            ShowBadge(SysAlerts[page], system);
        }

        ShowEmpty();
    }

    /// <summary>
    /// The server's answer to taking every gift mail's candy. The gift mails leave the page whatever the answer; an answer
    /// that succeeded brings the new count, which is saved, so that the next copy from the save does not take it back.
    /// </summary>
    public void ReceiveAllPhyFunc(string? text)
    {
        User.mBriskyMailData.Clear();
        MailBriskySlot.ResetAll();
        var candies = ReplyContent.Take(() => ServerReply.Succeeded(text)?.Field("data").Field("phyPower").Int("phyCount"));
        if (candies == null)
        {
            ResetAlertCount();
            return;
        }

        NetModuleLocal.db.NumEnergyCandies = candies.Value;
        NetModuleLocal.db.Save();
        User.FlushUIData();
        ResetAlertCount();
    }

    /// <summary>The server's answer to agreeing to every friend request: the requests go, whatever it says.</summary>
    public void AgreeAllFunc(string? text)
    {
        User.mFriendMailData.Clear();
        MailFriendSlot.ResetAll();
        ResetAlertCount();
    }

    /// <summary>The receive-all and agree-all buttons ask nothing of the server.</summary>
    public void ReadAll() { }

    public void ReadAllFriengRequest() { }

    public void SetAlertCount() { }

    protected override void OnCreate()
    {
        Self = this;
        shownPage = BriskMailWindow;
    }

    static void RedrawPages()
    {
        MailBriskySlot.ResetAll();
        MailFriendSlot.ResetAll();
        MailSystemSlot.ResetAll();
    }

    static void ShowBadge(Label count, int mails)
    {
        count.Text = $"{mails}";
        count.Object.Parent!.Active = mails > 0;
    }

    /// <summary>Puts one page in view and the others far out of it.</summary>
    void ShowPage(SceneObject page)
    {
        foreach (var each in new[] { BriskMailWindow, FriendMailWindow, SysMailWindow })
        {
            each.LocalPosition = each == page ? ShownPlace : HiddenPlace;
        }

        shownPage = page;
        ShowEmpty();
    }

    /// <summary>The empty mark on a page with no mail; the buttons that take all are greyed while their list is empty.</summary>
    void ShowEmpty()
    {
        mEmptyRoot.Active = CountOn(shownPage) == 0;
        BriskMailWindow.Require<Button>("ReceiveAll").Enabled = User.mBriskyMailData.Count > 0;
        FriendMailWindow.Require<Button>("AgreeAll").Enabled = User.mFriendMailData.Count > 0;
    }

    int CountOn(SceneObject page) =>
        page == FriendMailWindow ? User.mFriendMailData.Count
        : page == SysMailWindow ? User.mSystemMailData.Count
        : User.mBriskyMailData.Count;
}
