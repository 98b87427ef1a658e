/*
 * Builds the templates of ground tiles, soda water and wires, all by way of Piece, which joins a
 * picture, a layer and a collider measured in cells. Ground.OnCreate reads the piece's size from
 * that collider and then removes it, except that on the three tank layers it sets a fixed size, so
 * layer and cell counts together decide what carries the runner.
 */
namespace Plumtrack.Game;

public partial class Ground
{
    [TemplateFamily(Poolables.Folder + "tm_")]
    static IEnumerable<Template> Pieces() =>
    [
        .. PTBackgroundSet.Worlds.SelectMany(TileSet),
        .. Soda("01", "soda", "spring"),
        .. Soda("02", "orange", "spring-orange"),
        Piece("wire_left", "track/wire/wire-left", Layers.Wire, 1, 1),
        Piece("wire", "track/wire/wire", Layers.Wire, 1, 1),
        Piece("wire_right", "track/wire/wire-right", Layers.WireRight, 1, 1),
    ];

    static IEnumerable<Template> TileSet(string world)
    {
        return
        [
            Tile("floor", 4, 3), Tile("floor-short", 1, 3), Tile("floor-left", 1, 3), Tile("floor-right", 1, 3),
            Tile("ledge", 1, 1), Tile("ledge-left", 1, 1), Tile("ledge-right", 1, 1),
        ];

        // Pool names take underscores while pictures keep their hyphens: "floor-left" of "candy"
        // becomes "tm_candy_floor_left", drawn from "worlds/candy/ground/floor-left".
        Template Tile(string name, int columns, int rows) =>
            Piece($"{world}_{name.Replace('-', '_')}", $"worlds/{world}/ground/{name}", Layers.Ground, columns, rows);
    }

    static IEnumerable<Template> Soda(string number, string sheet, string fountainRig)
    {
        // Kept in a variable because the template yielded below is a copy whose Layout calls this
        // one's first and then adds the fountain rig at (48, 90).
        var spring = Piece($"spring_{number}", $"track/{sheet}/spring", Layers.Upstream, 3, 3);
        return
        [
            Piece($"water_{number}", $"track/{sheet}/water", Layers.Water, 1, 3),
            spring with { Layout = () => spring.Layout().With(Rigged.Create($"track/{fountainRig}", "animation").At(48, 90)) },
            Piece($"tank_in_{number}", $"track/{sheet}/tank-in", Layers.InWaterIn, 3, 0),
            Piece($"tank_{number}", $"track/{sheet}/tank", Layers.InWater, 3, 0),
            Piece($"tank_out_{number}", $"track/{sheet}/tank-out", Layers.InWaterOut, 3, 0),
        ];
    }

    static Template Piece(string name, string picture, int layer, int columns, int rows)
    {
        var size = new Vector2(columns, rows) * PTLevelSymbols.CellSize;
        // The collider's middle is half its size, so the box starts at the root, which is the
        // piece's bottom left corner.
        return Poolables.Of($"tm_{name}", root => root.OnLayer(layer).With(
            new Sprite(Art.Get(picture)), new BoxCollider(size.X, size.Y, size.X / 2, size.Y / 2), new Ground()));
    }
}
