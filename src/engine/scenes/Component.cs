namespace Plumtrack.Engine;

/// <summary>
/// A behaviour on a <see cref="SceneObject"/>. Its hooks run in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, once, inside the call that adds it, or when the scene or template it is part of is whole;</item>
/// <item><see cref="OnEnable"/>, each time it becomes active and enabled;</item>
/// <item><see cref="OnStart"/>, once, before its first step, and only while active and enabled;</item>
/// <item><see cref="OnStep"/>, then delayed calls, routines and tweens, then <see cref="OnLateStep"/>, every step;</item>
/// <item><see cref="OnBecameVisible"/> and <see cref="OnBecameInvisible"/>, at the end of the step in which that changed;</item>
/// <item><see cref="OnDisable"/>, each time it stops being active and enabled;</item>
/// <item><see cref="OnDestroy"/>, once.</item>
/// </list>
/// Within a phase components take turns by <see cref="Order"/>, then in the order they were added.
/// An exception ends only the hook that threw it.
/// </summary>
public abstract class Component : IDestroyable
{
    static long added;

    /// <summary>The object that carries this component. Not set yet in the constructor.</summary>
    public SceneObject Object { get; private set; } = null!;

    /// <summary>Lower runs earlier in every phase.</summary>
    public int Order { get; init; }

    /// <summary>A disabled component takes no steps; its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
            if (IsCreated)
            {
                OnEnabledChanged();
            }
        }
    } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Some camera showed part of the object at the end of the last step. Kept only for a component that overrides
    /// <see cref="OnBecameVisible"/> or <see cref="OnBecameInvisible"/>.
    /// </summary>
    public bool IsSeen { get; internal set; }

    /// <summary>Created, enabled, and on an object that is active.</summary>
    public bool IsRunning { get; private set; }

    internal long Sequence { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>Runs the routine up to its first wait. On an inactive object nothing runs.</summary>
    public Routine StartRoutine(IEnumerator body) => Scheduler.Start(this, body);

    public void StopRoutines() => Scheduler.StopRoutines(this);

    /// <summary>Calls once after some game time, even if the object has become inactive.</summary>
    public void CallAfter(float seconds, Action action) => Scheduler.Call(this, action, seconds, period: 0);

    public void CallEvery(float first, float period, Action action) => Scheduler.Call(this, action, first, period);

    /// <summary>Cancels this component's delayed and repeating calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => Scheduler.CancelCalls(this, action);

    /// <summary>Takes this component off its object at once. The object stays.</summary>
    public void Remove()
    {
        if (!IsDestroyed)
        {
            Object.Forget(this);
            End();
        }
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnStep() { }

    protected virtual void OnLateStep() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Some camera has begun to show part of the object, inside the clips around it (<see cref="Camera.AnyShowsPartOf"/>).
    /// Heard whether the component is enabled or not.
    /// </summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>No camera shows the object any more, or it has stopped being active. Heard whether enabled or not.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>A scene has been loaded and created, but nothing in it has started. Only active objects hear of it.</summary>
    protected virtual void OnSceneLoaded() { }

    /// <summary>The window lost the focus (true) or got it back (false).</summary>
    protected virtual void OnBackground(bool inBackground) { }

    /// <summary>The game is about to quit, unless <see cref="Runtime.CancelQuit"/> is called now.</summary>
    protected virtual void OnQuit() { }

    /// <summary><see cref="Enabled"/> has been set, whether or not the object is active.</summary>
    private protected virtual void OnEnabledChanged() { }

    /// <summary>
    /// Which step hooks this kind of component overrides, here or in a base: only those take part in the step phases. The hooks
    /// themselves are asked, so the compiler holds the names.
    /// </summary>
    internal (bool Steps, bool LateSteps, bool Sight) OverriddenSteps =>
        (Overrides(OnStep), Overrides(OnLateStep), Overrides(OnBecameVisible) || Overrides(OnBecameInvisible));

    internal static int Compare(Component a, Component b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    static bool Overrides(Action hook) => hook.Method.DeclaringType != typeof(Component);

    internal void Attach(SceneObject owner)
    {
        if (Object != null)
        {
            throw new InvalidOperationException($"This {GetType().Name} is already on '{Object.Path}'.");
        }

        Object = owner;
        Sequence = added++;
    }

    internal void Create()
    {
        if (IsDestroyed)
        {
            return;
        }

        Run(Hook.Create);
        IsCreated = true;
        World.WatchSight(this);
        Refresh();
    }

    /// <summary>Notices a change of being active or enabled.</summary>
    internal void Refresh()
    {
        var running = IsCreated && Enabled && !IsDestroyed && Object.IsActiveInTree;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running && !IsStarted)
        {
            World.QueueStart(this);
        }

        Run(running ? Hook.Enable : Hook.Disable);
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (IsCreated)
        {
            Run(Hook.Destroy);
        }
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Step: OnStep(); break;
                case Hook.LateStep: OnLateStep(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.SceneLoaded: OnSceneLoaded(); break;
                case Hook.Background: OnBackground(true); break;
                case Hook.Foreground: OnBackground(false); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.BecameVisible: OnBecameVisible(); break;
                case Hook.BecameInvisible: OnBecameInvisible(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"{GetType().Name} on '{Object.Path}': ");
        }
    }
}

enum Hook
{
    Create,
    Enable,
    Start,
    Step,
    LateStep,
    Disable,
    Destroy,
    SceneLoaded,
    Background,
    Foreground,
    Quit,
    BecameVisible,
    BecameInvisible,
}
