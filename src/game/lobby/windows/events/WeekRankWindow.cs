namespace Plumtrack.Game;

/// <summary>Last week's ranking among friends: the three winners, the player's own place and the fortune points won.</summary>
public sealed class WeekRankWindow : PopupWindow
{
    public const int Places = 3;

    const float PlacePitch = 200;
    const float NameWidth = 90;
    const float PhotoSize = 64;

    public static WeekRankWindow Self { get; private set; } = null!;

    public Label[] mNames = [];
    public Label[] mScores = [];
    public SceneObject[] mRankIcons = [];
    public SceneObject[] mFrames = [];
    public UIProfileImage[] mPhotos = [];
    public Label mMyRank = null!;
    public Label mMyName = null!;
    public Label mMyScore = null!;
    public UIProfileImage mMyPhoto = null!;
    public Label mFPoint = null!;

    /// <summary>The fortune points of the answer shown, which OK hands to the lobby.</summary>
    public int mAddDFPoint;

    static Account Player => Account.Instance;

    public static SceneObject Layout()
    {
        var window = new WeekRankWindow { mZ = -50 };

        // Closing is taking the reward, so that the way out by the back key does not lose it.
        return Kit.Dialog(nameof(WeekRankWindow), "Weekly ranking", 700, 420, window.Ok).With(window).With(
            Kit.Well("Podium", 640, 176).At(0, 90),
            Kit.Group("Places", Enumerable.Range(1, Places).Select(Place)).At(0, 90),
            Kit.Card("MyInfo", 640, 84).At(0, -48).With(
                Kit.Label("Rank", "", TextStyle.Accent, 70, size: 26).At(-276, 0),
                UIProfileImage.Layout("Photo", 56).At(-204, 0),
                Kit.Label("Name", "", TextStyle.Heading, 190, Pivot.Left).At(-164, 12),
                Kit.Label("Caption", "Best this week", TextStyle.Small, 190, Pivot.Left).At(-164, -16),
                Kit.Amount("Score", "icon_trophy", "", TextStyle.Accent, Pivot.Right).At(292, 0)),
            Kit.Label("FPointCaption", "Your reward", TextStyle.Body, 150, Pivot.Right).At(-8, -114),
            Kit.Amount("FPoint", "icon_fortune", "", TextStyle.Accent, Pivot.Left).At(8, -114),
            Kit.IconButton("Boast", "icon_friends", "Boast", Tone.Soda, window.Boast, 150, 50).At(-240, -160),
            Kit.Button("OK", "OK", Tone.Go, window.Ok, 180, 50).At(220, -160));
    }

    /// <summary>Ascending rank.</summary>
    public static int SortByRank(WeekRankRewardInfo a, WeekRankRewardInfo b) => a.rank.CompareTo(b.rank);

    public void Show(WeekRankRewardRes answer)
    {
        base.Show();
        for (var place = 0; place < Places; place++)
        {
            ShowPlace(place, false);
        }

        if (answer.weekRankRewardInfoList is { } winners)
        {
            winners.Sort(SortByRank);
            for (var place = 0; place < Math.Min(winners.Count, Places); place++)
            {
                SetRanker(place, answer);
            }
        }

        mMyRank.Text = $"{answer.myRank}e";
        mMyName.Text = Player.MyInfo.Nickname ?? "";
        mMyScore.Text = Numbers.Grouped(answer.myHighScore);
        mMyPhoto.TextureName = Player.PortraitUrl;
        mFPoint.Text = Numbers.Grouped(answer.addFortunePoint);
        mAddDFPoint = answer.addFortunePoint;
    }

    /// <summary>Fills a place with a winner. A winner who is not a friend gets only the score; the rest stays as it was.</summary>
    public void SetRanker(int index, WeekRankRewardRes answer)
    {
        var winner = answer.weekRankRewardInfoList[index];
        ShowPlace(index, true);
        if (Player.FindFriend(winner.suid) is { } friend)
        {
            Helper.SetUILabelText(mNames[index], friend.Nickname ?? "", NameWidth);
            mPhotos[index].TextureName = "";
            if (Helper.IsShowPortrait(friend))
            {
                mPhotos[index].TextureName = friend.portrait_url ?? "";
            }
        }

        mScores[index].Text = Numbers.Grouped(winner.score);
    }

    /// <summary>Opens the lobby's list of friends to boast to, a window of the friends' popups named after its class.</summary>
    public void Boast() => BoastSendWindowFromOutGame.Self.Live()?.Show();

    public void Ok()
    {
        // The slide out takes a moment, and a second tap in it must not count the reward twice.
        if (!IsShow)
        {
            return;
        }

        OutGameManager.Instance.Live()?.TopBar.AddFPoint += mAddDFPoint;
        Hide();
    }

    protected override void OnCreate()
    {
        Self = this;
        var places = Enumerable.Range(1, Places).Select(number => Object.Require($"Places/Place{number}")).ToArray();
        mNames = [.. places.Select((place, i) => place.Require<Label>($"Name{i + 1}"))];
        mScores = [.. places.Select((place, i) => place.Require<Label>($"Score{i + 1}/Label"))];
        mRankIcons = [.. places.Select((place, i) => place.Require($"RankIcon{i + 1}"))];
        mFrames = [.. places.Select((place, i) => place.Require($"Frame{i + 1}"))];
        mPhotos = [.. places.Select((place, i) => place.Require<UIProfileImage>($"Photo{i + 1}"))];
        mMyRank = Object.Require<Label>("MyInfo/Rank");
        mMyName = Object.Require<Label>("MyInfo/Name");
        mMyScore = Object.Require<Label>("MyInfo/Score/Label");
        mMyPhoto = Object.Require<UIProfileImage>("MyInfo/Photo");
        mFPoint = Object.Require<Label>("FPoint/Label");
    }

    // The winner stands in the middle, the second on the left and the third on the right.
    static SceneObject Place(int number)
    {
        var x = number switch { 1 => 0, 2 => -PlacePitch, _ => PlacePitch };
        return Kit.Group($"Place{number}",
            Kit.Card($"Frame{number}", 180, 160, selected: number == 1),
            Kit.Icon($"RankIcon{number}", $"add_bg_lbrank_{number}", 44).At(-62, 52),
            UIProfileImage.Layout($"Photo{number}", PhotoSize).At(0, 30),
            Kit.Label($"Name{number}", "", TextStyle.Body, NameWidth).At(0, -22),
            Kit.Amount($"Score{number}", "icon_trophy", "", TextStyle.Accent).At(0, -54)).At(x, 0);
    }

    void ShowPlace(int index, bool shown)
    {
        mNames[index].Object.Active = mScores[index].Object.Parent!.Active = shown;
        mRankIcons[index].Active = mFrames[index].Active = mPhotos[index].Object.Active = shown;
    }
}
