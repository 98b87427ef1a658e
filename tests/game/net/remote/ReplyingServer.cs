/*
 * Serves HTTP over a plain TCP listener, so that tests can see exactly what the game sends. The
 * constructor starts listening and then runs Serve on a thread of its own, which takes one
 * connection at a time and passes it to Answer. Answer reads one request, records it, asks the
 * callback for the reply and writes it. Tests read Requests from their own thread, hence the
 * concurrent queue, and Dispose ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using System.Web;

namespace Plumtrack.Tests;

/// <summary>
/// A real HTTP server on this machine that answers every request it gets, by path, and records what came: the method, the
/// path and query as sent, the body, and the form fields decoded.
/// </summary>
public sealed class ReplyingServer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Port 0 lets the system choose a free port, which Address and Port can give only once the
    /// listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    readonly Func<string, (int Status, byte[] Body)> answer;
    readonly CancellationTokenSource stop = new();

    public ReplyingServer(Func<string, (int Status, byte[] Body)> answer)
    {
        this.answer = answer;
        // Started before the thread runs, so that Address is valid and clients can connect as soon
        // as the constructor returns.
        listener.Start();
        Task.Factory.StartNew(Serve, TaskCreationOptions.LongRunning);
    }

    /// <summary>Answers every path with status 200 and this text.</summary>
    public ReplyingServer(string body)
        : this(_ => (200, Encoding.UTF8.GetBytes(body)))
    {
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public ConcurrentQueue<(string Method, string Path, string Body, Dictionary<string, string> Form)> Requests { get; } = [];

    public void Dispose()
    {
        // Cancelled first: disposing the listener makes the waiting accept throw, and Serve must
        // then find the stop already requested in order to leave its loop.
        stop.Cancel();
        listener.Dispose();
    }

    void Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var client = listener.AcceptTcpClient();
                client.ReceiveTimeout = client.SendTimeout = (int)Patience.TotalMilliseconds;
                Answer(client.GetStream());
            }
            catch (Exception error) when (error is SocketException or IOException or ObjectDisposedException)
            {
                // Without a stop, the error belongs to one client that broke off or kept silent
                // too long, and the next one is served.
                if (stop.IsCancellationRequested)
                {
                    return;
                }
            }
        }
    }

    void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        var (firstLine, length) = (reader.ReadLine() ?? "", 0);
        // The headers end at the first empty line. Content-Length: 12 sets the length to 12, other
        // headers leave it, and without that header the body is empty.
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            length = header.Split(": ") is [var name, var value] && name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
                ? int.Parse(value)
                : length;
        }

        var body = new char[length];
        reader.ReadBlock(body, 0, length);
        var text = new string(body);
        var fields = HttpUtility.ParseQueryString(text);
        var (method, path) = firstLine.Split(' ') is [var verb, var target, ..] ? (verb, target) : ("", "");
        // Recorded before the reply is written, so a client that has its answer finds its request
        // here. Text without an equals sign has a null key, which OfType drops.
        Requests.Enqueue((method, path, text, fields.AllKeys.OfType<string>().ToDictionary(key => key, key => fields[key] ?? "")));

        var (status, reply) = answer(path);
        // Each connection serves one request, and the header tells the client not to reuse it.
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} X\r\nContent-Length: {reply.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(reply);
    }
}
