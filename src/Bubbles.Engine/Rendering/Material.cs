using System.Numerics;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// A named shader with properties. The backend knows the shaders by name: <see cref="SpotlightCircle"/>
/// (darkens all but a disc: "_Center", "_Slider") and <see cref="SpotlightRect"/> ("_Center", "_SliderX",
/// "_SliderY"), all in canvas units of the canvas the image sits in. Unknown shaders draw as plain images.
/// </summary>
public sealed class Material
{
    public const string SpotlightCircle = "UI/SpotlightCircle";
    public const string SpotlightRect = "UI/SpotlightRect";
    public const string Greyscale = "UI/Greyscale";

    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);

    public Material(string shaderName) => ShaderName = shaderName;

    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        foreach (var kv in source._values) _values[kv.Key] = kv.Value;
    }

    public string ShaderName { get; }

    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v.X : 0f;

    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public bool HasProperty(string name) => _values.ContainsKey(name);
}
