/*
 * Builds the scene objects of the interface's gauges, with their names, places and starting looks,
 * and keeps no state about them afterwards. Top and Bottom are the entry points: Top joins the
 * plates, candy time bars, hearts, fever bar, score, coins, pause button and booster slots, and
 * Bottom makes the follower count. Shared measures such as GaugeY, LifePitch and CandyBars come in
 * through the static import of InGameManager. Several parts start blank, disabled or inactive
 * under fixed names, so a renamed part has to be renamed wherever it is looked up.
 */
using static Plumtrack.Game.InGameManager;

namespace Plumtrack.Game;

/// <summary>The layout of the gauges that <see cref="InGameManager"/> drives.</summary>
public static class Gauges
{
    /// <summary>Where the top row of gauges ends, in the interface's units. What the world reports keeps below it.</summary>
    public const float TopBandBottom = 140;

    const float BarHeight = 22;
    const float BarRim = 3;
    const float SecondRow = 171;
    /// <summary>
    /// TutoAniIcon places its plate in this row with a literal -212 of its own, so the two values
    /// have to move together.
    /// </summary>
    const float BottomRow = -212;

    // From the last of the candy time to the first.
    static readonly string[] candyBarSprites = ["bar_gold", "bar_go", "bar_soda", "bar_grape"];

    // Under the hearts and the counters, so that nothing the world flies behind them can be mistaken for a part of them.
    const float PlateHeight = 44;
    /// <summary>
    /// The score label ends at x 328 and extends leftwards, from 123 to 328. Its plate is derived
    /// from the same width, 205 + 14 = 219, and placed at 328 - 102.5 - 2 = 223.5, so a change here
    /// moves both.
    /// </summary>
    const float ScoreWidth = 205;

    public static SceneObject Top(Action pause) => Kit.Group("Top",
    [
        Kit.Plate(LifePlate, LifePlateWidth(1), PlateHeight).At(LifePlateX(1), SecondRow),
        Kit.Plate("ScorePlate", ScoreWidth + 14, PlateHeight).At(328 - ScoreWidth / 2 - 2, 211),
        Kit.Plate("CoinPlate", 150, PlateHeight - 10).At(258, SecondRow + 2),
        .. CandyTime(),
    ]).With(
        Lives().At(0, SecondRow - FirstLife.Y),
        Fever().At(8, GaugeY),
        Kit.Group("ScoreRoot", Kit.Label("Score", "0", TextStyle.Huge, width: ScoreWidth, Pivot.Right, size: 34)).At(328, 211)
            .With(new ScaleTween { From = new Vector3(1.15f), Duration = 0.15f, Enabled = false }),
        Kit.Amount("Coin", Currency.Coin, "0", TextStyle.Light, Pivot.Right).Renaming("Label", "Text")
            .At(327, SecondRow + 3).Scaled(1.1f),
        Kit.Group("PauseButton", Kit.Image("Background", "button_berry", 52, 50), Kit.Icon("icon", "icon_pause", 27).At(0, 2.5f))
            .OnTap(pause, 54, 54).At(365, 207),
        Kit.Group("Booster",
                Enumerable.Range(0, BoosterSlots).Select(i => Kit.Icon($"Slot{i}", "", 42).At(-46 * i, 0).Inactive()))
            .At(370, BottomRow));

    /// <summary>The plate under the hearts, which the run widens to the hearts that it shows.</summary>
    public const string LifePlate = "LifePlate";

    /// <summary>
    /// Zero hearts count as one, so the plate never gets narrower than a single heart needs.
    /// </summary>
    public static float LifePlateWidth(int hearts) => LifePitch * Math.Max(hearts, 1) + 10;

    /// <summary>
    /// Halfway between the first heart and the last one shown: three hearts give FirstLife.X +
    /// LifePitch. Use it with the same count as LifePlateWidth, or the plate no longer matches the
    /// hearts.
    /// </summary>
    public static float LifePlateX(int hearts) => FirstLife.X + LifePitch * (Math.Max(hearts, 1) - 1) / 2;

    public static SceneObject Bottom() => Kit.Group("Bottom",
        Kit.Plate("TailerCount", 104).At(-332, BottomRow).With(
            Kit.Icon("icon", "icon_follower", 42).At(-42, 2),
            Kit.Label("Text", "", TextStyle.Light, width: 66).At(13, 0)));

    /// <summary>
    /// The candy bars share one cursor end, bar end and length, so they overlap and the trough of
    /// bar 0 serves them all. The boost bar has measures and a trough of its own.
    /// </summary>
    static IEnumerable<SceneObject> CandyTime() =>
    [
        Bar($"CandyPowerBar{CandyBars}", "bar_berry", BoostCursorEnd, BoostBarEnd, BoostBarLength, trough: true).Inactive(),
        .. candyBarSprites.Select((sprite, i) =>
            Bar($"CandyPowerBar{i}", sprite, CandyCursorEnd, CandyBarEnd, CandyBarLength, trough: i == 0)),
        Kit.Group("CandyPowerCursor", Kit.Texture("Glint", Art.Get("hud/gauges/glint"), 24, 24).At(-4, 0).Pulsing(0.25f)),
        Rigged.Attach(new SceneObject("time_fx_fx"), "hud/candy-time", "360-Normal").With(new Animatable()).At(-373, GaugeY)
            .With(Kit.Group("FX_Candytime", Kit.Label("Word", "Low on candy!", TextStyle.Gold, size: 16).Pulsing())
                .At(112, 0).Inactive()),
    ];

    static SceneObject Bar(string name, string sprite, float screenEnd, float end, float length, bool trough)
    {
        // A trough reaches a little under its left neighbour.
        const float Tuck = 14;
        // The images end at x = end inside this object, so this shift puts the right edge of the
        // fill at screenEnd, whatever end is.
        var bar = new SceneObject(name).At(screenEnd - end, GaugeY);
        if (trough)
        {
            // The trough ends 3 past the fill on the right and starts 14 - 3 = 11 before it on the
            // left; its height is 22 + 2 * 3 = 28.
            bar.With(Kit.Image("Background", "bar_back", length + Tuck, BarHeight + 2 * BarRim, Pivot.Right).At(end + BarRim, 0));
        }

        var foreground = Kit.Image("Foreground", sprite, length, BarHeight, Pivot.Right).At(end, 0);
        return bar.With(foreground).With(new Slider(foreground.Require<Image>()));
    }

    static SceneObject Lives()
    {
        const float Size = 35;
        // The slot appended last has a full heart but no empty one behind it. The placing below
        // counts it too, so it stands one pitch beyond the regular slots.
        var slots = Enumerable.Range(0, LifeSlots)
            .Select(i => Kit.Group($"Slot{i}", Kit.Icon("BG", "icon_heart_empty", Size), Kit.Icon("Heart", "icon_heart", Size)))
            .Append(Kit.Icon($"Slot{LifeSlots}", "icon_heart", Size));
        return Kit.Group("Life", slots.Select((slot, i) => slot.At(FirstLife.X + i * LifePitch, FirstLife.Y)))
            .With(Effect("shild_fx", "hud/heart-lost"), Effect("shild_add_fx", "hud/heart-gained"));

        static SceneObject Effect(string name, string rig) =>
            Rigged.Attach(new SceneObject(name), rig, loop: false).With(new Animatable()).Inactive();
    }

    /// <summary>
    /// The height is that of a trough, 28, so this bar matches the candy bars at GaugeY.
    /// </summary>
    static SceneObject Fever() => Kit.ProgressBar("FeverBar", 200, BarHeight + 2 * BarRim, Tone.Berry).With(
        Kit.Label("Word", "FEVER", TextStyle.Light, pivot: Pivot.Left, size: 15).At(-62, 0),
        Kit.Label("Text", "", TextStyle.Light, pivot: Pivot.Right, size: 16).At(88, 0),
        Kit.Group("Sprite", Kit.Icon("Flame", "icon_flame", 46)).At(-88, 2)
            .With(new ScaleTween { From = new Vector3(1.25f), Duration = 0.2f, Enabled = false }));
}
