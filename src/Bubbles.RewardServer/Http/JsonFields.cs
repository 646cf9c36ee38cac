/*
 * Reads single members out of a request's JSON or query string and turns every misfit into a
 * bad-request ApiException that names the member. A request's Parse method calls Root first, steps
 * into a nested object with Object where the body has one, and then reads the values. Checks run
 * from presence to type to range or format, so the message names the first thing wrong. Members
 * nobody asks for are ignored.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Bubbles.RewardServer.Http;

/// <summary>Strict readers of request members: each refuses a missing member or a wrong type with a clear message.</summary>
internal static class JsonFields
{
    /// <summary>The body's object; an absent body counts as an empty object.</summary>
    public static JsonElement Root(JsonElement? body)
    {
        // With the empty object a missing body is later reported as a missing member; operations
        // without required members simply go on. A JSON null is not an absent body and is refused
        // below.
        if (body is null) return EmptyObject;
        if (body.Value.ValueKind != JsonValueKind.Object) throw ApiException.Bad("the body must be a JSON object");
        return body.Value;
    }

    /// <summary>The body of an operation that takes no arguments: nothing, or an object.</summary>
    public static void NoArguments(JsonElement? body) => Root(body);

    /// <summary>
    /// The parent must itself be a JSON object, because TryGetProperty throws on other kinds; Root
    /// and this method both guarantee that for what they return.
    /// </summary>
    public static JsonElement Object(JsonElement parent, string name)
    {
        if (!parent.TryGetProperty(name, out var v)) throw ApiException.Bad($"\"{name}\" is missing");
        if (v.ValueKind != JsonValueKind.Object) throw ApiException.Bad($"\"{name}\" must be an object");
        return v;
    }

    public static string String(JsonElement parent, string name, int maxLength, Regex? pattern = null)
    {
        if (!parent.TryGetProperty(name, out var v)) throw ApiException.Bad($"\"{name}\" is missing");
        if (v.ValueKind != JsonValueKind.String) throw ApiException.Bad($"\"{name}\" must be a text");
        string s;
        try
        {
            s = v.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw ApiException.Bad($"\"{name}\" is not a readable text");
        }
        // Length is checked before the pattern, so the pattern only runs on text within the cap.
        // Nothing is trimmed here.
        if (s.Length == 0) throw ApiException.Bad($"\"{name}\" is empty");
        if (s.Length > maxLength) throw ApiException.Bad($"\"{name}\" is longer than {maxLength} characters");
        if (pattern is not null && !pattern.IsMatch(s)) throw ApiException.Bad($"\"{name}\" has the wrong format");
        return s;
    }

    /// <summary>
    /// Absent and null both give null, but an empty text is still refused by String.
    /// </summary>
    public static string? OptionalString(JsonElement parent, string name, int maxLength, Regex? pattern = null) =>
        parent.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? String(parent, name, maxLength, pattern) : null;

    public static decimal Decimal(JsonElement parent, string name, decimal min, decimal max)
    {
        if (!parent.TryGetProperty(name, out var v)) throw ApiException.Bad($"\"{name}\" is missing");
        if (v.ValueKind != JsonValueKind.Number) throw ApiException.Bad($"\"{name}\" must be a number");
        // A valid JSON number can exceed what a decimal holds, such as 1e40.
        if (!v.TryGetDecimal(out var d)) throw ApiException.Bad($"\"{name}\" is out of range");
        if (d < min || d > max) throw ApiException.Bad($"\"{name}\" must lie within {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return d;
    }

    public static int Int(JsonElement parent, string name, int min, int max)
    {
        if (!parent.TryGetProperty(name, out var v)) throw ApiException.Bad($"\"{name}\" is missing");
        // Fractions such as 2.5 and values beyond int, such as 3000000000, both get this message.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) throw ApiException.Bad($"\"{name}\" must be a whole number");
        if (i < min || i > max) throw ApiException.Bad($"\"{name}\" must lie within {min} to {max}");
        return i;
    }

    /// <summary>A whole number from the query string; absent gives the fallback.</summary>
    public static int QueryInt(string? text, string name, int min, int max, int fallback)
    {
        if (text is null) return fallback;
        // NumberStyles.None takes digits only, so "-1", "+1", " 1" and an empty value are refused;
        // the fallback is for an absent value alone.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var i)) throw ApiException.Bad($"\"{name}\" must be a whole number");
        if (i < min || i > max) throw ApiException.Bad($"\"{name}\" must lie within {min} to {max}");
        return i;
    }

    /// <summary>
    /// The clone does not depend on its parsed document, so it can be shared for the life of the
    /// process.
    /// </summary>
    private static readonly JsonElement EmptyObject = JsonDocument.Parse("{}").RootElement.Clone();
}
