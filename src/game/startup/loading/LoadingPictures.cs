/*
 * Composes the loading pictures in code as postcards and hands them out by number. A card's place
 * in the list gives its name, and a lookup builds the same name from its number, so the two sides
 * meet only through NameOf and the shared folder. LoadingScreen takes a random one when it is
 * dressed and gives back its pixels when destroyed.
 */
namespace Plumtrack.Game;

/// <summary>The pictures of the loading screens, one from each world.</summary>
public static class LoadingPictures
{
    const string Folder = "UI/Loading";
    /// <summary>
    /// Must equal the number of entries in Cards: Random never draws a card past it.
    /// </summary>
    const int Count = 7;

    // Higher than in a run, so that the tip covers nobody's feet.
    const float Stage = -104;

    /// <summary>
    /// The bound is one past the last number, so that 7 can be drawn too.
    /// </summary>
    public static Picture? Random() => Numbered(Rng.Range(1, Count + 1));

    /// <param name="number">1 to 7.</param>
    public static Picture? Numbered(int number) => Art.Collection(Folder).Find(NameOf(number));

    /// <summary>
    /// The zero is literal, not padding: 7 gives loading_tuto07, but 10 would give loading_tuto010.
    /// </summary>
    static string NameOf(int number) => $"loading_tuto0{number}";

    /// <summary>
    /// Cards are all laid out at the call, but each is shot only when the sequence reaches it.
    /// </summary>
    [SpriteFamily(Folder)]
    static IEnumerable<(string, Picture)> All() => Cards().Select((card, index) => (NameOf(index + 1), card.Shoot()));

    /// <summary>
    /// Order sets the number: candy is 1 and fever 7, so inserting a card renumbers those after it.
    /// Heights written with Stage move with it (Stage + 44 is -60); plain ones stay.
    /// </summary>
    static Postcard[] Cards() =>
    [
        Staged("candy")
            .Arc(new(40, 110), new(330, -30), 70, 7, 1.4f, "candy-berry", "candy-mint", "candy-soda")
            .Rig("hurdles/hurdle_candy_low", "", 60, Stage, 1.5f)
            .Followers(-200, Stage, 1.4f, "01", "03", "02")
            .Partner("butterfly", -225, 70, 1.4f)
            .Runner("berry", "JUMP", -85, -42, 1.7f, progress: 0.8f, angle: -8),
        Staged("warehouse")
            .Arc(new(40, -50), new(330, -50), 170, 7, 1.4f, "coin", "big-coin")
            .Prop("items/sweets/coin-chest", 185, Stage + 44, 2)
            .Partner("box", -290, 50, 1.4f)
            .Runner("raccoon", "RUN", -220, Stage, 1.4f, progress: 0.7f)
            .Runner("cook", "RUN", -75, Stage, 1.6f),
        Staged("frost")
            .Rig("hurdles/hurdle_frost_tall", "", 100, Stage, 1.2f)
            .Arc(new(150, 160), new(340, -20), 40, 4, 1.3f, "ice-lolly", "ice-cream")
            .Partner("penguin", -170, 110, 1.4f)
            .Runner("sleepy", "RUN", -240, Stage, 1.4f)
            .Runner("ballerina", "JUMP", -50, 20, 1.3f, progress: 0.8f, angle: -14),
        Staged("lagoon")
            .Rig("track/obj_cage02", "stay", 40, Stage, 1.4f)
            .Followers(228, Stage + 12, 1.1f, "02", "tsunami", "04")
            .Partner("bonbon", -250, 60, 1.4f)
            .Arc(new(-40, 120), new(260, 140), 50, 6, 1.3f, "windmill", "rainbow")
            .Runner("waterboy", "RUN", -120, Stage, 1.8f),
        Staged("garden")
            .Rig("track/obj_gate", "NO TEXT", 110, -10, 1.2f)
            .Followers(-140, Stage, 1.3f, "04", "05", "10", "07")
            .Partner("unicorn", -190, 70, 1.4f)
            .Runner("honey", "JUMP", -40, -40, 1.5f, progress: 0.8f, angle: -8),
        Staged("midnight")
            .Rig("track/boss_witch", "Fly", 210, 60, 1.1f)
            .Rig("track/att_firework", "Stay", 50, 110, 1.4f)
            .Partner("skull", -280, 80, 1.4f)
            .Runner("redhood", "RUN", -245, Stage, 1.4f, progress: 0.7f)
            .Runner("dartagnan", "RUN", -105, Stage, 1.6f),
        new Postcard("fever")
            .Arc(new(60, 60), new(360, 120), 70, 6, 1.4f, "star-gold", "star-berry")
            .Arc(new(90, 0), new(360, -10), -50, 6, 1.4f, "star-mint", "star-soda")
            .Partner("star", -270, 110, 1.5f)
            .Runner("kingka", "JUMP", -100, -50, 1.7f, progress: 0.8f, angle: -16),
    ];

    /// <summary>
    /// Gives the card the height its figures are placed by; fever, which places nothing by Stage,
    /// goes without.
    /// </summary>
    static Postcard Staged(string world) => new(world, Stage);
}
