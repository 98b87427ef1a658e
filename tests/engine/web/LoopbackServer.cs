/*
 * Listens on a free local port from construction on, so a client may connect at once; a background
 * task takes the connection, reads the request, and sends the given status and body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plumtrack.Tests;

/// <summary>A real HTTP server on this machine that answers one request.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    readonly Task<string> request;

    public LoopbackServer(byte[] body, int status = 200)
    {
        listener.Start();
        request = Task.Factory.StartNew(() => Answer(body, status), TaskCreationOptions.LongRunning);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>The request's first line and its body.</summary>
    public string Request => request.Result;

    public void Dispose() => listener.Dispose();

    string Answer(byte[] body, int status)
    {
        using var client = listener.AcceptTcpClient();
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var (firstLine, length) = (reader.ReadLine(), 0);
        // An empty line ends the headers.
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            length = header.Split(": ") is ["Content-Length", var value] ? int.Parse(value) : length;
        }

        // Reads just the announced length, as the client keeps the connection open for the reply.
        // Bytes are counted as characters, which holds for an ASCII form.
        var form = new char[length];
        reader.ReadBlock(form, 0, length);
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(body);
        return $"{firstLine} {new string(form)}".TrimEnd();
    }
}
