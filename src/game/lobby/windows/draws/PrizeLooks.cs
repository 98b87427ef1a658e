using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>How the draws, the lottery and the book show a prize.</summary>
public static class PrizeLooks
{
    public const string Burst = "UI/fortune_candy";
    public const string Streamers = "UI/Congration-tape";
    public const string Stars = "UI/fortune_candy-star";

    /// <summary>Models lie this far in front of what they stand on.</summary>
    public const float ModelZ = -10;

    const float GradeGap = 20;

    /// <summary>Makes a model a child at a place; it keeps its own scale, times <paramref name="scale"/>.</summary>
    public static SceneObject? Stand(SceneObject? model, SceneObject parent, float x, float y, float z = ModelZ, float scale = 1)
    {
        model?.SetParent(parent, keepWorld: false);
        model?.At(x, y, z).LocalScale *= scale;
        return model;
    }

    public static SceneObject? StandingCharacter(CHARACTER data)
    {
        var model = Helper.CreateCharacterModel(data.ModelName);
        if (model != null)
        {
            Helper.SetAnimation(model, "STAY", true, 1);
        }

        return model;
    }

    /// <summary>Writes a name and puts the icon of its class just before it.</summary>
    public static void ShowName(Label name, Image grade, string text, string className)
    {
        name.Text = text;
        grade.Enabled = true;
        grade.SpriteName = Helper.GetClassIconName(className);
        grade.Object.At(name.Object.LocalX - name.Width / 2 - GradeGap, name.Object.LocalY);
    }

    /// <summary>Shows a prize of coins or a booster as an icon; other prizes hide it.</summary>
    public static void ShowIcon(Image icon, FORTUNECANDY data)
    {
        icon.SpriteName = (data.FcandySource, (BOOSTER.TYPE)data.FcandyPrize) switch
        {
            (FORTUNECANDY.FCANDY_SOURCE.COIN, _) => "i_cash_item_coinset02",
            (not FORTUNECANDY.FCANDY_SOURCE.BOOST, _) => icon.SpriteName,
            (_, BOOSTER.TYPE.EXPx2) => "boost_button_xp",
            (_, BOOSTER.TYPE.ZETGLIDER) => "boost_button_jet",
            (_, BOOSTER.TYPE.WALKTAG) => "boost_button_run",
            (_, BOOSTER.TYPE.LIFEPLUS) => "boost_button_shield",
            (_, BOOSTER.TYPE.CANDYPOWERPLUS) => "boost_button_power",
            _ => icon.SpriteName,
        };
        icon.SizeToPicture();
        icon.Object.Active = data.FcandySource is FORTUNECANDY.FCANDY_SOURCE.COIN or FORTUNECANDY.FCANDY_SOURCE.BOOST;
    }

    /// <summary>Turning rays around a soft light.</summary>
    public static SceneObject Glory(string name, float size) =>
        Kit.Group(name, Kit.Rays("Rays", size), Kit.Image("Glow", "prize_glow", size * 0.6f, size * 0.6f).Pulsing(0.15f));

    public static SceneObject Particles(string effect) =>
        new SceneObject(Path.GetFileName(effect)).With(new ParticleEffect(effect) { PlaysWhenShown = true });

    /// <summary>A picture that fills the screen, fades in with its tween and swallows presses.</summary>
    public static SceneObject Backdrop(string art) =>
        Kit.Group("Back", Kit.Texture("Picture", Art.Get(art), Screen.Width, Screen.Height))
            .With(new BoxCollider(Screen.Width, Screen.Height), new AlphaTween { Duration = 0.2f, Enabled = false });

    /// <summary>Lowers the lobby's music for a show.</summary>
    public static void HushMusic(float seconds) => PTSound.SetSmoothVolume("bgm_lobby", 0.25f, seconds, 0);

    public static void RestoreMusic(float seconds = 0.25f) => PTSound.SetSmoothVolume("bgm_lobby", 1, seconds, 0);

    [TemplateFamily("UI/")]
    static IEnumerable<Template> Effects() =>
        new[] { Burst, Streamers, Stars }.Select(effect => new Template(effect, () => Particles(effect)));
}
