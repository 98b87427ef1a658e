namespace Plumtrack.Engine;

/// <summary>
/// Plays a <see cref="ParticleRecipe"/> on game time. Particles move with the object but stay upright however it is turned.
/// Playing, stopping and clearing also reach the effects on its children. Hiding or disabling it stops and clears it.
/// </summary>
public sealed class ParticleEffect(ParticleRecipe recipe) : Drawable
{
    readonly ParticleEmitter[] emitters = [.. recipe.Layers.Select(layer => new ParticleEmitter(layer))];
    float elapsed;

    public ParticleEffect(string name) : this(ParticleRecipe.Get(name)) { }

    /// <summary>Starts by itself whenever it is shown.</summary>
    public bool PlaysWhenShown { get; init; }

    /// <summary>Keeps emitting until it is stopped.</summary>
    public bool Loop { get; set; } = recipe.Loop;

    /// <summary>While this is off the effect plays on but makes no new particles.</summary>
    public bool Emission { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of its duration.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True from <see cref="Play"/> until the last particle has died, here and on the children.</summary>
    public bool IsAlive => AnyAlive(Object);

    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var emitter in emitters)
            {
                count += emitter.Count;
            }

            return count;
        }
    }

    Vector2 Place => Object.Position.XY;

    /// <summary>Starts the effect, unless it is playing already. The first particles appear at its next step.</summary>
    public void Play() => ForEach(Object, static effect => effect.Begin());

    /// <summary>Makes no more particles; those that live go on to their end.</summary>
    public void Stop() => ForEach(Object, static effect => effect.IsPlaying = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear() => ForEach(Object, static effect => effect.RemoveParticles());

    /// <summary>Adds particles to every layer at once, playing or not, as far as there is room.</summary>
    public void Emit(int count)
    {
        foreach (var emitter in emitters)
        {
            emitter.Emit(count, Place);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        RemoveParticles();
    }

    // Late, so that a trail starts where its owner has just been moved to.
    protected override void OnLateStep()
    {
        if (Time.Delta == 0)
        {
            return;
        }

        foreach (var emitter in emitters)
        {
            emitter.Advance(Time.Delta);
            if (IsPlaying && Emission)
            {
                if (elapsed == 0)
                {
                    emitter.Burst(Place);
                }

                emitter.Stream(Time.Delta, Place);
            }
        }

        elapsed += Time.Delta;
        IsPlaying &= Loop || elapsed < recipe.Duration;
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.CreateRotation(float.DegreesToRadians(-Object.Angle)) * painter.Transform;
        foreach (var emitter in emitters)
        {
            emitter.Draw(painter, Place);
        }
    }

    static void ForEach(SceneObject node, Action<ParticleEffect> action)
    {
        if (node.Get<ParticleEffect>() is { } effect)
        {
            action(effect);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            ForEach(node.Children[i], action);
        }
    }

    static bool AnyAlive(SceneObject node)
    {
        var alive = node.Get<ParticleEffect>() is { IsPlaying: true } or { ParticleCount: > 0 };
        for (var i = 0; i < node.Children.Count && !alive; i++)
        {
            alive = node.Children[i].Active && AnyAlive(node.Children[i]);
        }

        return alive;
    }

    void Begin()
    {
        if (!IsPlaying)
        {
            (IsPlaying, elapsed) = (true, 0);
        }
    }

    void RemoveParticles()
    {
        foreach (var emitter in emitters)
        {
            emitter.Clear();
        }
    }
}
