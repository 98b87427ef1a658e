using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>
/// Reads a reply of the game server: a JSON object whose "ret" is 1000 when the server did what was asked. No reply, an empty
/// one (the client sends nothing for a player without a server account) and one that is not JSON all count as refusals.
/// </summary>
public static class ServiceReply
{
    public const string Success = "1000";

    /// <summary>The reply as an object, whatever its "ret"; null when there is none to read.</summary>
    public static JsonObject? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException error)
        {
            Log.Warning($"The server's reply is not JSON: {error.Message}");
            return null;
        }
    }

    /// <summary>The reply when the server says it succeeded; otherwise null.</summary>
    public static JsonObject? Succeeded(string? text) => Read(text) is { } reply && IsSuccess(reply) ? reply : null;

    public static bool IsSuccess(JsonObject reply) => reply["ret"]?.ToString() == Success;

    /// <summary>Reads what a successful reply carries, or gives null when it does not have the shape the caller expects.</summary>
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
