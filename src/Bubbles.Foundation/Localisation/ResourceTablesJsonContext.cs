using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bubbles.Foundation.Localisation;

/// <summary>Compiled JSON metadata of the country and language sheets (fields, comments and trailing commas allowed).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(ZuCountry))]
[JsonSerializable(typeof(ZuLanguages))]
internal sealed partial class ResourceTablesJsonContext : JsonSerializerContext;
