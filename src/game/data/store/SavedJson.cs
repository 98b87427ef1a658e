using System.Text.Json.Serialization;

namespace Plumtrack.Game;

/// <summary>
/// How the records that the game writes or reads as JSON by their fields are turned into text and back, worked out when the
/// game is compiled, so that a game compiled to native code needs no reflection for it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(NetLocalDB.LotteryPointNifo))]
[JsonSerializable(typeof(UpLoadClass))]
[JsonSerializable(typeof(ActivityConfData))]
[JsonSerializable(typeof(UserActivityData))]
sealed partial class SavedJson : JsonSerializerContext;
