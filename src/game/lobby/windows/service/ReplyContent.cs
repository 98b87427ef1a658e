using System.Text.Json;

namespace Plumtrack.Game;

/// <summary>What a successful reply of the game server carries, read whole before anything is granted.</summary>
public static class ReplyContent
{
    /// <summary>The value that the reading gives, or the default when the reply does not have the shape it expects.</summary>
    public static T? Take<T>(Func<T?> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The server's reply lacks what it should carry: {error.Message}");
            return default;
        }
    }
}
