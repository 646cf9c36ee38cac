using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.RewardSdk.Config;

/// <summary>Reads the SDK's configuration assets (JSON resources whose members are the assets' field names).</summary>
internal static class SdkAssets
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // The host reads the login settings as plain JSON; keep non-ASCII text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // Enums are read by name or number through the context's compiled converters.
        TypeInfoResolver = SdkAssetsJsonContext.Default,
    };

    /// <summary>The compiled metadata of <typeparamref name="T"/> under these options.</summary>
    public static JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    /// <summary>
    /// The asset, or null after logging <paramref name="missingMessage"/> (when given) for a missing one and
    /// a clear error for a malformed one; the caller retries on its next access.
    /// </summary>
    public static T? Load<T>(string resourceName, string? missingMessage) where T : class
    {
        var text = World.HasCurrent ? World.Current.Resources.LoadText(resourceName) : null;
        if (text is null)
        {
            if (missingMessage is not null) Log.Error(missingMessage);
            return null;
        }
        try
        {
            var asset = JsonSerializer.Deserialize(text, TypeOf<T>());
            if (asset is null) Log.Error($"SDK asset \"{resourceName}\" is empty.");
            return asset;
        }
        catch (JsonException ex)
        {
            Log.Error($"SDK asset \"{resourceName}\" is not valid: {ex.Message}");
            return null;
        }
    }
}
