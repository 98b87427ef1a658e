using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>Reads the members that a JSON object must have; a missing one is an error that names it.</summary>
public static class JsonFields
{
    public static JsonNode Field(this JsonNode? json, string name) =>
        (json as JsonObject)?[name] ?? throw new JsonException($"\"{name}\" is missing");

    public static int Int(this JsonNode? json, string name) => json.Field(name).GetValue<int>();

    /// <summary>A member as text, whether it is written as a string or as a number.</summary>
    public static string Text(this JsonNode? json, string name) => json.Field(name).ToString();

    public static JsonArray List(this JsonNode? json, string name) => json.Field(name).AsArray();
}
