namespace Plumtrack.Engine;

/// <summary>Something a routine can wait for by yielding it.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>A pause in a routine: <c>yield return Wait.Seconds(0.5f)</c>. Yield null to wait for the next step.</summary>
public sealed class Wait : IWaitable
{
    readonly Moment end;

    Wait(Moment end) => this.end = end;

    public bool IsDone => Scheduler.HasCome(end);

    /// <summary>Waits in game time, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(Time.Now + seconds);
}

/// <summary>
/// A method that resumes on later steps. It may yield null, an <see cref="IWaitable"/> (another routine is one) or an
/// enumerator to run in place. It ends for good when its object becomes inactive.
/// </summary>
public sealed class Routine : IWaitable
{
    readonly Stack<IEnumerator> calls = new();
    readonly int activation;
    IWaitable? awaited;
    bool stopped;
    int lastFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        activation = owner.Object.Deactivations;
        stopped = !owner.Object.IsActiveInTree;
        calls.Push(body);
    }

    public bool IsDone => stopped || Owner.IsDestroyed || !Owner.Object.IsActiveInTree || Owner.Object.Deactivations != activation;

    internal Component Owner { get; }

    internal bool IsDue => lastFrame != Time.Frame && (awaited == null || awaited.IsDone);

    public void Stop() => stopped = true;

    internal void Resume()
    {
        lastFrame = Time.Frame;
        try
        {
            while (!IsDone)
            {
                var call = calls.Peek();
                if (!call.MoveNext())
                {
                    calls.Pop();
                    stopped |= calls.Count == 0;
                }
                else if (call.Current is IEnumerator inner)
                {
                    calls.Push(inner);
                }
                else
                {
                    awaited = (IWaitable?)call.Current;
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }
}
