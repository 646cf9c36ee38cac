using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// Turns every member whose value is null into an empty text, so that readers of GET answers see "" for
/// a missing text. Works on the JSON structure: a text that merely contains ":null" is left alone.
/// </summary>
internal static class NullMembers
{
    /// <summary>The changed JSON, or the text unchanged when it is not JSON.</summary>
    public static string ToEmptyText(string body)
    {
        if (!body.Contains("null", StringComparison.Ordinal)) return body;
        try
        {
            return Rewrite(body);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return body;
        }
    }

    private static string Rewrite(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { AllowTrailingCommas = true, MaxDepth = 64 });
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            var afterName = false;
            while (reader.Read())
            {
                var isValueOfMember = afterName;
                afterName = false;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        writer.WritePropertyName(reader.GetString() ?? "");
                        afterName = true;
                        break;
                    case JsonTokenType.StartObject: writer.WriteStartObject(); break;
                    case JsonTokenType.EndObject: writer.WriteEndObject(); break;
                    case JsonTokenType.StartArray: writer.WriteStartArray(); break;
                    case JsonTokenType.EndArray: writer.WriteEndArray(); break;
                    case JsonTokenType.String: writer.WriteStringValue(reader.GetString()); break;
                    case JsonTokenType.Number: writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true); break;
                    case JsonTokenType.True: writer.WriteBooleanValue(true); break;
                    case JsonTokenType.False: writer.WriteBooleanValue(false); break;
                    case JsonTokenType.Null:
                        if (isValueOfMember) writer.WriteStringValue("");
                        else writer.WriteNullValue();
                        break;
                }
            }
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
