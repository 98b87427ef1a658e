using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>
/// A row of the friend board: place, picture, name, levels and weekly best, and a button to give the friend energy, which
/// rests for two hours after a gift. The row after the last friend invites the player to add one.
/// </summary>
public sealed class FriendSlot : BoardSlot<FriendSlot>
{
    /// <summary>How long a friend waits for the next gift of energy.</summary>
    public const int GiftCooldownSeconds = 7200;

    /// <summary>The width of a row, which the board's list takes.</summary>
    public const float RowWidth = 340;
    const float NameWidth = 140;
    const int MedalPlaces = 3;
    const int RankedByIcon = 99;
    const int GiftLotteryPoints = 5;

    // The runner's icon is drawn at its size and then shrunk a little, to sit within the row.
    const float RunnerIconScale = 0.8f;

    public LBSlot? mInfo;
    public Image BG = null!;
    public Label mName = null!;
    public Label mSelfName = null!;
    public Label mLevel = null!;
    public Label mScore = null!;
    public Label mRanking = null!;
    public Image mIcon = null!;
    public Image mRankingIcon = null!;
    public Image mPhoto = null!;
    public SceneObject mSendBtn = null!;
    public SceneObject mOffBtn = null!;
    public Label mLVNum = null!;
    public Label mTime = null!;
    public SceneObject mInfoRoot = null!;
    public SceneObject mEmpty = null!;

    /// <summary>The row invites the player to add a friend.</summary>
    public bool mIsAddFriendSlot;

    static List<LBSlot> Board => TRUserData.Instance.mFirendLBData;

    /// <summary>The friends, and the row that adds one.</summary>
    protected override int RowCount => Board.Count + 1;

    /// <summary>
    /// A row narrow enough for the side of the lobby, in two lines: the name over the level and the best score, with the
    /// runner and the gift button at the end.
    /// </summary>
    public static SceneObject Layout(int index)
    {
        var slot = new FriendSlot();
        return Kit.ListRow($"Friend{index}", RowWidth, index).OnTap(slot.SetDetailInfo, RowWidth, 62).With(slot).With(
            Kit.Group("Info",
                Kit.Image("RankingIcon", "add_bg_lbrank_4").At(-145, 0).Out(out slot.mRankingIcon),
                Kit.Label("Ranking", "", TextStyle.Light, 40, size: 17).At(-145, 1).Out(out slot.mRanking),
                Kit.Icon("Sprite", "player_head_1", 44).At(-99, 0).Out(out slot.mPhoto),
                Kit.Label("Name", "", TextStyle.Heading, pivot: Pivot.Left, size: 18).At(-72, 12).Out(out slot.mName),
                Kit.Label("selfName", "", TextStyle.Accent, pivot: Pivot.Left, size: 18).At(-72, 12).Out(out slot.mSelfName),
                Kit.Label("LevelTag", "Lv", TextStyle.Small, pivot: Pivot.Left, size: 14).At(-72, -13),
                Kit.Label("Level", "", TextStyle.Small, 36, Pivot.Left, size: 14).At(-55, -13).Out(out slot.mLevel),
                Kit.Icon("Trophy", "icon_trophy", 18).At(-14, -13),
                Kit.Label("Score", "", TextStyle.Accent, 82, Pivot.Left, size: 15).At(-3, -13).Out(out slot.mScore),
                Kit.Image("Character", "i_character_default").At(100, 4).Out(out slot.mIcon),
                Kit.Label("lvTag", "Lv", TextStyle.Light, pivot: Pivot.Right, size: 11).At(101, -21),
                Kit.Label("lvnum", "", TextStyle.Light, 30, Pivot.Left, size: 13).At(102, -21).Out(out slot.mLVNum),
                Kit.IconButton("SendButton", "icon_energy", "", Tone.Go, slot.SendCandy, 46, 38).Greyed().At(147, 0)
                    .Out(out slot.mSendBtn),
                Kit.Button("offButton", "", Tone.Quiet, null, 46, 38).Greyed().At(147, 0).Out(out slot.mOffBtn),
                Kit.Label("time", "", TextStyle.Light, 42, size: 12).At(147, 2).Out(out slot.mTime)).Out(out slot.mInfoRoot),
            Kit.Group("Empty",
                Kit.Icon("Icon", "icon_add_friend", 40).At(-70, 0),
                Kit.Label("Text", "Add a friend", TextStyle.Heading, 200, Pivot.Left).At(-40, 0)).Out(out slot.mEmpty).Inactive());
    }

    /// <summary>Redraws every row, and brings back those that a short board hid.</summary>
    public static void ResetAll() => MarkAll();

    public void Reset()
    {
        shownSince = -1;
        if (mInfo is not { } info)
        {
            return;
        }

        var own = TRUserData.Instance.UserGameId;
        Helper.SetUILabelText(mName, info.name, NameWidth);
        Helper.SetUILabelText(mSelfName, info.name, NameWidth);
        mLevel.Text = $"{info.lv}";
        mScore.SetNumber(info.highscore);
        mLVNum.Text = $"{info.herolv}";
        mPhoto.SpriteName = $"player_head_{info.headIcon}";
        (mSendBtn.Active, mOffBtn.Active) = (false, false);

        var ownStyle = info.gameid == "" || info.gameid == own;
        if (ownStyle)
        {
            mTime.Object.Active = false;
        }
        else
        {
            var resting = Seconds(info.last_recv_energy_candy_date) + GiftCooldownSeconds >= Seconds(Clock.Now);
            (mSendBtn.Active, mOffBtn.Active, mTime.Object.Active) = (!resting, resting, resting);
        }

        (mSelfName.Object.Active, mName.Object.Active) = (ownStyle, !ownStyle);
        ShowRank();

        // An entry without a user id has a background of its own, the player's too.
        BG.SpriteName = info.uid == "" ? "ranking_sell03" : StripeOf(mIndex);
        if (info.uid != "" && info.gameid == own)
        {
            BG.SpriteName = "add_bg_lb_self";
            mPhoto.SpriteName = OwnHead;
            mTime.Object.Active = false;
        }

        mIcon.SpriteName = SysTable.TryGet<SysTable.CHARACTER>(info.heroid)?.IconName ?? "i_character_default";
        mIcon.SizeToPicture();
        mIcon.Size *= RunnerIconScale;
    }

    /// <summary>A friend's row opens their card; the last row, the search for friends.</summary>
    public void SetDetailInfo()
    {
        if (mIsAddFriendSlot)
        {
            OutGameManager.Instance.ShowAddFriendWindow();
        }
        else if (mInfo != null)
        {
            TRPlayerInfoWindow.Self.Show(mInfo);
        }
    }

    /// <summary>Gifts of energy go through the game server, which this game does without, so the button is greyed.</summary>
    public void SendCandy()
    {
    }

    /// <summary>Takes the game server's answer to a gift of energy.</summary>
    public void GiveFriendLifeCallFunc(string? text)
    {
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        NetModuleLocal.db.AddLotteryPoint(NetLocalDB.eGetLotteryType.SendLife, GiftLotteryPoints);
        TRUserData.Instance.mGiveFriendLifeArr = (reply["data"] as JsonObject)?["sendPhyArray"]?.DeepClone();
        (mSendBtn.Active, mOffBtn.Active) = (false, true);
        ResetAll();
        TRUserData.Instance.GetFriendLBDataFinc();
    }

    // The second the countdown shows, so that its text is made once a second.
    long shownSince = -1;

    // The rows ask for the player's own head every frame, so its name is only made again when the head changes.
    static (int Id, string Name) ownHead = (-1, "");

    internal static string OwnHead
    {
        get
        {
            var id = TRUserData.Instance.UserHeadId;
            if (ownHead.Id != id)
            {
                ownHead = (id, $"player_head_{id}");
            }

            return ownHead.Name;
        }
    }

    internal static string StripeOf(int index) => index % 2 == 0 ? "ranking_sell" : "ranking_sell02";

    static long Seconds(DateTime date) => date.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The cooldown as hours, minutes and two-digit seconds.</summary>
    internal static string Countdown(long secondsSinceGift)
    {
        var left = GiftCooldownSeconds - secondsSinceGift;
        var hours = Math.Max(left / 3600, 0);
        var rest = left - 3600 * hours;
        return $"{hours}:{Math.Max(rest / 60, 0)}:{Math.Max(rest % 60, 0):00}";
    }

    protected override void DrawRow()
    {
        (mEmpty.Active, mInfoRoot.Active, mIsAddFriendSlot) = (false, true, false);
        if (mIndex < Board.Count)
        {
            mInfo = Board[mIndex];
            Reset();
            return;
        }

        (mEmpty.Active, mInfoRoot.Active, mIsAddFriendSlot) = (true, false, true);
        BG.SpriteName = StripeOf(mIndex);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BG = Object.Require<Image>("BG");
        mName.ReadsTags = mSelfName.ReadsTags = false;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (mInfo is not { } info)
        {
            mTime.Object.Active = false;
            return;
        }

        if (info.gameid == TRUserData.Instance.UserGameId)
        {
            mPhoto.SpriteName = OwnHead;
        }

        if (!mTime.Object.Active)
        {
            return;
        }

        var since = Seconds(Clock.Now) - Seconds(info.last_recv_energy_candy_date);
        if (since >= GiftCooldownSeconds)
        {
            Reset();
        }
        else if (since != shownSince)
        {
            (shownSince, mTime.Text) = (since, Countdown(since));
        }
    }

    void ShowRank()
    {
        var rank = mIndex + 1;
        mRanking.Text = $"{rank}";
        mRanking.Enabled = mIndex >= MedalPlaces;
        if (mIndex >= RankedByIcon)
        {
            mRankingIcon.Enabled = false;
        }

        if (mIndex < MedalPlaces)
        {
            mRankingIcon.SpriteName = $"add_bg_lbrank_{rank}";
        }
        else if (mIndex < RankedByIcon)
        {
            mRankingIcon.SpriteName = "add_bg_lbrank_4";
        }

        // The medals are taller than the disc of the places after them, and a row shows either in its turn.
        mRankingIcon.SizeToPicture();
    }
}
