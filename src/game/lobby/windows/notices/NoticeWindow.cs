/*
 * Shows one notice picture at a time, either the next undealt one in the list (Show) or one picked
 * by id (RespectivelyShow). Both end in Open, which remembers the notice and asks the file cache
 * for its picture; NoticeImageDownDone then swaps the loading marks for the picture. Closing moves
 * currentImageIndex on, so that the next Show continues from there. What the player did with a
 * notice is read from NoticeData and not written here.
 */
namespace Plumtrack.Game;

/// <summary>Shows the picture of a notice, which leads to the notice's web page.</summary>
public sealed class NoticeWindow : PopupWindow
{
    static NoticeWindow? _instance;

    public Image uiTexture = null!;

    /// <summary>The download has ended, and its picture is kept in the cache while it is shown.</summary>
    public bool imageLoadFlag;

    public string currentImageUrl = "";

    /// <summary>How far <see cref="Show"/> has come through the list.</summary>
    public int currentImageIndex;

    /// <summary>The window was opened for one chosen notice.</summary>
    public bool respectivelyShow;

    /// <summary>
    /// Raised when a notice shown in sequence is closed, and lowered by the next Open. Closing a
    /// chosen notice leaves it false.
    /// </summary>
    public bool nextNotiShowFlag;
    public SceneObject targetObject = null!;
    public SceneObject targetBoard = null!;
    public SceneObject closeButton = null!;

    // The marks that the picture is loading.
    public SceneObject icon01 = null!;
    public SceneObject icon02 = null!;

    /// <summary>
    /// The notice last opened, whose link BoardButton follows; null before the first.
    /// </summary>
    DataNoticeInfo? shown;

    /// <summary>
    /// The window found is remembered and looked up again once it is no longer live.
    /// </summary>
    public static NoticeWindow Instance =>
        _instance = _instance.Live() ?? Scenes.Require<NoticeWindow>("TopLayer/Anchor/NoticeWindow");

    static List<DataNoticeInfo> Notices => Account.Instance.mNoticeList ?? [];

    public static SceneObject Layout()
    {
        // It opens over the mail box.
        var window = new NoticeWindow { mZ = -40 };
        var dialog = Kit.Dialog(nameof(NoticeWindow), "Notice", 700, 420, window.CloseButton).With(window).With(
            Kit.Well("Well", 650, 350).At(0, -10),
            Kit.Icon("Mark", "icon_notice", 90).At(0, 20),
            Kit.Icon("Spinner", "icon_lollipop", 40).At(-64, -60).Spinning(seconds: 1.2f).Out(out window.icon01),
            Kit.Label("Loading", "Loading...", TextStyle.Heading).At(22, -60).Out(out window.icon02),
            Kit.Group("Board", Kit.Texture("Picture", null, 650, 350).Out(out window.targetBoard))
                .At(0, -10).OnTap(window.BoardButton, 650, 350).Out(out window.targetObject));
        window.closeButton = dialog.Require("CloseButton");
        return dialog;
    }

    /// <summary>Shows the next notice that the player has not dealt with.</summary>
    public override void Show()
    {
        // An index at or past the end gives null and returns here, before FindIndex, which throws
        // on a start beyond the list's count.
        if (!HasPicture(Notices.ElementAtOrDefault(currentImageIndex)))
        {
            return;
        }

        // The result counts from the start of the list, not from currentImageIndex: starting at 1
        // with the states View, View, None it is 2. Notices that are not stored have the state
        // Error and are passed over.
        var next = Notices.FindIndex(currentImageIndex, notice => NoticeData.GetData(notice.idx) == NoticeData.NoticeState.None);
        if (next >= 0)
        {
            currentImageIndex = next;
            Open(Notices[next], chosen: false);
        }
    }

    /// <summary>Shows the notice of that id, or the first one when there is no such notice.</summary>
    public void RespectivelyShow(int idx)
    {
        var notice = Notices.Find(listed => listed.idx == idx) ?? Notices.FirstOrDefault();
        // The state is looked up for the id asked for, even when the first notice stands in for
        // it. A notice that is not stored may be shown. HasPicture is false for null, so Open gets
        // a real notice.
        if (NoticeData.GetData(idx) != NoticeData.NoticeState.Delete && HasPicture(notice))
        {
            Open(notice!, chosen: true);
        }
    }

    public void NoticeImageLoad(string url)
    {
        // Comes before the request, so that the callback has the last word on what is visible,
        // however soon it runs.
        SetLoading(true);
        currentImageUrl = url;
        PTRemoteFileCache.Request(url, NoticeImageDownDone);
    }

    public void NoticeImageDownDone(Texture? texture)
    {
        // Must come before the failure branch, since it turns the picture on. A failed download
        // then hides it again, while the close button stays available.
        SetLoading(false);
        uiTexture = targetBoard.Require<Image>();
        if (texture != null)
        {
            uiTexture.Picture = texture;
        }
        else
        {
            targetObject.Active = false;
        }
    }

    public void BoardButton()
    {
        if (!string.IsNullOrEmpty(shown?.link_url))
        {
            Web.OpenInBrowser(shown.link_url);
        }
    }

    public void CloseButton()
    {
        Hide();
        // Capped at the list's count: with three notices the index goes from 2 to 3 and stays
        // there, and Show then finds nothing.
        currentImageIndex = Math.Min(currentImageIndex + 1, Notices.Count);
        nextNotiShowFlag = !respectivelyShow;
    }

    public override void Hide()
    {
        // Ends the touching of the cached picture in OnStep; HideTrue has to do the same, as the
        // other way to close.
        imageLoadFlag = false;
        base.Hide();
    }

    public override void HideTrue()
    {
        imageLoadFlag = false;
        base.HideTrue();
    }

    protected override void OnStart()
    {
        base.OnStart();
        (imageLoadFlag, currentImageUrl, currentImageIndex) = (false, "", 0);
    }

    protected override void OnStep()
    {
        if (imageLoadFlag && currentImageUrl != "")
        {
            PTRemoteFileCache.Touch(currentImageUrl);
        }
    }

    static bool HasPicture(DataNoticeInfo? notice) => !string.IsNullOrEmpty(notice?.image_url);

    void Open(DataNoticeInfo notice, bool chosen)
    {
        // Calls the base, because this class's own Show would search the list and come back here
        // without end.
        base.Show();
        (shown, respectivelyShow, nextNotiShowFlag) = (notice, chosen, false);
        NoticeImageLoad(notice.image_url ?? "");
    }

    void SetLoading(bool loading)
    {
        // Picture, close button and imageLoadFlag are the reverse of the loading marks, so the
        // player cannot close the window by its button until the download has ended.
        imageLoadFlag = targetObject.Active = closeButton.Active = !loading;
        icon01.Active = icon02.Active = loading;
    }
}
