using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>
/// Reads the game server's reply envelope: a JSON object with "ret", 1000 on success, and "data", "timestamp" and "msg".
/// A refused exchange hands its handler the empty text and a failed one none; both, and any text that is not such an
/// object, read as a failed reply.
/// </summary>
public static class ServerReply
{
    public const string Success = "1000";

    /// <summary>The reply as an object with a "ret", or null when it is none, empty or not one.</summary>
    public static JsonObject? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) is JsonObject reply && reply["ret"] != null ? reply : null;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            // ArgumentException: a member named twice.
            return null;
        }
    }

    /// <summary>The reply when its "ret" reads "1000", whether it was sent as a number or as a string; otherwise null.</summary>
    public static JsonObject? Succeeded(string? text) => Read(text) is { } reply && IsSuccess(reply) ? reply : null;

    public static bool IsSuccess(JsonObject reply) => reply["ret"]?.ToString() == Success;

    /// <summary>The reply when its "ret" is the number 1000, as a few handlers require.</summary>
    public static JsonObject? SucceededAsNumber(string? text) =>
        Read(text) is { } reply && reply["ret"] is JsonValue ret && ret.GetValueKind() == JsonValueKind.Number
            && ret.ToString() == Success
            ? reply
            : null;

    /// <summary>The error text of a failed reply; empty when it has none.</summary>
    public static string Message(JsonObject? reply) => reply?["msg"] is JsonValue msg ? msg.ToString() : "";

    /// <summary>The server's time in seconds since 1970, when the reply carries it as a whole JSON number.</summary>
    public static long? Timestamp(JsonObject reply) =>
        reply["timestamp"] is JsonValue stamp && stamp.GetValueKind() == JsonValueKind.Number && stamp.TryGetValue(out long seconds)
            ? seconds
            : null;
}
