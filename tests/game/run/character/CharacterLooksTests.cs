/*
 * Checks the art of the playable characters against what the game asks of it: icons, models, bones
 * and animations for each row of the table, and the timing of the walnut's shots.
 */
namespace Plumtrack.Tests;

public class CharacterLooksTests
{
    /// <summary>
    /// The names must match the animations of the models exactly.
    /// </summary>
    static readonly string[] Moves =
    [
        "STAY", "RUN", "JUMP", "JUMP-2", "FALL", "JUMP-2-FALL", "LANDING", "DAMAGE", "RAIL-BOARDING", "RAIL-FALL",
        "RAIL-MOVEMENT", "SWIM", "FEVER", "GAME OVER",
    ];

    [Fact]
    public void Every_character_of_the_table_has_an_icon_and_a_model_with_all_the_moves() => TestGame.Play(_ =>
    {
        // Column 2 names the model and column 3 the icon. Lines with fewer than four columns, such
        // as an empty last line, are skipped.
        var rows = Resources.Text("Tables/CHARACTER")!.Split('\n').Select(line => line.Split(','))
            .Where(row => row.Length > 3).ToList();
        // Without rows the loop below would pass without checking anything.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var model = Templates.Instantiate("Models/Characters/" + row[2]).Add<Animatable>();
            Assert.All(Moves, move => Assert.True(model.HasAnimation(move), $"{row[2]} lacks {move}"));
            Assert.All(["head", "ARM-L-01"], bone => Assert.NotNull(model.FindBone(bone)));
            Assert.NotNull(Art.Collection("ui").Find(row[3]));
        }
    });

    // Any event of this model fires a volley, and the skill gives up waiting after a second.
    [Fact]
    public void The_walnut_fires_once_and_promptly_in_each_shooting_animation_and_in_no_other() => TestGame.Play(_ =>
    {
        var firing = Rigs.Get("characters/character_walnut").Animations.Where(animation => animation.Events.Length > 0).ToList();

        // At is a fraction of the animation, so it is multiplied by the duration to get seconds:
        // 0.25 of 1.2 seconds is 0.3, within the half second allowed. Single also fails if an
        // animation has two events.
        Assert.Equal(["RUN-SKILL", "RAIL-SKILL", "SWIM-SKILL", "FEVER-SKILL"], firing.Select(animation => animation.Name));
        Assert.All(firing, animation =>
            Assert.InRange(Assert.Single(animation.Events.ToArray()).At * animation.Duration, 0, 0.5f));
    });
}
