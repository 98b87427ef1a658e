/*
 * Moves and draws the particles of one layer, held in a fixed array whose first Count slots are
 * alive. At each step ParticleEffect calls Advance, which ages particles and closes the gaps left
 * by the dead, and then Burst and Stream, which append new ones. New particles therefore first
 * move on the following step. Draw changes nothing here.
 */
namespace Plumtrack.Engine;

/// <summary>The live particles of one layer of one effect, oldest first.</summary>
sealed class ParticleEmitter(ParticleLayer layer)
{
    // Looks must never change what the game's own generator draws next.
    static RandomStream random = new(1);

    readonly Particle[] particles = new Particle[layer.Capacity];
    float owed;

    public int Count { get; private set; }

    public void Clear() => (Count, owed) = (0, 0);

    public void Burst(Vector2 place) => Emit(layer.Burst, place);

    public void Stream(float seconds, Vector2 place)
    {
        // Carries the fraction of a particle over to the next step. A rate of 24 with steps of
        // 1/16 s owes 1.5, so one appears and 0.5 remains; the next step reaches 2 and emits two.
        owed += layer.Rate * seconds;
        var due = (int)owed;
        owed -= due;
        Emit(due, place);
    }

    /// <param name="place">Where the effect is in the world.</param>
    public void Emit(int count, Vector2 place)
    {
        // Particles beyond the capacity are dropped, not owed for later.
        for (var end = Math.Min(Count + count, particles.Length); Count < end; Count++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(layer.Angle)));
            var heading = new Vector2(cos, sin);
            var scatter = layer.Area * new Vector2(random.Next() - 0.5f, random.Next() - 0.5f);
            particles[Count] = new Particle
            {
                Picture = layer.Pictures[random.Range(0, layer.Pictures.Length)],
                Position = layer.Origin + scatter + heading * layer.Radius + (layer.Trail ? place : default),
                Velocity = heading * Pick(layer.Speed),
                Life = Pick(layer.Life),
                Scale = Pick(layer.Scale),
                Spin = float.DegreesToRadians(Pick(layer.Spin)),
            };
        }
    }

    public void Advance(float seconds)
    {
        // The exponential makes drag independent of step length: two half steps slow a particle as
        // much as one whole step.
        var slowing = MathF.Exp(-layer.Drag * seconds);
        var kept = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age < particle.Life)
            {
                particle.Velocity = particle.Velocity * slowing - new Vector2(0, layer.Gravity * seconds);
                // Wind shifts the position without entering Velocity, so drag does not slow it and
                // an aimed particle does not turn with it.
                particle.Position += (particle.Velocity + new Vector2(layer.Wind, 0)) * seconds;
                // The write index never passes the read index, so survivors move down in order
                // without overwriting one still to be read.
                particles[kept++] = particle;
            }
        }

        Count = kept;
    }

    public void Draw(Painter painter, Vector2 place)
    {
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            var share = particle.Age / particle.Life;
            var turn = layer.Aim ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : particle.Spin * particle.Age;
            var placement = Matrix3x2.CreateScale(particle.Scale * layer.Size.At(share)) * Matrix3x2.CreateRotation(turn);
            // Trail particles hold world positions and stay behind, so the effect's place is
            // subtracted; the others are already relative to it.
            placement.Translation = layer.Trail ? particle.Position - place : particle.Position;
            painter.Draw(particle.Picture, placement, Color.White with { A = layer.Alpha.At(share) });
        }
    }

    static float Pick(Spread spread) => random.Range(spread.Min, spread.Max);

    struct Particle
    {
        public Picture Picture;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Scale;
        public float Spin;
    }
}
