using Plumtrack.Game;

namespace Plumtrack.Headless;

/// <summary>What is on the screen, sorted by the step at which the runner will get to it.</summary>
sealed class Outlook
{
    const int MostSteps = 132;
    const float Sight = 640;
    const float Sky = 600;

    // A little narrower than the runner's feet, and a little wider than a hurdle: nothing is cut fine.
    const float FootReach = 27;
    const float HurdleMargin = 3;

    // A hurdle hurts from the runner's front, which is further out when it lies flat, until the two middles have met.
    const float UprightFront = 25.5f;
    const float FlatFront = 94;
    const float Middle = -7;

    const float BridgeLength = 1400;

    // A hurdle met this close to the end of a rush or of the grace after a hit is still counted as a danger.
    const int GraceMarginSteps = 6;

    readonly Place[] places = [.. Enumerable.Range(0, MostSteps).Select(_ => new Place())];

    // The stretch of track on which a follower is going to lay planks.
    (float From, float To) bridge;

    /// <summary>How many steps ahead it reaches.</summary>
    public int Steps { get; private set; }

    /// <summary>The game's speed when the look was taken.</summary>
    public float Scale { get; private set; }

    /// <summary>The share of that speed at which jumps go.</summary>
    public float Pace { get; private set; }

    // Hurdles met before this step are knocked away by a rush or the grace after a hit.
    int harmlessSteps;

    public Place this[int step] => places[step];

    public void Look(Character runner)
    {
        var track = LevelViewer.Self;
        (Scale, Pace) = (Time.Scale, runner.mRushControler.IsIng ? 0.5f : 1);
        var stride = Character.RunSpeed * GameSystem.Instance!.masterScrollSpeed * Scale * Time.RealDelta;
        Steps = Math.Min((int)(Sight / stride), MostSteps);
        var grace = MathF.Max(runner.mRushControler.Left, runner.mInvincibleControler.Left);
        harmlessSteps = (int)(grace / Time.RealDelta) - GraceMarginSteps;
        for (var step = 0; step < Steps; step++)
        {
            places[step].Clear();
        }

        for (var i = 0; i < track.ManagedObjects.Count; i++)
        {
            Note(track.ManagedObjects[i].go.Live()?.Get<PTPoolable>(), stride);
        }

        for (var step = 0; step < Steps; step++)
        {
            Sound(places[step], Character.HomeX + (step + 1) * stride);
        }
    }

    static float Worth(SysTable.ITEM item) =>
        item.Type == SysTable.ITEM.TYPE.ACTION ? 30
        : MathF.Sqrt(item.Point) / 10 + item.Coin / 2f + item.FeverCount + 3 * item.CandyPowerCount;

    void Note(PTPoolable? thing, float stride)
    {
        switch (thing)
        {
            case Hurdle hurdle:
                var charge = hurdle.mType == Hurdle.TYPE.MOVE ? Character.RunSpeed * Scale * Time.RealDelta : 0;
                NoteHurdle(hurdle, stride + charge);
                break;
            case Item { mState: Item.State.NONE } item:
                NotePrize(item.Object.Position + item.CenterOffset, item.Size.Y, Worth(item.mData), stride);
                break;
            case WoodchipTailer { IsDrop: false } builder:
                var from = LevelViewer.Self.viewerPosition + builder.Object.X;
                bridge = (from, from + BridgeLength);
                break;
            case Tailer tailer:
                NotePrize(tailer.Center, tailer.mSize.Y, worth: 15, stride);
                break;
            case Cage cage:
                NotePrize(cage.Object.Position + cage.CenterOffset, cage.Size.Y, worth: 40, stride);
                break;
            case Gate gate:
                NotePrize(gate.Object.Position + gate.CenterOffset, gate.Size.Y, worth: 60, stride);
                break;
        }
    }

    void NoteHurdle(Hurdle hurdle, float closing)
    {
        var y = hurdle.RestingY + hurdle.CenterOffset.Y;
        var (halfWidth, halfHeight) = (hurdle.Size.X + HurdleMargin, hurdle.Size.Y + HurdleMargin);
        for (var step = Math.Max(0, harmlessSteps); step < Steps; step++)
        {
            var ahead = hurdle.Center.X - Character.HomeX - (step + 1) * closing;
            if (ahead > Middle - closing && ahead < FlatFront + halfWidth)
            {
                places[step].Dangers.Add(new(y - halfHeight, y + halfHeight, ahead > UprightFront + halfWidth + closing));
            }
        }
    }

    void NotePrize(Vector3 middle, float halfHeight, float worth, float stride)
    {
        var step = (int)MathF.Floor((middle.X - Character.HomeX) / stride);
        if (step >= 0 && step < Steps)
        {
            places[step].Prizes.Add(new(middle.Y - halfHeight, middle.Y + halfHeight, worth));
        }
    }

    void Sound(Place place, float x)
    {
        const float BelowTheLast = 21;
        var ground = GroundManager.Self!;
        var top = ground.GetGroundPosition(new Vector3(x, Sky, 0), FootReach, out place.Layer, out _);
        place.Top = top;
        for (var layer = place.Layer; layer >= 0;)
        {
            if (layer == Layers.Ground)
            {
                place.Floors.Add(top);
            }

            top = ground.GetGroundPosition(new Vector3(x, top - BelowTheLast, 0), FootReach, out layer, out _);
        }

        var along = LevelViewer.Self.viewerPosition + x;
        if (along > bridge.From && along < bridge.To)
        {
            place.Floors.Add(Character.FloorY);
        }
    }

    /// <param name="OnlyWhenFlat">It is still out of reach of a runner on its feet.</param>
    public readonly record struct Danger(float Bottom, float Top, bool OnlyWhenFlat);

    public readonly record struct Prize(float Bottom, float Top, float Worth);

    /// <summary>The track at one step.</summary>
    public sealed class Place
    {
        /// <summary>Floors and ledges, highest first.</summary>
        public readonly List<float> Floors = [];
        public readonly List<Danger> Dangers = [];
        public readonly List<Prize> Prizes = [];

        /// <summary>The layer and the height of the highest piece of ground.</summary>
        public int Layer;
        public float Top;

        public void Clear()
        {
            Floors.Clear();
            Dangers.Clear();
            Prizes.Clear();
        }

        public float FloorUnder(float y)
        {
            const float StepUp = 20;
            foreach (var floor in Floors)
            {
                if (floor < y + StepUp)
                {
                    return floor;
                }
            }

            return GroundManager.NoGround;
        }
    }
}
