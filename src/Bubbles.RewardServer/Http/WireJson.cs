using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bubbles.RewardServer.Http;

/// <summary>JSON options of the wire: camel-case members, absent instead of null.</summary>
internal static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Limits of a request document: shallow, so a hostile body cannot nest without end.</summary>
    public static readonly JsonDocumentOptions Document = new() { MaxDepth = 16 };
}
