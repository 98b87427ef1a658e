namespace Plumtrack.Game;

/// <summary>The colours of the game.</summary>
public static class Palette
{
    public static readonly Color Plum = Color.Hex(0x5a2346);
    public static readonly Color Berry = Color.Hex(0xf0437c);
    public static readonly Color Gold = Color.Hex(0xffb020);
    public static readonly Color Mint = Color.Hex(0x35c992);
    public static readonly Color Soda = Color.Hex(0x3fb0f0);
    public static readonly Color Grape = Color.Hex(0x7a48d6);
    public static readonly Color Go = Color.Hex(0x4dbb37);
    public static readonly Color Cream = Color.Hex(0xffe9cf);
    public static readonly Color Lemon = Color.Hex(0xfff07a);

    /// <summary>Plum for text of lesser weight.</summary>
    public static readonly Color Muted = Color.Hex(0x8f5a78);

    /// <summary>What the screen is dimmed with.</summary>
    public static readonly Color Night = Color.Hex(0x2c1233);
}

/// <summary>The colour of a button or a bar.</summary>
public enum Tone
{
    /// <summary>Green: the main action of a window.</summary>
    Go,
    Berry,
    Gold,
    Soda,
    Grape,

    /// <summary>The way out: cancel, no, later.</summary>
    Quiet,
}

/// <summary>The first four styles are for panels and cards; the others have a rim and can be read on anything.</summary>
public enum TextStyle
{
    /// <summary>Plum, 18.</summary>
    Body,

    /// <summary>Plum, 22.</summary>
    Heading,

    /// <summary>Muted, 15.</summary>
    Small,

    /// <summary>Berry, 20.</summary>
    Accent,

    /// <summary>White, 20.</summary>
    Light,

    /// <summary>Yellow, 22.</summary>
    Gold,

    /// <summary>White, 26.</summary>
    Title,

    /// <summary>White, 44.</summary>
    Huge,
}

public enum Currency
{
    Coin,
    Gem,
    Energy,
}

/// <summary>The layers of the interface, from the bottom up. The kit's cameras are ordered by the layer they show.</summary>
public static class UILayer
{
    /// <summary>What the world reports on the screen (points won, banners): over the world and under the gauges.</summary>
    public const int Feedback = 15;

    public const int Screen = 16;

    /// <summary>The first of eight layers for lists that scroll under cameras of their own.</summary>
    public const int Lists = 17;

    public const int Popups = 25;
    public const int Alerts = 26;
    public const int System = 27;
    public const int Tester = 28;

    /// <summary>The mask of a camera that shows everything but the interface.</summary>
    public const int WorldMask = (1 << Feedback) - 1;
}
