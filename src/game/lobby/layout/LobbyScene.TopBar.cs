namespace Plumtrack.Game;

sealed partial class LobbyScene
{
    const float TopY = 215;
    const float CounterHeight = 34;

    // The lobby's notes, of a new level and of fortune points, drop onto the icing between the line-up's feet and the
    // buttons below, left of the shop's badge, where they cover no words and the runner and partner, drawn over the menus, do
    // not cover them: the friend board's title under a note was lost for the note's seconds. A longer note shrinks to the
    // plate's one line.
    static readonly Vector2 NotePlace = new(-214, -150);
    const float NoteWidth = 360;

    /// <summary>A note that drops into its place when its tweens are played, where it covers no control.</summary>
    static SceneObject Announcement(string name, string text, out Tween[] tweens)
    {
        var (x, y) = (NotePlace.X, NotePlace.Y);
        tweens =
        [
            new PositionTween { From = new(x, y + 24, 0), To = new(x, y, 0), Duration = 0.3f, Enabled = false },
            new AlphaTween { Duration = 0.3f, Enabled = false },
        ];
        return Kit.Plate(name, NoteWidth).With(Kit.Label("Text", text, TextStyle.Gold, NoteWidth - 24, size: 18)).With(tweens)
            .Inactive();
    }

    static SceneObject Plus() =>
        Kit.Group("Plus", Kit.Icon("Background", "round_go", 36), Kit.Icon("icon", "icon_plus", 19).At(0, 1.5f));

    static SceneObject Counter(string name, string icon, float width, Action clicked) =>
        Kit.Plate(name, width, CounterHeight).With(
            Kit.Icon("icon", icon, 40).At(10 - width / 2, 0),
            Kit.Label("Label", "", TextStyle.Light, width - 70, Pivot.Right, size: 19).At(width / 2 - 35, 0),
            Plus().At(width / 2 - 12, -1))
        .OnTap(clicked, width + 12, 46);

    SceneObject TopBar()
    {
        var fortune = Announcement("FPointTextRoot", "", out lobby.TopBar.mFPointTweeners).Out(out lobby.TopBar.mFPointText);
        return Kit.Group("Top",
            Level().At(-300, TopY),
            Counter("CashBar", "icon_gem", 142, lobby.GoGemShop).At(-104, TopY).Out(out lobby.TopBar.mCash),
            Counter("CoinBar", "icon_coin", 172, lobby.GoCoinShop).At(78, TopY).Out(out lobby.TopBar.mCoin),
            LifeBar(),
            Announcement("LevelMaxTextRoot", "Level up! Your score bonus has grown.", out lobby.TopBar.mLevelBonusTweeners),
            fortune).Out(out lobby.TopBar.mTopMenuRoot);
    }

    SceneObject Level() => Kit.Group("Level",
        Kit.ProgressBar("LevelProgressBar", 150, 28).At(18, 0).Out(out lobby.TopBar.mLevelBar)
            .With(Kit.Label("Label", "", TextStyle.Light, size: 16).At(4, 0).Out(out lobby.TopBar.mLevelBarText)),
        Kit.Icon("Medal", "round_grape", 50).At(-68, -2),
        Kit.Label("Caption", "Lv", TextStyle.Light, size: 14).At(-68, 13),
        Kit.Label("Count", "", TextStyle.Light, size: 21).At(-68, -4).Out(out lobby.TopBar.mLevel));

    /// <summary>Its parts are placed in screen coordinates, because the effect of a spent candy copies an icon's place.</summary>
    SceneObject LifeBar()
    {
        const float X = 286;
        const float Width = 204;
        var bar = Kit.Group("LifeBar",
            Kit.Plate("Plate", Width, CounterHeight).At(X, TopY).OnTap(lobby.GoECShop1, Width + 12, 46)
                .With(Plus().At(Width / 2 - 12, -1)),
            Kit.Image("UI_FX_info_guage_back", "plate_soft", 112, 28).At(X - 42, TopY).Out(out lobby.TopBar.mLifeBack).Inactive(),
            Kit.Label("Label", "", TextStyle.Light, 50, size: 19).At(X + 44, TopY).Out(out lobby.TopBar.mLifeCountText));
        for (var i = 0; i < lobby.TopBar.mLifeSlots.Length; i++)
        {
            var x = X - 78 + i * 36;
            bar.With(
                Kit.Icon("Empty", "icon_energy_empty", 42).At(x, TopY),
                Kit.Icon($"Life{i + 1}", "icon_energy", 42).At(x, TopY).Out(out lobby.TopBar.mLifeSlots[i]));
        }
        return bar;
    }
}
