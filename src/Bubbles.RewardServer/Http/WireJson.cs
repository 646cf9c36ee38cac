using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Bubbles.RewardServer.Http;

/// <summary>JSON options of the wire: camel-case members, absent instead of null.</summary>
internal static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        TypeInfoResolver = WireJsonContext.Default,
    };

    /// <summary>The answer's frame; its data is written by its own type, which must be in the context.</summary>
    public static readonly JsonTypeInfo<Envelope> EnvelopeType = (JsonTypeInfo<Envelope>)Options.GetTypeInfo(typeof(Envelope));

    /// <summary>Limits of a request document: shallow, so a hostile body cannot nest without end.</summary>
    public static readonly JsonDocumentOptions Document = new() { MaxDepth = 16 };
}
