using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>Reads the game server's replies, which succeed when their "ret" reads "1000".</summary>
static class ServerReply
{
    const string Success = "1000";

    /// <summary>The whole reply when it succeeded; none for a failure, or for a text that is missing, empty or no JSON.</summary>
    public static JsonObject? Accepted(string? text) => Parsed(text) is { } reply && reply["ret"]?.ToString() == Success ? reply : null;

    /// <summary>A reply whatever its "ret"; none for a text that is missing, empty or no JSON object.</summary>
    public static JsonObject? Parsed(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The "data" of a reply that succeeded.</summary>
    public static JsonNode? Data(string? text) => Accepted(text)?["data"];
}
