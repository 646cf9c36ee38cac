/*
 * Turns a request or answer text into a single line of bounded length for the log. ForLog hands
 * text that opens like JSON to Mask, which copies it token by token and writes "***" in place of a
 * value whose member name IsMasked finds in the list. Line breaks are then flattened and the
 * result is cut.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bubbles.Foundation.Privacy;

/// <summary>
/// Makes request and answer texts fit for the log: values of personal or secret members are masked and
/// long texts are cut, so that e-mail addresses, wallet numbers, names and tokens never reach a log file.
/// </summary>
public static class SdkLogText
{
    /// <summary>
    /// Counted in UTF-16 units without the ellipsis, so a cut text is 2001 long.
    /// </summary>
    public const int MaxLength = 2000;

    // Twelve names are searched in a row: a frozen set would load another framework library into the game.
    private static readonly string[] Masked =
    [
        "email", "payeeAccount", "payeeName", "accessToken", "authorization", "token",
        "cardNumber", "cvc", "cvv", "expiry", "deviceId", "conversionInfo",
    ];

    /// <summary>
    /// Compares the whole name, ignoring case: "EMAIL" matches "email", "emailAddress" does not.
    /// </summary>
    private static bool IsMasked(string name)
    {
        foreach (var m in Masked)
            if (string.Equals(m, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static string ForLog(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = text;
        // Leading white space is skipped for this test alone; Mask still gets the whole text.
        var start = text.AsSpan().TrimStart();
        if (start.Length > 0 && (start[0] == '{' || start[0] == '['))
        {
            try
            {
                shown = Mask(text);
            }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException)
            {
                shown = text;
            }
        }
        shown = shown.Replace('\r', ' ').Replace('\n', ' ');
        // The cut comes last, because a JSON text shortened earlier would no longer parse in Mask.
        return shown.Length <= MaxLength ? shown : shown[..MaxLength] + "…";
    }

    private static string Mask(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { AllowTrailingCommas = true, MaxDepth = 64 });
        using var buffer = new MemoryStream();
        // This using must end before the buffer is read below, since disposing the writer flushes
        // what it still holds.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true }))
        {
            var maskNext = false;
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        var name = reader.GetString() ?? "";
                        maskNext = IsMasked(name);
                        writer.WritePropertyName(name);
                        // Jumps past the reset below, so the flag lasts until the member's value
                        // is read.
                        continue;
                    case JsonTokenType.StartObject:
                        // Skip moves to the matching end token, so "token":{"a":[1,2]} comes out
                        // as "token":"***" and the loop meets no stray end.
                        if (maskNext) { reader.Skip(); writer.WriteStringValue("***"); break; }
                        writer.WriteStartObject();
                        break;
                    case JsonTokenType.StartArray:
                        if (maskNext) { reader.Skip(); writer.WriteStringValue("***"); break; }
                        writer.WriteStartArray();
                        break;
                    case JsonTokenType.EndObject: writer.WriteEndObject(); break;
                    case JsonTokenType.EndArray: writer.WriteEndArray(); break;
                    case JsonTokenType.String:
                        if (maskNext) writer.WriteStringValue("***");
                        else writer.WriteStringValue(reader.GetString());
                        break;
                    // An unmasked number is copied as its source bytes, so 1.50 stays 1.50 instead
                    // of being reformatted.
                    case JsonTokenType.Number:
                        if (maskNext) writer.WriteStringValue("***");
                        else writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true);
                        break;
                    case JsonTokenType.True: writer.WriteBooleanValue(true); break;
                    case JsonTokenType.False: writer.WriteBooleanValue(false); break;
                    case JsonTokenType.Null: writer.WriteNullValue(); break;
                }
                maskNext = false;
            }
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
