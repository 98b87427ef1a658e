using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>
/// Writes the log to the data folder, keeping the one of the start before. The game runs on without it, and a log that
/// could not be written, as on a full disk, is tried again now and then.
/// </summary>
static class LogFile
{
    // An error that repeats on every step must not fill the disk.
    const long MostBytes = 8 << 20;
    const int RetryMilliseconds = 1000;

    static readonly Lock gate = new();
    static StreamWriter? writer;
    static string? path;
    static long retryAt;

    public static void Open(string file)
    {
        var previous = Path.ChangeExtension(file, ".previous.txt");
        string? notKept = null;
        try
        {
            if (File.Exists(file))
            {
                File.Move(file, previous, overwrite: true);
            }
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            // The log of this start matters more than the one before, which is told of in it.
            notKept = Directory.Exists(previous)
                ? $"{Path.GetFileName(previous)} is a folder"
                : error.Message.TrimEnd('.');
        }

        try
        {
            writer = Create(file, FileMode.Create);
            path = file;
            Log.Written += Write;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Warning($"The log cannot be written: {error.Message}");
        }

        if (notKept != null)
        {
            Log.Warning($"The log of the start before was not kept: {notKept}.");
        }
    }

    /// <summary>Starts the file again where it should be, as after the folder was deleted under it.</summary>
    public static void Reopen()
    {
        lock (gate)
        {
            writer?.BaseStream.Dispose();
            writer = null;
            retryAt = 0;
        }
    }

    public static void Close()
    {
        lock (gate)
        {
            Log.Written -= Write;
            writer?.BaseStream.Dispose();
            writer = null;
            path = null;
        }
    }

    static StreamWriter Create(string file, FileMode mode) =>
        new(new FileStream(file, mode, FileAccess.Write, FileShare.Read, bufferSize: 0));

    // A folder deleted under the game and made again, as by a second copy that was refused, holds no log: the writer would
    // go on into the file that was deleted with the old one, where no one can read it. Linux adds " (deleted)" to the name
    // of a file that an open descriptor holds once it is gone.
    static bool HasLostItsFile(StreamWriter held) => DataFolder.HeldFile(((FileStream)held.BaseStream).SafeFileHandle) is { } name
        ? name.EndsWith(" (deleted)", StringComparison.Ordinal)
        : path != null && !File.Exists(path);

    static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            try
            {
                if (writer != null && HasLostItsFile(writer))
                {
                    writer.BaseStream.Dispose();
                    writer = null;
                    retryAt = 0;
                }

                if (writer == null && path != null && Environment.TickCount64 >= retryAt)
                {
                    writer = Create(path, FileMode.Append);
                }

                if (writer?.BaseStream.Position < MostBytes)
                {
                    writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:s} {level,-7} {message}"));
                    writer.Flush();
                }
            }
            catch (Exception error) when (DataFolder.IsWriteError(error))
            {
                // The lost line stays in the writer's buffer unless the writer goes with it.
                writer?.BaseStream.Dispose();
                writer = null;
                retryAt = Environment.TickCount64 + RetryMilliseconds;
            }
        }
    }
}
