/*
 * Builds the results window in code and keeps hold of the widgets that change. Layout creates the
 * component and Build assembles the tree, catching labels and icons in fields on the way; the
 * calculations then write into those fields. The dark cover is a separate object from BackLayout,
 * so it can stay up while popups replace the window. The opening tweens are made last, since one
 * of them reads a position from the finished tree.
 */
namespace Plumtrack.Game;

public sealed partial class ResultWindow
{
    const string BackName = "ResultWindowBack";
    /// <summary>
    /// Shared by the score table and the reward column, so the two stay level when it is changed.
    /// </summary>
    const float TableY = -26;
    /// <summary>
    /// Matches the height of the reward column: two steps of 57.5 between cards plus one card of 53
    /// make 168. Change the step or the card height and this must follow.
    /// </summary>
    const float TableHeight = 168;

    SceneObject mResultWindowBack = null!;
    /// <summary>
    /// Build fills the fields from here down, so a calculation that writes to a label needs Build
    /// to have run first.
    /// </summary>
    Label mScoreLabel = null!;
    Label mTranscendLabel = null!;
    Label baseScoreLabel = null!;
    Label mLevelBonusLabel = null!;
    Label mLevelBonusCountLabel = null!;
    Label mTailerScoreLabel = null!;
    Label mTailerCountLabel = null!;
    Label mHighScore = null!;
    Label mXPLabel = null!;
    Label mCoinLabel = null!;
    Tween[] mTextTweeners = [];
    SceneObject mHighIcon = null!;
    SceneObject mVipOn = null!;
    SceneObject mVipOff = null!;
    SceneObject mRankRoot = null!;
    Image mRankIcon = null!;
    SceneObject mFX = null!;
    SceneObject demoText = null!;
    Button boastButton = null!;

    /// <summary>What dims the run behind this window and the popups that follow it.</summary>
    public static SceneObject BackLayout() => Kit.Cover(BackName, opacity: 0.8f).At(0, 0, -25).Inactive();

    public static SceneObject Layout() => new ResultWindow().Build();

    /// <summary>
    /// Both texts share one narrow line: the detail runs from -14 to 52, and the points, anchored
    /// at the right, from 152 back to 54. Widening either makes them overlap.
    /// </summary>
    static SceneObject ScoreLine(string name, string icon, string caption, out Label detail, out Label points) => Kit.Group(name,
        Kit.Icon("Icon", icon, 28).At(-140, 0),
        Kit.Label("Caption", caption, pivot: Pivot.Left, size: 17).At(-120, 0),
        Kit.Label("Detail", "", TextStyle.Small, width: 66, Pivot.Left).At(-14, 0).Out(out detail),
        Kit.Label("Points", "0", TextStyle.Heading, width: 98, Pivot.Right, size: 20).At(152, 0).Out(out points));

    /// <summary>
    /// The amount starts at -34 and is 110 wide, so it ends at 76, inside the card's right edge at
    /// 86.
    /// </summary>
    static SceneObject Reward(string name, string icon, string caption, out Label amount) => Kit.Card(name, 172, 53).With(
        Kit.Icon("Icon", icon, 36).At(-59, 0),
        Kit.Label("Caption", caption, TextStyle.Small, pivot: Pivot.Left, size: 14).At(-34, 12),
        Kit.Label("Amount", "0", TextStyle.Heading, width: 110, Pivot.Left).At(-34, -8).Out(out amount));

    SceneObject Build()
    {
        // The two VIP texts sit on the same spot and are alternatives, so only one should be
        // visible at a time. The run line discards its detail label because nothing is written
        // there.
        var window = Dialog("Results", 730, 416).With(
            Kit.Rays("Rays", 230).At(-262, 22),
            RunKit.RunnerPortrait().At(-262, 10),
            Kit.Tag("vipon", "VIP bonus").At(-262, -96).Out(out mVipOn),
            Kit.Label("vipoff", "No VIP bonus", TextStyle.Small).At(-262, -96).Out(out mVipOff),
            Kit.Group("Rank", Kit.Image("icon", "result_rank icon01").Out(out mRankIcon)).At(-300, 140).PoppingUp().Inactive()
                .Out(out mRankRoot),
            Kit.Label("Score", "0", TextStyle.Gold, width: 330, size: 58).At(0, 133).Out(out mScoreLabel),
            Kit.Group("highicon", Kit.Icon("Crown", "icon_crown", 50).At(0, 26), Kit.Tag("Tag", "New best!").At(0, -8))
                .At(254, 122).Rotated(-8).Pulsing().Out(out mHighIcon),
            Kit.Label("Surpass", width: 400).At(0, 82).Out(out mTranscendLabel),
            Kit.Well("Scores", 336, TableHeight).At(-8, TableY).With(Kit.Column("Lines", 38,
                ScoreLine("Run", "icon_candy", "Run score", out _, out baseScoreLabel),
                ScoreLine("LevelBonus", "icon_up", "Level bonus", out mLevelBonusCountLabel, out mLevelBonusLabel),
                ScoreLine("Followers", "icon_follower", "Followers", out mTailerCountLabel, out mTailerScoreLabel))),
            Kit.Column("Rewards", 57.5f,
                Reward("Coin", "icon_coin", "Coins", out mCoinLabel),
                Reward("XP", "icon_xp", "Experience", out mXPLabel),
                Reward("HighScore", "icon_trophy", "Best score", out mHighScore)).At(254, TableY),
            Kit.Paragraph("DemoTextRoot", "A try-out run is not recorded.", 140, 44, TextStyle.Accent, size: 16).At(-262, -154)
                .Out(out demoText),
            Kit.Group("Button1",
                Kit.Button("Ok", "OK", Tone.Go, Ok, 190, 56).At(90, 0).AnswersBack(),
                Kit.IconButton("Boast", "icon_flag", "Boast", Tone.Soda, Boast, 160, 56).At(-100, 0).Out(out boastButton))
                .At(0, -154),
            RunKit.Confetti("obj_gate_tailer_counter").At(0, 110).Inactive().Out(out mFX));

        // Taken after the tree is built, because the slide must end where the layout put the
        // label: its x goes from 152 - 24 = 128 to 152.
        var levelBonus = mLevelBonusLabel.Object;
        // Both score tweens wait 0.3 seconds; the fade ends at 0.45 and the scaling at 0.6, when
        // the level bonus also arrives if all start together.
        mTextTweeners =
        [
            mScoreLabel.Object.Add(
                new ScaleTween { From = new Vector3(1.8f), Delay = 0.3f, Duration = 0.3f, Easing = Easing.BackOut }),
            mScoreLabel.Object.Add(new AlphaTween { Delay = 0.3f, Duration = 0.15f }),
            levelBonus.Add(new PositionTween
            {
                From = levelBonus.LocalPosition - new Vector3(24, 0, 0), To = levelBonus.LocalPosition, Duration = 0.6f,
            }),
        ];
        return window;
    }
}
