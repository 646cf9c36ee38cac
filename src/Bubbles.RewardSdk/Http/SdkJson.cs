using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// JSON of the server and the host: member names exactly as the records name them. <see cref="Options"/> knows
/// the records the whole SDK shares; a feature reads and writes its own records through options of its own
/// (<see cref="With"/>), whose resolver chain puts its compiled context before the shared one.
/// </summary>
public static class SdkJson
{
    public static readonly JsonSerializerOptions Options = Make(SdkJsonContext.Default);

    /// <summary>The SDK's settings over a feature's compiled context, then the shared records.</summary>
    public static JsonSerializerOptions With(IJsonTypeInfoResolver feature) =>
        Make(JsonTypeInfoResolver.Combine(feature, SdkJsonContext.Default));

    private static JsonSerializerOptions Make(IJsonTypeInfoResolver resolver) => new()
    {
        PropertyNameCaseInsensitive = false,
        IncludeFields = true,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // Compiled metadata only: a type missing from the chain fails here and in tests, not just natively.
        TypeInfoResolver = resolver,
    };

    /// <summary>The compiled metadata of <typeparamref name="T"/> under the given options (the shared ones by default).</summary>
    public static JsonTypeInfo<T> TypeOf<T>(JsonSerializerOptions? options = null) => (JsonTypeInfo<T>)(options ?? Options).GetTypeInfo(typeof(T));

    /// <summary>Parses a record; false with a readable reason for text that is not JSON of that shape.</summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value, out string error, JsonSerializerOptions? options = null) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            // A byte-order mark is not part of the text.
            value = JsonSerializer.Deserialize(text.TrimStart('\uFEFF'), TypeOf<T>(options));
            error = value is null ? "the text is null" : "";
            return value is not null && Usable(ref value, ref error, options);
        }
        catch (JsonException ex)
        {
            error = "the text is not valid JSON: " + ex.Message;
            return false;
        }
    }

    /// <summary>Reads a JSON element as a record; false with a reason when it does not fit.</summary>
    public static bool TryRead<T>(JsonElement element, [NotNullWhen(true)] out T? value, out string error, JsonSerializerOptions? options = null) where T : class
    {
        value = null;
        if (element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
        {
            error = "the member is absent";
            return false;
        }
        try
        {
            value = element.Deserialize(TypeOf<T>(options));
            error = value is null ? "the member is null" : "";
            return value is not null && Usable(ref value, ref error, options);
        }
        catch (JsonException ex)
        {
            error = $"the member does not fit {typeof(T).Name}: {ex.Message}";
            return false;
        }
    }

    /// <summary>An answer with an unusable amount is malformed as a whole: nothing of it is handed on.</summary>
    private static bool Usable<T>([NotNullWhen(true)] ref T? value, ref string error, JsonSerializerOptions? options) where T : class
    {
        var problem = error;
        if (value is not null && SdkAmounts.AreValid(value, out problem, options)) return true;
        value = null;
        error = problem;
        return false;
    }

    public static string Serialize<T>(T value, JsonSerializerOptions? options = null) => JsonSerializer.Serialize(value, TypeOf<T>(options));
}
