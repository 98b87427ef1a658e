namespace Plumtrack.Engine;

/// <summary>
/// One request under way. It never throws and never calls back: a routine yields it, then reads <see cref="Error"/>.
/// </summary>
public sealed class Download : IWaitable, IDisposable
{
    readonly CancellationTokenSource cancellation = new();
    readonly Task<byte[]> reply;

    internal Download(string address, Func<CancellationToken, Task<byte[]>> send)
    {
        Address = address;
        reply = Receive(send, cancellation.Token);
    }

    public string Address { get; }

    public bool IsDone => reply.IsCompleted;

    /// <summary>Why it failed (no network, a status other than success, a bad address); otherwise null.</summary>
    public string? Error =>
        reply.IsCanceled ? "The request timed out or was cancelled." : reply.Exception?.InnerException?.Message;

    /// <summary>The reply's body; empty until it has come, and after a failure.</summary>
    public byte[] Bytes => reply.IsCompletedSuccessfully ? reply.Result : [];

    /// <summary>The body as UTF-8 text, less any byte-order mark.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The body as a picture; null when it is none.</summary>
    public Texture? Texture => field ??= Bytes.Length > 0 ? Texture.Decode(Bytes) : null;

    /// <summary>Gives up on a request that has not finished. What has arrived stays readable.</summary>
    public void Dispose() => cancellation.Cancel();

    // Being async, it turns whatever is thrown on the way out into a failed task too.
    static async Task<byte[]> Receive(Func<CancellationToken, Task<byte[]>> send, CancellationToken cancel) =>
        await send(cancel).WaitAsync(cancel).ConfigureAwait(false);
}
