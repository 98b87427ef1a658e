using System.Collections.Concurrent;
using System.Globalization;

namespace G.Util;

/// <summary>A plain object of which there is one, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    static readonly Lazy<T> t = new(() => new T());

    public static T Instance => t.Value;
}

/// <summary>Byte buffers in the powers of two from 16 to 65536, for any thread.</summary>
public sealed class MemoryPool : Singleton<MemoryPool>
{
    const int Smallest = 16;
    const int Largest = 65536;

    readonly ConcurrentDictionary<int, ConcurrentQueue<byte[]>> queues = new();

    /// <summary>The smallest buffer that holds that many bytes; null when none does.</summary>
    public byte[]? CheckOut(int size) => size > Largest ? null : Take((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(size, Smallest)));

    public byte[] CheckOut16() => Take(16);

    public byte[] CheckOut32() => Take(32);

    public byte[] CheckOut64() => Take(64);

    public byte[] CheckOut128() => Take(128);

    public byte[] CheckOut256() => Take(256);

    public byte[] CheckOut512() => Take(512);

    public byte[] CheckOut1024() => Take(1024);

    public byte[] CheckOut2048() => Take(2048);

    public byte[] CheckOut4096() => Take(4096);

    public byte[] CheckOut8192() => Take(8192);

    public byte[] CheckOut16384() => Take(16384);

    public byte[] CheckOut32768() => Take(32768);

    public byte[] CheckOut65536() => Take(65536);

    /// <summary>Keeps the buffer for the next taker, if it is of one of the pool's sizes.</summary>
    public void CheckIn(byte[] buffer)
    {
        if (buffer.Length is >= Smallest and <= Largest && BitOperations.IsPow2(buffer.Length))
        {
            QueueOf(buffer.Length).Enqueue(buffer);
        }
    }

    byte[] Take(int size) => QueueOf(size).TryDequeue(out var buffer) ? buffer : new byte[size];

    ConcurrentQueue<byte[]> QueueOf(int size) => queues.GetOrAdd(size, _ => new ConcurrentQueue<byte[]>());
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
