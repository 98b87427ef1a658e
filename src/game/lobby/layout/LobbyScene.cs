namespace Plumtrack.Game;

/// <summary>
/// Lays out the scene "OutGame", one file to an area, and hands the manager the parts it writes to. This file has the frame,
/// the backdrop and what the areas share.
/// </summary>
sealed partial class LobbyScene(OutGameManager lobby)
{
    /// <summary>The top of the cake that the line-up runs on. The main buttons lie on its side, at <see cref="DockY"/>.</summary>
    const float GroundY = -140;

    const float DockY = -202;
    const float SlideSeconds = 0.35f;

    [Scene("OutGame")]
    static void Layout() => new LobbyScene(new SceneObject(nameof(OutGameManager)).Add<OutGameManager>()).Build();

    [Template("UI/Materials/upgrade_character_bg")]
    static SceneObject Town() => Strip("Town", "lobby/upgrade_character_bg1");

    [Template("UI/Materials/tm_candy_down")]
    static SceneObject Cake() => Strip("Cake", "lobby/tm_1");

    [TemplateFamily("UI/FX/")]
    static IEnumerable<Template> Effects() =>
        ((string[])["candy_play_fx", "main_button_fx"]).Select(name => new Template("UI/FX/" + name, () => Effect(name)));

    static SceneObject Effect(string name) => Rigged.Create("fx/" + name, "animation", loop: false).Named(name);

    /// <summary>A picture repeated along the bottom of the screen.</summary>
    static SceneObject Strip(string name, string art)
    {
        var picture = Art.Get(art);
        var strip = Kit.Texture(name, picture, Screen.Width, picture.Size.Y).Out(out Image image);
        image.Repeats = new Vector2(Screen.Width / picture.Size.X, 1);
        return strip.At(0, (picture.Size.Y - Screen.Height) / 2);
    }

    /// <summary>A red counter, hidden until there is something to count.</summary>
    static SceneObject Alert(string name, out SceneObject badge, out Label count) =>
        Kit.Badge(name).Out(out badge).Out(out count).Inactive();

    void Build()
    {
        new SceneObject("Models").Add(PTAssetReferenceSet.OfAllModels());
        Kit.Root(Backdrop(), Menus(), SelectMenu(), TopBar());
        Lists();
        Popups();
        VidraAdsControl.Layout();
        lobby.Object.With(new shopflag { levelflag = TabBadges("Tab0"), levelflag1 = TabBadges("Tab1") });
    }

    SceneObject Backdrop() => Kit.Group("Backdrop",
        Kit.Texture("Sky", Art.Get("lobby/sky"), Screen.Width, Screen.Height),
        Town().Out(out lobby.mBgMaterial),
        Cake().Out(out lobby.mTileMaterial)).At(0, 0, 50);

    /// <summary>The ready menu, and a screen to its right the play menu.</summary>
    SceneObject Menus()
    {
        lobby.mRootTween = new PositionTween
        {
            To = new Vector3(-Screen.Width, 0, 0),
            Duration = SlideSeconds,
            Easing = Easing.SineInOut,
            Enabled = false,
        };
        return Kit.Group("Root",
                ReadyMenu().Out(out lobby.mReadyMenuRoot),
                PlayMenu().At(Screen.Width, 0).Out(out lobby.mPlayMenuRoot))
            .With(lobby.mRootTween).Out(out lobby.mMenuRoot);
    }
}
