namespace Plumtrack.Game;

/// <summary>
/// A row of the world board: place, picture, name and best score. Every rival gets a new name at each redraw. Unlike a friend
/// row it has no second name, level, runner or runner's level, which nothing would fill, and is never an add-a-friend row.
/// </summary>
public sealed class GameFriendSlot : BoardSlot<GameFriendSlot>
{
    const float RowWidth = 590;

    // The world board puts the player second, under the rival just above them.
    const int PlayerPlace = 1;

    /// <summary>The board shows the world; nothing sets it otherwise.</summary>
    public static bool worldf = true;

    public LBSlot? mInfo;
    public Image BG = null!;
    public Label mSelfName = null!;
    public Label mScore = null!;
    public Image mPhoto = null!;
    public Image mRankIcon = null!;
    public Label mRanking = null!;
    public SceneObject mInfoRoot = null!;

    protected override int RowCount => TRUserData.Instance.mWorldLBData.Count;

    /// <summary>The row's entry carries the player's own game id.</summary>
    bool IsOwn => mInfo?.gameid == TRUserData.Instance.UserGameId;

    public static SceneObject Layout(int index)
    {
        var slot = new GameFriendSlot();
        return Kit.ListRow($"Rival{index}", RowWidth, index).With(slot).With(
            Kit.Group("Info",
                Kit.Image("RankingIcon", "add_bg_lbrank_4", 112, 40).At(-224, 0).Out(out slot.mRankIcon),
                Kit.Label("Ranking", "", TextStyle.Light, 100, size: 18).At(-224, 1).Out(out slot.mRanking),
                Kit.Icon("Sprite", "player_head_1", 48).At(-140, 0).Out(out slot.mPhoto),
                Kit.Label("selfName", "", TextStyle.Heading, pivot: Pivot.Left, size: 20).At(-104, 0).Out(out slot.mSelfName),
                Kit.Amount("Score", "icon_trophy", "", TextStyle.Accent, Pivot.Right).At(270, 0)).Out(out slot.mInfoRoot));
    }

    public static void ResetAll() => MarkAll();

    /// <summary>Nothing to fetch: the world board is made on the device, around the player's best score.</summary>
    public static void UpdateList()
    {
    }

    /// <summary>Nothing to ask: the player's place on the world board is always the second row.</summary>
    public void GetSelfRanking()
    {
    }

    /// <summary>A world row opens no card: its rivals are made up.</summary>
    public void SetDetailInfo()
    {
    }

    public void Reset()
    {
        if (mInfo is not { } info)
        {
            return;
        }

        mSelfName.Text = mIndex == PlayerPlace ? info.name : TRUserData.Instance.GetRandName();
        mScore.Text = $"{info.highscore}";
        mPhoto.SpriteName = $"player_head_{info.headIcon}";
        BG.SpriteName = FriendSlot.StripeOf(mIndex);
        if (IsOwn)
        {
            BG.SpriteName = "add_bg_lb_self";
            mPhoto.SpriteName = FriendSlot.OwnHead;
            mSelfName.Object.Active = true;
        }

        SetRankIcon();
    }

    public void SetRankIcon()
    {
        mRanking.Enabled = true;
        mRankIcon.SpriteName = "add_bg_lbrank_4";
        mRanking.Text = $"{mInfo?.rank} 名";
    }

    /// <summary>
    /// The first edition's gift on a world row: energy for a runner with a user id; for one without, the player's message
    /// block is only sent again.
    /// </summary>
    public void SendCandy()
    {
        if (mInfo is not { } info)
        {
            return;
        }

        if (info.uid == "")
        {
            var block = new SetMsgBlockReq { friendblocktype = Account.Instance.MyInfo.friendblocktype };
            NetReqWindow.Request(block, NetReqWindow.Self.OnSetMsgBlock, true);
        }
        else if (GemSendWindow.TargetOf(info) is { } target)
        {
            CandySendWindow.Self.Show(target, info.name);
        }
    }

    /// <summary>A page on may reach one index past the entries; the row then steps back by itself.</summary>
    protected override bool MayJumpTo(int index) => index <= RowCount;

    /// <summary>A row of the first page hides; one further on steps back a page and is drawn there.</summary>
    protected override void DrawNoRow()
    {
        if (mIndex < SlotCount)
        {
            Object.Active = false;
            return;
        }

        Jump(-1);
        Scrolled();
    }

    /// <summary>A row that has moved a page lies at the panel's depth.</summary>
    protected override void Scrolled() => Object.LocalZ = 0;

    protected override void DrawRow()
    {
        mInfoRoot.Active = true;
        mInfo = TRUserData.Instance.mWorldLBData[mIndex];
        Reset();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BG = Object.Require<Image>("BG");
        mScore = Object.Require<Label>("Info/Score/Label");
        mSelfName.ReadsTags = false;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (IsOwn)
        {
            mPhoto.SpriteName = FriendSlot.OwnHead;
        }
    }
}
