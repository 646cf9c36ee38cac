using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// The envelope of every server answer: code 0 is success, msg explains a failure, data is the result.
/// Reading never throws: text that is not an envelope gives a failure with a clear message.
/// </summary>
internal sealed class OvEnvelope
{
    private OvEnvelope(int code, string msg, JsonElement data)
    {
        this.code = code;
        this.msg = msg;
        this.data = data;
    }

    public int code { get; }

    /// <summary>The server's message; empty when absent.</summary>
    public string msg { get; }

    /// <summary>The result; Undefined when absent.</summary>
    public JsonElement data { get; }

    public bool IsSuccess => code == 0;

    /// <summary>Reads an answer; false with the reason when the text is not an envelope.</summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out OvEnvelope? envelope, out string error)
    {
        envelope = null;
        // A byte-order mark is not part of the text.
        var trimmed = text?.TrimStart('\uFEFF').TrimStart() ?? "";
        if (trimmed.Length == 0)
        {
            error = "the server's answer is empty";
            return false;
        }
        if (trimmed[0] == '<')
        {
            error = "the server answered with a web page instead of JSON";
            return false;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(trimmed, new JsonDocumentOptions { MaxDepth = 64, AllowTrailingCommas = true });
        }
        catch (JsonException)
        {
            error = "the server's answer is not valid JSON";
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the server's answer is not a JSON object";
                return false;
            }
            if (!root.TryGetProperty("code", out var codeElement) || codeElement.ValueKind != JsonValueKind.Number || !codeElement.TryGetInt32(out var code))
            {
                error = "the server's answer has no whole-number \"code\"";
                return false;
            }
            var msg = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() ?? "" : "";
            var data = root.TryGetProperty("data", out var d) ? d.Clone() : default;
            envelope = new OvEnvelope(code, msg, data);
            error = "";
            return true;
        }
    }

    /// <summary>
    /// The usual reading of an answer: code 0 hands data on; a non-zero code gives msg; text that is not an
    /// envelope gives the reason.
    /// </summary>
    public static bool TryGetData(string? text, out JsonElement data, out string failure)
    {
        data = default;
        if (!TryRead(text, out var envelope, out failure)) return false;
        if (!envelope.IsSuccess)
        {
            failure = envelope.msg;
            return false;
        }
        data = envelope.data;
        return true;
    }

    /// <summary>Like <see cref="TryGetData"/>, then data read as a record; a data of the wrong shape is a failure.</summary>
    public static bool TryGetData<T>(string? text, [NotNullWhen(true)] out T? value, out string failure, JsonSerializerOptions? options = null) where T : class
    {
        value = null;
        if (!TryGetData(text, out var data, out failure)) return false;
        if (SdkJson.TryRead(data, out value, out var error, options)) return true;
        failure = "the server's data is not readable: " + error;
        return false;
    }
}
