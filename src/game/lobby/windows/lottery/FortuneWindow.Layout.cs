/*
 * Builds the lottery's scene tree and fills the arrays that the rest of FortuneWindow works on.
 * Each index from 0 to 4 gets a closed candy from Candy and an opened one from Opened, both at
 * PlaceOf(index), so one index reaches all the parts of a place. The tweens are made disabled or
 * are restarted later: Show plays the entrance, Unwrap the opening, and Hide the fade.
 */
namespace Plumtrack.Game;

public sealed partial class FortuneWindow
{
    // The candies' places are counted from here.
    const float CandiesY = -100;
    const float CandyPitch = 146;

    Label prompt = null!;

    public static SceneObject Layout()
    {
        var view = new FortuneWindow();
        var positions = Enumerable.Range(0, CandyCount).ToArray();
        var root = Kit.Group(nameof(FortuneWindow),
            PrizeLooks.Backdrop("draws/stall").Out(out view.mBGTweener),
            Kit.Label("Prompt", "", TextStyle.Huge, size: 34).At(0, 166).Out(out view.prompt).Pulsing(0.04f),
            Kit.Group("Tong",
                    Kit.Group("Candy", [.. positions.Select(view.Candy), .. positions.Select(view.Opened)]).At(0, CandiesY),
                    Kit.Image("Tin", "fortune_tin").At(0, -176))
                .With(Slide(new(0, -200), Vector2.Zero, 0.45f)));
        // Collected only once the tree is complete, so that Show can restart the tin's slide and
        // all the candies' slides together. The sway and the opening are other tween types and
        // stay out of it.
        view.mTweenPositions = root.GetAllInChildren<PositionTween>();
        // The fade's end is what calls HideTrue, and so what clears the view and grants the prize.
        view.mTweener = new AlphaTween { From = 1, To = 0, Duration = 0.3f, Enabled = false, Finished = view.HideTrue };
        root.IsDepthGroup = true;
        return root.With(view.mTweener, view).Inactive();
    }

    /// <summary>The five candies in a fan, for the windows that lead here.</summary>
    public static SceneObject Bouquet() => Kit.Group("Bouquet", PrizeLooks.Glory("Glory", 170)).With(
        new[] { 0, 4, 1, 3, 2 }.Select(index => Kit.Icon($"Candy{index}", CandySprite(index), 122 - 14 * Math.Abs(Spread(index)))
            .At(Spread(index) * 68, -4 * Spread(index) * Spread(index)).Rotated(Spread(index) * -13).Bobbing(y: 3 + index % 2 * 3)));

    static string CandySprite(int index) => $"fortune_candy{index}";

    /// <summary>How many places a candy lies right of the middle one.</summary>
    static int Spread(int index) => index - CandyCount / 2;

    /// <summary>
    /// An arch that drops with the square of the distance from the middle: index 2 is at (0, 138),
    /// index 0 at (-2 * 146, 138 - 12 * 4) = (-292, 90).
    /// </summary>
    static Vector2 PlaceOf(int index) => new(Spread(index) * CandyPitch, 138 - 12 * Spread(index) * Spread(index));

    static PositionTween Slide(Vector2 from, Vector2 to, float seconds) =>
        new() { From = new(from, 0), To = new(to, 0), Duration = seconds, Easing = Easing.BackOut, Enabled = false };

    // It waits behind the tin, then springs out and sways.
    SceneObject Candy(int index)
    {
        // Candies set off 0.1 s apart: index 0 after 0.9 s, index 4 after 1.3 s. Each becomes
        // tappable through MoveEnd when its own slide ends.
        var slide = Slide(new(Spread(index) * 24, -260), PlaceOf(index), 0.45f);
        (slide.Delay, slide.Finished) = (0.9f + 0.1f * index, () => MoveEnd(slide));
        // The sway turns the wrapper inside the group, so it does not disturb the group's slide.
        // Its length grows with the index, from 0.7 s to 0.98 s, which keeps the candies out of
        // step.
        var sway = new AngleTween
        {
            From = -5,
            To = 5,
            Duration = 0.7f + 0.07f * index,
            Easing = Easing.SineInOut,
            Style = TweenStyle.PingPong,
        };
        // The group's name must stay the bare index, because SetData parses it to learn which
        // candy was picked.
        return mClickCandys[index] = Kit.Group($"{index}", Kit.Image("Wrapper", CandySprite(index)).With(sway)).With(slide)
            .OnTap(() => ClickCandy(mClickCandys[index]), 124, 180);
    }

    SceneObject Opened(int index) => mClickBgs[index] = Kit.Group($"{index}_Click",
            PrizeLooks.Glory("ClickBg1", 330).At(0, -12).Out(out mClickBgLights[index]),
            Kit.Image("Plate", "fortune_open"),
            Kit.Image("Icon", "i_cash_item_coinset02").Out(out mIcons[index]),
            Kit.Plate("NamePlate", 138, 32).At(0, -72),
            Kit.Label("Name", "", TextStyle.Light, 126, size: 18).At(0, -72).Out(out mNames[index]))
        .At(PlaceOf(index).X, PlaceOf(index).Y)
        .With(new ScaleTween { From = new(0.2f, 0.2f, 1), Duration = 0.35f, Easing = Easing.BackOut });
}
