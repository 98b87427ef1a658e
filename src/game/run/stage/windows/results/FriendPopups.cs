/*
 * Shows two popups about friends whom the player has passed in the ranking. Both are fed through
 * public fields, which must be filled before Show because Show reads them at once. RankUpWindow
 * slides in with totals and then either leaves the run or opens the boast window. RankingUpWindow
 * shows a two-row table and, on closing, hands control back to ResultWindow; its friend is
 * supplied by the score calculation there.
 */
namespace Plumtrack.Game;

/// <summary>Celebrates passing friends in the ranking.</summary>
public sealed class RankUpWindow : Celebration
{
    const float FadeSeconds = 3;
    /// <summary>
    /// Width kept free between the end of the score and the centre of the trophy when the pair is
    /// centred.
    /// </summary>
    const float TrophyRoom = 34;

    public static RankUpWindow Self { get; private set; } = null!;

    public int BonusPoint;
    public int WinFriendCount;

    /// <summary>The other player.</summary>
    public LBSlot? mInfo;

    Label mScore = null!;
    Label mBonus = null!;
    Label mWinFriend = null!;
    SceneObject mSubScore = null!;
    Image mMyPhoto = null!;
    Image mPhoto = null!;
    ParticleEffect mFX = null!;

    public static SceneObject Layout()
    {
        var window = new RankUpWindow();
        return window.Dialog("Rank up!", 480, 370).With(
            Kit.Label("Score", "", TextStyle.Gold, width: 340, Pivot.Left, size: 48).Out(out window.mScore),
            Kit.Icon("SubScore", "icon_trophy", 30).Out(out window.mSubScore),
            Kit.Icon("MyPhoto", "player_head_1", 76).At(-80, 20).Out(out window.mMyPhoto),
            Kit.Icon("Passes", "icon_right", 40).At(0, 20),
            Kit.Icon("Photo", "player_head_2", 64).At(80, 20).Out(out window.mPhoto),
            Kit.Well("Well", 410, 68).At(0, DetailsY),
            Detail("Text", "icon_friends", "Friends passed", -100, out window.mWinFriend),
            Detail("Point", "icon_fortune", "Fortune points won", 95, out window.mBonus),
            Kit.Button("Boast", "Boast", Tone.Soda, window.Boast, 180, 54).At(-100, ButtonY),
            OkButton(window.Ok).At(100, ButtonY),
            new SceneObject("FX_Ranking_changes").At(0, 70).With(window.mFX = new ParticleEffect("FX_tailer_goal")));
    }

    public void Show()
    {
        var user = TRUserData.Instance;
        // The player's own picture is replaced only if the entry carries their own game id;
        // otherwise it stays as it was last set.
        if (mInfo != null && mInfo.gameid == user.UserGameId)
        {
            mMyPhoto.SpriteName = $"player_head_{user.UserHeadId}";
        }

        mScore.SetNumber(Account.Instance.HighScore);
        // Centres score and trophy as one block, and must follow SetNumber because the width
        // depends on the digits. A score 166 wide gives (166 + 34) / 2 = 100: the text starts at
        // -100 and ends at 66, and the trophy is centred at 100.
        var half = (mScore.Width + TrophyRoom) / 2;
        mScore.Object.At(-half, 98, -10);
        mSubScore.At(half, 84, 0);
        mBonus.SetNumber(BonusPoint);
        mWinFriend.Text = $"{WinFriendCount}";
        SlideIn();
        mFX.Play();
    }

    public void SetRankUrls(string myUrl, string otherUrl) => (mMyPhoto.SpriteName, mPhoto.SpriteName) = ("", otherUrl);

    public void Ok()
    {
        Hide();
        InGameManager.Self.GoOutGame(true);
    }

    public void Boast()
    {
        // Without a user id the message appears and this window stays open, so OK can still be
        // chosen.
        if (string.IsNullOrEmpty(TRUserData.Instance.UserId))
        {
            OkWindow.Self.Show("网络链接中断，请重新链接！", -70, null, "");
            return;
        }

        BoastSendWindow.Self.Show(true);
        Hide();
    }

    public void Hide() => SlideOut(FadeSeconds);

    protected override void OnCreate()
    {
        // Silences the effect at creation, so that Show decides when it plays.
        mFX.Stop();
        Self = this;
    }
}

/// <summary>Shows the player in the place of the friend they have just overtaken, and the friend one place lower.</summary>
public sealed class RankingUpWindow : RunWindow
{
    public static RankingUpWindow Instance { get; private set; } = null!;

    /// <summary>The friend.</summary>
    public LBSlot? fInfo;

    Row me = null!;
    Row friend = null!;

    public static SceneObject Layout()
    {
        var window = new RankingUpWindow();
        return RunKit.Modal(window, z: -30, dialog: Kit.Dialog("Dialog", "Overtaken!", 500, 310).With(
            Row.Layout("Me", selected: true, out window.me).At(0, 68),
            Row.Layout("Friend", selected: false, out window.friend).At(0, -16),
            Kit.Button("Ok", "OK", Tone.Go, window.Hide, 180, 54).At(0, -102).AnswersBack()));
    }

    public override void Show()
    {
        // With no friend set, the window stays closed. Hide is then not reached either, so
        // ResultWindow.Ok is not called from here.
        if (fInfo is not { } passed)
        {
            return;
        }

        // The player is shown at the friend's old place and the friend one below: a friend ranked
        // 4 gives rows 4 and 5. The entry itself is not changed.
        me.Show(passed.rank, TRUserData.Instance.UserHeadId, "You", Account.Instance.HighScore);
        friend.Show(passed.rank + 1, passed.headIcon, passed.name, passed.highscore);
        base.Show();
    }

    public override void Hide()
    {
        // Closing is what moves the flow on, so hiding this window for another reason would also
        // confirm the results.
        base.Hide();
        ResultWindow.Self.Ok();
    }

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Holds the changeable widgets of one table row, so Show can refill the same card for any
    /// player.
    /// </summary>
    sealed record Row(Label Rank, Image Head, Label Name, Label Score)
    {
        public static SceneObject Layout(string name, bool selected, out Row row)
        {
            var card = Kit.Card(name, 430, 76, selected).With(
                Kit.Label("Rank", "", TextStyle.Gold, width: 56, size: 30).At(-178, 0).Out(out Label rank),
                Kit.Icon("Photo", "player_head_1", 58).At(-116, 0).Out(out Image head),
                Kit.Label("Name", "", TextStyle.Heading, width: 140, Pivot.Left).At(-76, 0).Out(out Label player),
                Kit.Label("Score", "", TextStyle.Accent, width: 120, Pivot.Right).At(196, 0).Out(out Label score));
            // Names are player data, so text that looks like a markup tag is to appear as written.
            player.ReadsTags = false;
            row = new Row(rank, head, player, score);
            return card;
        }

        /// <summary>
        /// Head 0 falls back to player_head_1; other numbers are used as they are.
        /// </summary>
        public void Show(int rank, int head, string name, int score)
        {
            (Rank.Text, Head.SpriteName, Name.Text) = ($"{rank}", $"player_head_{(head == 0 ? 1 : head)}", name);
            Score.SetNumber(score);
        }
    }
}
