namespace Plumtrack.Game;

// The runner's effects and sounds.
public sealed partial class Character
{
    public enum AUDIOTYPE { JUMP, WIRE_MOVE, WIRE_JUMP, WIRE_BOARDING, SWIM_MOVE, WATER_JUMP, DAMAGE, MAX }

    /// <summary>The animation of an effect that has only one.</summary>
    internal const string EffectAnimation = "animation";

    const string LoopedSounds = "loopedsfx";
    const float SpeedUpFlashTime = 4;

    /// <summary>The ripple around a swimmer.</summary>
    public Animatable? mWaterSwim;

    public Wing? mWing;

    /// <summary>Moves the wings to where this character's shoulders are.</summary>
    public Vector3 mWingOffset;

    public Shadow mShadow = null!;
    public ParticleEffect? mSpeedUpFX;

    // Pooled objects outlive the scene, so whatever is still out when the run is left is returned then.
    readonly List<SceneObject> borrowed = [];
    Animatable[] mRunFXs = [];
    Animatable mDamageFx = null!;
    string mGroundJumpAudioName = "";

    /// <summary>The warehouse's water is orange.</summary>
    internal static bool IsWaterOrange => LevelViewer.Self.lastLevel?.backgroundName == "warehouse";

    public void ShowSpeedUpFX()
    {
        mSpeedUpFX ??= Templates.Instantiate("FXs/FX_speed_skill").At(1000, 240).Require<ParticleEffect>();
        mSpeedUpFX.Object.Active = true;
        mSpeedUpFX.Play();
    }

    /// <summary>Lets the speed lines run out.</summary>
    public void StopSpeedUpFX() => mSpeedUpFX?.Stop();

    public void HideSpeedUpFX() => mSpeedUpFX?.Object.Active = false;

    public IEnumerator StopSpeedUpFX(float deley)
    {
        yield return Wait.Seconds(deley);
        StopSpeedUpFX();
    }

    /// <summary>Lets an effect drift with the track, and returns it when it has played.</summary>
    public IEnumerator UseSpriteFX(ClipAnimator animator) => Drift(animator.Object, () => animator.IsPlaying);

    /// <inheritdoc cref="UseSpriteFX"/>
    public IEnumerator UseAnimatableFX(Animatable effect) => Drift(effect.Object, effect.IsPlay);

    public IEnumerator UnspawnParticleSystem(ParticleEffect effect)
    {
        while (effect.IsAlive)
        {
            yield return null;
        }

        GiveBack(effect.Object);
    }

    public void PlayAudio(AUDIOTYPE type)
    {
        var name = SoundOf(type);
        var isLong = type is AUDIOTYPE.WIRE_MOVE or AUDIOTYPE.SWIM_MOVE;
        if (name != "" && !(isLong && PTSound.IsPlaying(name)))
        {
            PTSound.Play(name);
        }
    }

    public void StopAudio(AUDIOTYPE type)
    {
        if (PTSound.IsPlaying(SoundOf(type)))
        {
            PTSound.Stop(SoundOf(type));
        }
    }

    /// <summary>Spawns an effect that returns itself, at exactly that place.</summary>
    internal static SceneObject Burst(string template, Vector3 position)
    {
        var effect = PTSys.Spawn(template) ?? throw new InvalidOperationException($"There is no pooled template '{template}'.");
        effect.Position = position;
        return effect;
    }

    /// <summary>Takes an object from its pool until <see cref="GiveBack(SceneObject)"/> or the end of the run.</summary>
    internal T Borrow<T>(string template, Vector3? position = null) where T : Component
    {
        var effect = Burst(template, position ?? Object.Position);
        borrowed.Add(effect);
        return effect.Require<T>();
    }

    internal void GiveBack(SceneObject effect)
    {
        borrowed.Remove(effect);
        PathTween.KillAll(effect);
        effect.SetParent(null);
        PTSys.Unspawn(effect);
    }

    /// <summary>Returns the object, if there is one, and forgets it.</summary>
    internal void GiveBack<T>(ref T? effect) where T : Component
    {
        if (effect != null)
        {
            GiveBack(effect.Object);
            effect = null;
        }
    }

    internal void GiveBackAfter(Component effect, float seconds) => CallAfter(seconds, () => GiveBack(effect.Object));

    /// <summary>Makes an object move and turn with the runner.</summary>
    internal T Carry<T>(T passenger, Vector3 localPosition) where T : Component
    {
        passenger.Object.SetParent(Object, keepWorld: false);
        passenger.Object.LocalPosition = localPosition;
        return passenger;
    }

    /// <summary>Shows the speed lines for a few seconds.</summary>
    internal void FlashSpeedUpFX()
    {
        ShowSpeedUpFX();
        StartRoutine(StopSpeedUpFX(SpeedUpFlashTime));
    }

    /// <summary>Leaves a puff of dust at the runner's feet.</summary>
    internal void KickUp(string template)
    {
        var dust = Borrow<Animatable>(template);
        dust.PlayAnimation(EffectAnimation);
        StartRoutine(UseAnimatableFX(dust));
    }

    internal void SplashSurface()
    {
        var template = IsWaterOrange ? "fx/enter water_orange" : "fx/enter water";
        var splash = Borrow<ClipAnimator>(template, Object.Position + new Vector3(0, 34.5f, -1));
        splash.Play(EffectAnimation);
        StartRoutine(UseSpriteFX(splash));
    }

    IEnumerator Drift(SceneObject effect, Func<bool> isPlaying)
    {
        while (isPlaying())
        {
            yield return null;
            effect.X -= RunSpeed * Time.Delta;
        }

        GiveBack(effect);
    }

    void MakeDamageFX()
    {
        const string Template = "fx/fx_hit_character_s";
        PTSys.ReservePool(Template, 1, noTraceNewAlloc: true);
        mDamageFx = Carry(Borrow<Animatable>(Template), new Vector3(0, 140, 0));
        mDamageFx.Object.Active = false;
    }

    void MakeShadowAndSparks()
    {
        mShadow = new SceneObject("Shadow").Add(new Shadow { Scale = new Vector3(1.5f) });
        mShadow.SetTarget(Object);
        mRunFXs = [Spark(1), Spark(2)];
        Array.ForEach(mRunFXs, static spark => spark.StopAnimation());

        Animatable Spark(int number) => Carry(Borrow<Animatable>($"fx/character-run-fx-spark-0{number}"), Vector3.Zero);
    }

    void UpdateFX() => mWaterSwim?.Object.Position = Object.Position - 0.1f * Vector3.UnitZ;

    string SoundOf(AUDIOTYPE type) => type switch
    {
        AUDIOTYPE.JUMP => mGroundJumpAudioName,
        AUDIOTYPE.WIRE_MOVE => "chwire_move",
        AUDIOTYPE.WIRE_JUMP => "chwire_jump",
        AUDIOTYPE.WIRE_BOARDING => "chwire_hang",
        AUDIOTYPE.SWIM_MOVE => "chwater_swim",
        AUDIOTYPE.WATER_JUMP => "chwater_jump",
        AUDIOTYPE.DAMAGE => "chdamage",
        _ => "",
    };
}
