using System.Globalization;

namespace G.Util;

/// <summary>A plain object of which there is one, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    static T? t;

    public static T Instance
    {
        get
        {
            lock (typeof(T))
            {
                return t ??= new T();
            }
        }
    }
}

/// <summary>Byte buffers in the powers of two from 16 to 65536, one queue a size, each locked for any thread.</summary>
public sealed class MemoryPool : Singleton<MemoryPool>
{
    readonly Queue<byte[]> q16 = new();
    readonly Queue<byte[]> q32 = new();
    readonly Queue<byte[]> q64 = new();
    readonly Queue<byte[]> q128 = new();
    readonly Queue<byte[]> q256 = new();
    readonly Queue<byte[]> q512 = new();
    readonly Queue<byte[]> q1024 = new();
    readonly Queue<byte[]> q2048 = new();
    readonly Queue<byte[]> q4096 = new();
    readonly Queue<byte[]> q8192 = new();
    readonly Queue<byte[]> q16384 = new();
    readonly Queue<byte[]> q32768 = new();
    readonly Queue<byte[]> q65536 = new();

    /// <summary>The smallest buffer that holds that many bytes; null when none does.</summary>
    public byte[]? CheckOut(int size) => size switch
    {
        <= 16 => CheckOut16(),
        <= 32 => CheckOut32(),
        <= 64 => CheckOut64(),
        <= 128 => CheckOut128(),
        <= 256 => CheckOut256(),
        <= 512 => CheckOut512(),
        <= 1024 => CheckOut1024(),
        <= 2048 => CheckOut2048(),
        <= 4096 => CheckOut4096(),
        <= 8192 => CheckOut8192(),
        <= 16384 => CheckOut16384(),
        <= 32768 => CheckOut32768(),
        <= 65536 => CheckOut65536(),
        _ => null,
    };

    public byte[] CheckOut16() => Take(q16, 16);

    public byte[] CheckOut32() => Take(q32, 32);

    public byte[] CheckOut64() => Take(q64, 64);

    public byte[] CheckOut128() => Take(q128, 128);

    public byte[] CheckOut256() => Take(q256, 256);

    public byte[] CheckOut512() => Take(q512, 512);

    public byte[] CheckOut1024() => Take(q1024, 1024);

    public byte[] CheckOut2048() => Take(q2048, 2048);

    public byte[] CheckOut4096() => Take(q4096, 4096);

    public byte[] CheckOut8192() => Take(q8192, 8192);

    public byte[] CheckOut16384() => Take(q16384, 16384);

    public byte[] CheckOut32768() => Take(q32768, 32768);

    public byte[] CheckOut65536() => Take(q65536, 65536);

    /// <summary>Keeps the buffer for the next taker, if it is of one of the pool's sizes.</summary>
    public void CheckIn(byte[] buffer)
    {
        if (QueueOf(buffer.Length) is { } queue)
        {
            lock (queue)
            {
                queue.Enqueue(buffer);
            }
        }
    }

    static byte[] Take(Queue<byte[]> queue, int size)
    {
        lock (queue)
        {
            return queue.TryDequeue(out var buffer) ? buffer : new byte[size];
        }
    }

    Queue<byte[]>? QueueOf(int length) => length switch
    {
        16 => q16,
        32 => q32,
        64 => q64,
        128 => q128,
        256 => q256,
        512 => q512,
        1024 => q1024,
        2048 => q2048,
        4096 => q4096,
        8192 => q8192,
        16384 => q16384,
        32768 => q32768,
        65536 => q65536,
        _ => null,
    };
}

/// <summary>Time-stamped lines for whoever listens; by default they go to the standard output.</summary>
public static class Logger
{
    public static event Action<string>? LogEvent = DisplayLog;

#pragma warning disable RS0030 // Writing to the standard output is this handler's whole job.
    public static void DisplayLog(string text) => Console.WriteLine(text);
#pragma warning restore RS0030

    public static void Log(Exception exception) => Log($"{exception.Message}\n{exception.StackTrace}");

    public static void Log(string text, Exception exception) => Log($"{text}\n{exception.Message}\n{exception.StackTrace}");

    public static void Log(string text)
    {
        try
        {
            LogEvent?.Invoke(string.Create(CultureInfo.InvariantCulture, $"[{Clock.Now:yy/MM/dd hh:mm:ss}] {text}"));
        }
        catch (Exception)
        {
            // A logger has nowhere to report its own failure.
        }
    }
}
