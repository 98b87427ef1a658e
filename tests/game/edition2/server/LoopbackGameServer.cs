using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Plumtrack.Tests;

/// <summary>
/// A real HTTP server on 127.0.0.1 that answers every request with what <c>Answer</c> gives for its path, and records what
/// came: the method, the path as sent and the form. The game's client is pointed at it through the settings.
/// </summary>
public sealed class LoopbackGameServer : IDisposable
{
    public const string Key = "K3y-0f-16-chars!";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    readonly List<(string Method, string Path, string Body)> requests = [];
    readonly CancellationTokenSource stopping = new();

    public LoopbackGameServer()
    {
        listener.Start();
        System.Threading.Tasks.Task.Factory.StartNew(Serve, TaskCreationOptions.LongRunning);
        Settings.Set("server.host", "127.0.0.1");
        Settings.Set("server.port", Port.ToString());
        Settings.Set("server.key", Key);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The status and the body for a path; by default a success stamped 1,772,625,600 (4 March 2026, noon UTC).</summary>
    public Func<string, (int Status, string Body)> Answer { get; set; } =
        _ => (200, """{"ret":1000,"timestamp":1772625600,"data":{}}""");

    public List<(string Method, string Path, string Body)> Requests
    {
        get
        {
            lock (requests)
                return [.. requests];
        }
    }

    public static string Sign(string parameters) => Encoders.Md5Sum(Key + parameters);

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    void Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                using var client = listener.AcceptTcpClient();
                client.ReceiveTimeout = client.SendTimeout = (int)Patience.TotalMilliseconds;
                AnswerOne(client.GetStream());
            }
            catch (Exception failure) when (failure is SocketException or IOException or ObjectDisposedException)
            {
                // The listener has been closed, or the client gave up.
            }
        }
    }

    void AnswerOne(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        var firstLine = reader.ReadLine()?.Split(' ') ?? [];
        var length = 0;
        while (reader.ReadLine() is { Length: > 0 } header)
            length = header.Split(": ") is [var name, var value] && name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
                ? int.Parse(value)
                : length;

        var body = new char[length];
        reader.ReadBlock(body, 0, length);
        var (method, path) = firstLine is [var verb, var target, ..] ? (verb, target) : ("", "");
        lock (requests)
            requests.Add((method, path, new string(body)));

        var (status, reply) = Answer(path);
        var bytes = Encoding.UTF8.GetBytes(reply);
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} X\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(bytes);
    }
}
