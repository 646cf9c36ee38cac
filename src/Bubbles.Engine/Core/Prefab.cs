namespace Bubbles.Engine.Core;

/// <summary>
/// A template that builds a fresh object each time it is instantiated. The builder adds children and
/// components as code; their creation hooks run inside <see cref="Instantiate"/>.
/// </summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> _build;

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        var go = _build(parent);
        if (parent is not null && go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
        return go;
    }
}
