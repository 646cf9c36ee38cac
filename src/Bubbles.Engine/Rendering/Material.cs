using System.Numerics;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// A named shader with properties. An image with <see cref="SpotlightCircle"/> draws its colour everywhere but
/// a disc ("_Center" x and y, radius "_Slider"); with <see cref="SpotlightRect"/> everywhere but a rectangle
/// ("_Center", half extents "_SliderX" and "_SliderY"); all in units of the root canvas the image is on.
/// <see cref="Greyscale"/> greys the picture. Other shader names draw as plain images.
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

    /// <summary>Grows with every property change, so graphics that draw from the properties know to rebuild.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector4 value)
    {
        if (_values.TryGetValue(name, out var old) && old == value) return;
        _values[name] = value;
        Version++;
    }

    public float GetFloat(string name) => _values.TryGetValue(name, out var v) ? v.X : 0f;

    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public bool HasProperty(string name) => _values.ContainsKey(name);
}
