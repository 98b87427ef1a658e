/*
 * Runs a friends window with three pages: messenger invitations, recommended players and received
 * requests. ShowTab prepares the data for a page, and Tab then brings that page into view by
 * moving the others far off screen. The players page may have to wait for a server answer, in
 * which case the switch happens only when SetRecommendFriends is called. Picking a player or a
 * request goes through SetDetailInfo to the shared ShowDetail, which fills that page's panel and
 * asks for the portrait; the picture arrives later through a callback. OnCreate must have run
 * before any of this, since it finds every node the other methods use.
 */
using System.Globalization;

namespace Plumtrack.Game;

/// <summary>
/// The first edition's friends: the messenger invitations, players to send a friend request to, and the requests received.
/// The three tabs lie on top of each other; the one in view stands on the origin.
/// </summary>
public sealed partial class AddFriendWindow : PopupWindow
{
    /// <summary>The most friend requests that the request list shows.</summary>
    public const int MostRequests = 30;

    /// <summary>
    /// These numbers index mTabs, mLists and tabButtons alike, so they must follow the order of the
    /// names in OnCreate.
    /// </summary>
    const int MessengerTab = 0;
    const int PlayersTab = 1;
    const int RequestsTab = 2;
    /// <summary>
    /// Pages out of view are moved here and stay active, so their lists and labels can still be
    /// filled while hidden.
    /// </summary>
    const float ParkedY = -10000;
    const float NameWidth = 220;
    const int CharacterWithSkins = 20;
    const string RowTemplate = "UI/RecommandFriendSlot";

    /// <summary>
    /// Offsets within the "Models" group, which itself sits at (-208, -18) on the card. The
    /// character thus stands at x 60 and the partner at x -82, both at y -138, the height of the
    /// card's shadow.
    /// </summary>
    static readonly Vector3 characterPlace = new(268, -120, -5);
    static readonly Vector3 partnerPlace = new(126, -120, -5);

    public static AddFriendWindow Self { get; private set; } = null!;

    public SceneObject[] mTabs = [];
    public Grid[] mLists = [];
    public SceneObject mKakaoEmptyRoot = null!;
    public SceneObject mGameFriendEmptyRoot = null!;
    public SceneObject mInviteEmptySelectRoot = null!;
    public SceneObject mInviteEmptyRoot = null!;
    public SceneObject mNewFriend = null!;
    public Label mNewFriendCount = null!;
    public GameFriendInfo mGameFriendInfo = new();
    public InvitedFriendInfo mInvitedFriendInfo = new();
    public Label mKKOInviteCountBgText = null!;
    public Label mKKOInviteCountText = null!;
    public Label mGameFrinedCountText = null!;

    Checkbox[] tabButtons = [];

    static Account Player => Account.Instance;

    public override void Show()
    {
        // The window opens on the messenger page whatever was in view before. The count text is
        // written before the badge is shown, so the badge does not appear with an old number.
        Tab(MessengerTab);
        SetGameFriendCount();
        ShowBadge();
        base.Show();
    }

    /// <summary>Switches to "Tab0", "Tab1" or "Tab2". The recommended players may have to be asked for first.</summary>
    public void ShowTab(string name)
    {
        SetGameFriendCount();
        switch (name)
        {
            case "Tab0":
                Tab(MessengerTab);
                ShowBadge();
                break;
            case "Tab1":
                ShowBadge();
                // With two or more players at hand the list is built at once. Otherwise they are
                // requested, and the page in view stays until the answer leads to
                // SetRecommendFriends, which does the switch.
                if (Player.RecommendFriends.Count > 1)
                {
                    SetRecommendFriends(Player.RecommendFriends);
                }
                else
                {
                    NetReqWindow.Request(new RecommendFriendListReq(), NetReqWindow.Self.OnRecommendFriendList, true);
                }

                break;
            case "Tab2":
                // Refreshed before the list is read, so that the rows are built from the updated
                // requests. The badge goes out because the player is now looking at what it
                // announces.
                Player.UpdateInviteFriends();
                SetInvitedFriends(Player.InviteFriends);
                mNewFriend.Active = false;
                break;
        }
    }

    public void ShowTab(SceneObject tab) => ShowTab(tab.Name);

    public void AddGameFriendTab() => ShowTab("Tab1");

    public void SetKakaoFriends() => Tab(MessengerTab);

    public void Tab(int index)
    {
        // Position and checkbox are set together for each page, so the strip stays right even when
        // code, not a tap, changes the page.
        foreach (var (i, root) in mTabs.Index())
        {
            root.LocalPosition = new Vector3(0, i == index ? 0 : ParkedY, 0);
            tabButtons[i].Checked = i == index;
        }

        SetKKOCount();
    }

    public void SetKKOCount()
    {
        var count = Player.InviteKKOFriendCount;
        mKKOInviteCountText.Text = count.ToString(CultureInfo.InvariantCulture);

        // The count sits in the gap, which widens with its digits.
        mKKOInviteCountBgText.Text = count switch
        {
            > 1000 => "현재              명 초대",
            > 100 => "현재           명 초대",
            > 10 => "현재        명 초대",
            _ => "현재      명 초대",
        };
    }

    public void SetGameFriendCount()
    {
        var count = Player.InviteFriends.Count;
        // Only the request count is written here; the badge keeps its old number, which does no
        // harm because ShowBadge hides it at zero. Seven requests give "07/30" on the page and "7"
        // on the badge.
        if (count == 0)
        {
            mGameFrinedCountText.Text = $"00/{MostRequests}";
            return;
        }

        mGameFrinedCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}/{1}", count, MostRequests);
        mNewFriendCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Makes a row for each recommended player who is not a friend already and has not asked to be one.</summary>
    public void SetRecommendFriends(List<UserInfo_Lite>? users)
    {
        var grid = mLists[PlayersTab];
        // The children are copied first, since destroying a row changes the collection being
        // walked.
        foreach (var row in grid.Object.Children.ToArray())
        {
            row.DestroyNow();
        }

        foreach (var (index, user) in (users ?? []).Index())
        {
            // The third test leaves out players whose block type carries the eKKOUnreg flag.
            if (Player.FindFriend(user.Suid) != null || Player.FindInvitedFriend(user.Suid) != null
                || Helper.IsMasking(user.friendblocktype, eFriendBlockType.eKKOUnreg))
            {
                continue;
            }

            // The stripes follow the place in the list given, so two rows that meet over a gap can share one.
            var row = Templates.Instantiate(RowTemplate).Out(out RecommandFriendSlot slot);
            // The index counts skipped players too: if the second of three is already a friend,
            // the rows are "0_slot" and "2_slot".
            row.Name = $"{index}_slot";
            row.SetParent(grid.Object, keepWorld: false);
            (row.LocalScale, row.LocalPosition) = (Vector3.One, new Vector3(0, 0, -1));
            slot.BG.SpriteName = FriendRow.StripeOf(index);
            slot.SetInfo(user);
        }

        (grid.Sorted, grid.RepositionNow) = (false, true);
        grid.Object.GetInParents<DragPanel>()?.ResetPosition();

        Tab(PlayersTab);
        // The rows were just rebuilt, so an earlier choice no longer stands: the detail card
        // closes and the hint to tap a player returns.
        mGameFriendInfo.ROOT.Active = false;
        mGameFriendEmptyRoot.Active = true;
    }

    public void SetInvitedFriends(List<InviteFriendInfo2> requests)
    {
        // The rows are made by InviteFriendSlot; this method only resets the detail side and
        // brings the page into view.
        InviteFriendSlot.UpdateList(requests);
        mInvitedFriendInfo.ROOT.Active = false;
        mInviteEmptySelectRoot.Active = true;
        Tab(RequestsTab);
    }

    public void SetDetailInfo(UserInfo_Lite user)
    {
        ShowDetail(mGameFriendInfo, user, SetGameFriendImage);
        mGameFriendEmptyRoot.Active = false;
    }

    public void SetDetailInfo(InviteFriendInfo2 request)
    {
        mInviteEmptySelectRoot.Active = false;
        // Keeps the whole request beside the displayed fields, so that the panel still knows which
        // request it is showing.
        mInvitedFriendInfo.INFO = request;
        ShowDetail(mInvitedFriendInfo, request, SetInvitedFriendImage);
    }

    /// <summary>
    /// The texture handed over is ignored. If player A is tapped and then B, A's late picture must
    /// not land on B's card, so the panel looks up its own current URL instead.
    /// </summary>
    public void SetGameFriendImage(Texture? texture) => mGameFriendInfo.ShowDownload();

    public void SetInvitedFriendImage(Texture? texture) => mInvitedFriendInfo.ShowDownload();

    /// <summary>
    /// Resets both pages at once, so it can be called without knowing which one is in view.
    /// </summary>
    public void HideDetailInfo()
    {
        mGameFriendEmptyRoot.Active = mInviteEmptySelectRoot.Active = true;
        mGameFriendInfo.ROOT.Active = mInvitedFriendInfo.ROOT.Active = false;
    }

    protected override void OnCreate()
    {
        Self = this;
        // The one list of page names behind all three arrays; its order gives MessengerTab,
        // PlayersTab and RequestsTab their meaning.
        string[] tabs = ["KakaoFriend", "GameFriend", "GameFriendAccept"];
        mTabs = [.. tabs.Select(tab => Object.Require(tab))];
        mLists = [.. tabs.Select(tab => Object.Require<Grid>($"{tab}/List/UIGrid"))];
        tabButtons = [.. Enumerable.Range(0, tabs.Length).Select(i => Object.Require<Checkbox>($"Tabs/Tab{i}"))];
        mKakaoEmptyRoot = Object.Require("KakaoFriend/EmptyRoot");
        mGameFriendEmptyRoot = Object.Require("GameFriend/EmptyRoot");
        mInviteEmptySelectRoot = Object.Require("GameFriendAccept/EmptySelectRoot");
        mInviteEmptyRoot = Object.Require("GameFriendAccept/EmptyRoot");
        mNewFriend = Object.Require("NewFriend");
        mNewFriendCount = Object.Require<Label>("NewFriend/Count");
        mKKOInviteCountBgText = Object.Require<Label>("KakaoFriend/Info/InviteCountBgText");
        mKKOInviteCountText = Object.Require<Label>("KakaoFriend/Info/InviteCountText");
        mGameFrinedCountText = Object.Require<Label>("GameFriendAccept/Count");
        mGameFriendInfo.Find(Object.Require("GameFriend/Info/INFO"));
        mInvitedFriendInfo.Find(Object.Require("GameFriendAccept/Info/INFO"));
        mNewFriend.Active = false;
    }

    /// <summary>
    /// Sets only whether the badge is seen; its number comes from SetGameFriendCount.
    /// </summary>
    void ShowBadge() => mNewFriend.Active = Player.InviteFriends.Count > 0;

    static void ShowDetail(GameFriendInfo panel, UserInfo_Lite user, Action<Texture?> downloaded)
    {
        Helper.HidePortraitUnlessShown(user);
        panel.ROOT.Active = true;
        // URL has to be set before the request, because the callback reads it to find the picture.
        // The default portrait replaces the previous player's at once, and remains if this
        // player's portrait may not be shown.
        panel.URL = user.portrait_url ?? "";
        panel.Photo.Picture = DefaultPortrait;
        if (Helper.IsShowPortrait(user.friendblocktype))
        {
            PTRemoteFileCache.Request(panel.URL, downloaded);
        }

        panel.Level.Text = user.level.ToString(CultureInfo.InvariantCulture);
        Helper.SetUILabelText(panel.Name, user.Nickname ?? "", NameWidth);
        panel.HighScore.SetNumber(user.highscore);

        // Copied for the same reason as the rows: removing a model alters the children. Without
        // this clearing, the last player's line-up would stand among the new one.
        foreach (var model in panel.Models.Children.ToArray())
        {
            model.Destroy();
        }

        // When no model can be made for an id, that place stays empty and the rest of the card is
        // still filled.
        if (Helper.CreateCharacterModel(user.characterid) is { } character)
        {
            // This character is given its "Basic" skin by name, provided the model has a skeleton
            // to take it.
            if (user.characterid == CharacterWithSkins)
            {
                character.Get<FlatRigSkeleton>()?.SetSkin("Basic");
            }

            Pose(character, panel.Models, characterPlace);
        }

        if (Helper.CreateRavaraveModel(user.ravaraveid) is { } partner)
        {
            Pose(partner, panel.Models, partnerPlace);
        }
    }

    static void Pose(SceneObject model, SceneObject parent, Vector3 place)
    {
        CastParts.Mount(model, parent, place);
        // At speed 0 the run animation does not advance, so the model holds a still running pose.
        Helper.SetAnimation(model, "RUN", loop: true, speed: 0);
    }

    /// <summary>A detail panel: who the player is, their best score and their line-up.</summary>
    public class GameFriendInfo
    {
        public SceneObject ROOT = null!;
        public Label Name = null!;
        public Label Level = null!;
        public Label HighScore = null!;
        public Image Photo = null!;
        public SceneObject Models = null!;
        public string URL = "";

        /// <summary>
        /// Expects the "INFO" card made by the layout's Detail method, and must run before the
        /// panel is shown or filled, as the fields are null until then.
        /// </summary>
        public void Find(SceneObject root)
        {
            ROOT = root;
            Photo = root.Require<Image>("Icon");
            Level = root.Require<Label>("Level");
            Name = root.Require<Label>("Label1");
            HighScore = root.Require<Label>("Label2");
            Models = root.Require("Models");
        }

        /// <summary>
        /// Shows what the cache holds for the panel's present address, which may be another player's by now; a picture that
        /// could not be fetched leaves the frame empty.
        /// </summary>
        public void ShowDownload() => Photo.Picture = PTRemoteFileCache.Get(URL);
    }

    public sealed class InvitedFriendInfo : GameFriendInfo
    {
        public InviteFriendInfo2? INFO;
    }
}
