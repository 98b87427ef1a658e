/*
 * Draws short words as pictures and registers them under sprite names, so an image can show them
 * like any other sprite. The static constructor of Kit calls AddTo, so the names exist before any
 * method of Kit runs.
 */
namespace Plumtrack.Game;

/// <summary>The sprites that are words, or carry one. They are lettered in the game's font, as sharp as any label.</summary>
static class LetteredSprites
{
    const float WordSize = 22;
    const float FlagSize = 15;

    static readonly (string Name, string Text)[] words =
    [
        ("button_font_ok", "OK"),
        ("button_font_buy", "Buy"),
        ("button_font_see", "View"),
        ("button_font_take", "Take"),
        ("button_font_light", "Bright"),
        ("button_font_nomal", "Normal"),
        ("button_font_dark", "Dim"),
        ("store_font_levelup", "Level up"),
    ];

    static readonly (string Name, string Text, string Backdrop)[] flags =
    [
        ("20 2", "Starter", "flag_mint"),
        ("188", "Popular", "flag_berry"),
        ("488", "Best value", "flag_grape"),
        ("tag_new", "NEW", "flag_red"),
        ("boost_button_random_50dis", "-50%", "burst"),
    ];

    public static void AddTo(SpriteCollection sprites)
    {
        foreach (var (name, text) in words)
        {
            sprites.Add(name, Kit.Styled(text, TextStyle.Light, WordSize).ToPicture());
        }

        foreach (var (name, text, backdrop) in flags)
        {
            // Find searches the collection being filled, so the backdrop must already be in it.
            // The entry "20 2", for example, becomes "Starter" at size 15 drawn over "flag_mint".
            sprites.Add(name, Kit.Styled(text, TextStyle.Light, FlagSize).ToPicture(sprites.Find(backdrop)));
        }
    }
}
