namespace Plumtrack.Engine;

/// <summary>Questions about the machine the game runs on.</summary>
public static class Device
{
    static string? id;

    public static string Model => Platform.Device.Model;

    public static string OperatingSystem => Platform.Device.OperatingSystem;

    /// <summary>The English name of the system's language, such as "Korean".</summary>
    public static string Language => Platform.Device.Language;

    public static string CountryCode => Platform.Device.CountryCode;

    public static Reachability Reachability => Platform.Reachability;

    /// <summary>The phone's own services.</summary>
    public static INativeLayer Native => Platform.Native;

    /// <summary>A random id that says nothing about the machine. It has its own file, so it outlives a wiped store.</summary>
    public static string Id => id ??= ReadOrCreateId();

    internal static IPlatform Platform => Runtime.Host.Platform;

    static string ReadOrCreateId()
    {
        var path = DataFolder.PathOf("device-id.txt");
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
            {
                return stored.ToString("N");
            }

            File.WriteAllText(path, fresh);
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Warning($"The device id cannot be kept: {error.Message}");
        }

        return fresh;
    }
}
