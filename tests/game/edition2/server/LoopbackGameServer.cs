using System.Text;

namespace Plumtrack.Tests;

/// <summary>
/// A real HTTP server on 127.0.0.1 that answers every request with what <c>Answer</c> gives for its path, and records what
/// came: the method, the path as sent and the form. The game's client is pointed at it through the settings.
/// </summary>
public sealed class LoopbackGameServer : IDisposable
{
    public const string Key = "K3y-0f-16-chars!";

    readonly ReplyingServer server;

    public LoopbackGameServer()
    {
        server = new ReplyingServer(path =>
        {
            var (status, body) = Answer(path);
            return (status, Encoding.UTF8.GetBytes(body));
        });
        Settings.Set("server.host", "127.0.0.1");
        Settings.Set("server.port", server.Port.ToString());
        Settings.Set("server.key", Key);
    }

    /// <summary>The status and the body for a path; by default a success stamped 1,772,625,600 (4 March 2026, noon UTC).</summary>
    public Func<string, (int Status, string Body)> Answer { get; set; } =
        _ => (200, """{"ret":1000,"timestamp":1772625600,"data":{}}""");

    public List<(string Method, string Path, string Body)> Requests =>
        [.. server.Requests.Select(request => (request.Method, request.Path, request.Body))];

    public static string Sign(string parameters) => Encoders.Md5Sum(Key + parameters);

    public void Dispose() => server.Dispose();
}
