using System.Text;

namespace Plumtrack.Headless;

/// <summary>An outside world that a script sets up and inspects. It has no network beyond this machine.</summary>
public sealed class HeadlessPlatform : IPlatform, IWebTransport
{
    readonly List<(string Prefix, Task<byte[]> Reply)> replies = [];
    readonly HttpTransport loopback = new();

    public IWebTransport Web => this;

    public INativeLayer Native { get; set; } = new LoggingNativeLayer();

    public DeviceFacts Device { get; set; } = new("Headless", "Test system 1.0", "English", "US");

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public List<string> OpenedPages { get; } = [];

    /// <summary>Every web request so far; the form of a GET is null.</summary>
    public List<(string Address, Dictionary<string, string>? Form)> Requests { get; } = [];

    /// <summary>Answers the addresses that start with the prefix. The latest matching answer wins.</summary>
    public void Serve(string prefix, string body) => Serve(prefix, Encoding.UTF8.GetBytes(body));

    public void Serve(string prefix, byte[] body) => replies.Add((prefix, Task.FromResult(body)));

    /// <summary>Leaves those requests waiting until the script completes what this returns, if it ever does.</summary>
    public TaskCompletionSource<byte[]> Hold(string prefix)
    {
        var reply = new TaskCompletionSource<byte[]>();
        replies.Add((prefix, reply.Task));
        return reply;
    }

    void IPlatform.OpenInBrowser(Uri address) => OpenedPages.Add(address.AbsoluteUri);

    Task<byte[]> IWebTransport.Send(Uri address, IReadOnlyList<KeyValuePair<string, string>>? form, CancellationToken cancel)
    {
        var asked = address.OriginalString;
        Requests.Add((asked, form?.ToDictionary()));
        if (replies.LastOrDefault(entry => asked.StartsWith(entry.Prefix, StringComparison.Ordinal)).Reply is { } reply)
        {
            return reply;
        }

        // Steps take no real time here, so a real exchange is finished on the spot to keep the play repeatable.
        return address.IsLoopback
            ? Task.FromResult(loopback.Send(address, form, cancel).GetAwaiter().GetResult())
            : throw new HttpRequestException("There is no network.");
    }
}
