/*
 * Takes the conversion info as a text and checks that it holds a JSON object.
 */
using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>{"data": {"conversionInfo": text of a JSON object}}.</summary>
internal sealed record AttributionRequest(string ConversionInfo)
{
    public static AttributionRequest Parse(JsonElement? body)
    {
        var text = JsonFields.String(JsonFields.Object(JsonFields.Root(body), "data"), "conversionInfo", 4096);
        try
        {
            // Parsed only as a check: the document is dropped afterwards and the record keeps the
            // text exactly as it was sent.
            using var doc = JsonDocument.Parse(text, WireJson.Document);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw ApiException.Bad("\"conversionInfo\" must hold a JSON object");
        }
        catch (JsonException)
        {
            // Broken JSON gets the same refusal as valid JSON of another kind, such as "[]".
            throw ApiException.Bad("\"conversionInfo\" must hold a JSON object");
        }
        return new(text);
    }
}
