using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bubbles.Play.Startup;

/// <summary>Compiled JSON metadata of the level table (fields, comments and trailing commas allowed).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(LevelBoxLists))]
internal sealed partial class StartupJsonContext : JsonSerializerContext;
