using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>Writes the log to the data folder, keeping the one of the start before. The game runs on without it.</summary>
static class LogFile
{
    // An error that repeats on every step must not fill the disk.
    const long MostBytes = 8 << 20;

    static readonly Lock gate = new();
    static StreamWriter? writer;

    public static void Open(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.ChangeExtension(path, ".previous.txt"), overwrite: true);
            }

            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
            Log.Written += Write;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Warning($"The log cannot be written: {error.Message}");
        }
    }

    public static void Close()
    {
        lock (gate)
        {
            Log.Written -= Write;
            writer?.BaseStream.Dispose();
            writer = null;
        }
    }

    static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            try
            {
                if (writer?.BaseStream.Position < MostBytes)
                {
                    writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.Now:s} {level,-7} {message}"));
                    writer.Flush();
                }
            }
            catch (IOException)
            {
                Close();
            }
        }
    }
}
