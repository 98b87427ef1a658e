/*
 * Turns the lines of a particle file into ParticleRecipe entries. An "effect" line declares a
 * recipe, and each "emit" line below adds one layer to it until the next "effect". The options on
 * a line may come in any order, each taking its own values, and an unknown word is an error.
 */
namespace Plumtrack.Engine;

/// <summary>Reads particle files; docs/effects.md describes them.</summary>
sealed class ParticleReader : EffectReader<ParticleRecipe>
{
    ParticleRecipe? recipe;

    protected override void ReadLine()
    {
        switch (Line.Keyword)
        {
            case "effect": recipe = ReadEffect(); break;
            // Before the first "effect" there is no recipe to fill, so an "emit" there falls
            // through to the error.
            case "emit" when recipe != null: recipe.Layers.Add(ReadLayer()); break;
            default: throw Unexpected();
        }
    }

    ParticleRecipe ReadEffect()
    {
        var effect = Declare(Word(), new ParticleRecipe());
        while (HasMore)
        {
            switch (Word())
            {
                case "loop": effect.Loop = true; break;
                // With neither "duration" nor "loop", Duration stays 0 and play ends after one
                // step, which still lets bursts out.
                case "duration": effect.Duration = Positive(); break;
                default: throw Unexpected();
            }
        }

        return effect;
    }

    ParticleLayer ReadLayer()
    {
        var layer = new ParticleLayer(Pictures());
        while (HasMore)
        {
            switch (Word())
            {
                // The cast drops the fraction: 2.9 gives 2.
                case "burst": layer.Burst = (int)Positive(); break;
                case "rate": layer.Rate = Positive(); break;
                // Draw divides a particle's age by its life, hence ToPositive here.
                case "life": layer.Life = Range(Line.ToPositive); break;
                case "at": layer.Origin = Point(); break;
                case "area": layer.Area = Point(); break;
                case "radius": layer.Radius = Number(); break;
                case "angle": layer.Angle = Range(Line.ToNumber); break;
                case "speed": layer.Speed = Range(Line.ToNumber); break;
                case "spin": layer.Spin = Range(Line.ToNumber); break;
                case "scale": layer.Scale = Range(Line.ToPositive); break;
                case "gravity": layer.Gravity = Number(); break;
                case "drag": layer.Drag = Number(); break;
                case "wind": layer.Wind = Number(); break;
                case "size": layer.Size = Curve(); break;
                case "alpha": layer.Alpha = Curve(); break;
                case "aim": layer.Aim = true; break;
                case "trail": layer.Trail = true; break;
                default: throw Unexpected();
            }
        }

        return layer;
    }

    Spread Range(Func<string, float> toNumber)
    {
        // A single number serves as both ends, and the order is free: "3" gives 3 to 3, "40..20"
        // gives 20 to 40.
        var ends = Word().Split("..", 2).Select(toNumber).ToArray();
        return new Spread(ends.Min(), ends.Max());
    }

    /// <summary>
    /// "0,1,0" peaks at half the life; a quarter of the way through it gives 0.5.
    /// </summary>
    LifeCurve Curve() => new([.. Word().Split(',').Select(Line.ToNumber)]);
}
