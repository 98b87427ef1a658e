namespace Plumtrack.Game;

/// <summary>The layers of the track. A piece of ground tells the runner what it is by its layer.</summary>
public static class Layers
{
    public const int Ground = 1;
    public const int Wire = 2;
    public const int WireRight = 3;
    public const int Water = 4;
    public const int InWater = 5;
    public const int InWaterIn = 6;
    public const int InWaterOut = 7;
    public const int Upstream = 8;
    public const int Hurdle = 9;
}
