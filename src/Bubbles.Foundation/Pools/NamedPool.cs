using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Foundation.Pools;

/// <summary>
/// A spawn pool placed in the scene: templates by name, copied on demand and reused after a despawn.
/// Despawned copies wait inactive under the pool's own object. A pool is placed once, never copied.
/// </summary>
public sealed class NamedPool : Component
{
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<GameObject>> idle = new(StringComparer.Ordinal);
    private readonly Dictionary<GameObject, string> spawned = [];
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);

    /// <summary>The name the pool is found by; set before the object wakes, or through <see cref="Rename"/>.</summary>
    public string poolName = "";

    public int SpawnedCount => spawned.Count;

    public IEnumerable<string> TemplateNames => templates.Keys;

    /// <summary>Adds a template under its own name; the template is kept inactive and is never handed out.</summary>
    public void AddTemplate(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        template.SetActive(false);
        if (template.Transform.Parent is null) template.Transform.SetParent(Transform, false);
        templates[template.Name] = template;
    }

    public bool HasTemplate(string name) => templates.ContainsKey(name);

    public bool IsSpawned(Transform item) => spawned.ContainsKey(item.GameObject);

    /// <summary>An active copy of the template <paramref name="name"/> under <paramref name="parent"/>; null (and one warning) for an unknown name.</summary>
    public Transform? Spawn(string name, Transform? parent = null)
    {
        if (!templates.TryGetValue(name, out var template) || !template.IsAlive)
        {
            if (reportedNames.Add(name)) Log.Warning($"Pool \"{poolName}\" has no template \"{name}\".");
            return null;
        }
        GameObject? item = null;
        if (idle.TryGetValue(name, out var stack))
        {
            while (stack.Count > 0 && item is null)
            {
                var candidate = stack.Pop();
                if (candidate.IsAlive) item = candidate;
            }
        }
        if (item is null)
        {
            item = GameObject.Instantiate(template, Transform);
            item.Name = template.Name;
        }
        item.Transform.SetParent(parent ?? Transform, false);
        spawned[item] = name;
        item.SetActive(true);
        return item.Transform;
    }

    /// <summary>Takes a spawned copy back; anything this pool did not hand out is left alone.</summary>
    public void Despawn(Transform? item)
    {
        if (item is null || !spawned.Remove(item.GameObject, out var name)) return;
        if (!item.GameObject.IsAlive) return;
        item.GameObject.SetActive(false);
        item.SetParent(Transform, false);
        if (!idle.TryGetValue(name, out var stack)) idle[name] = stack = new Stack<GameObject>();
        stack.Push(item.GameObject);
    }

    public void Despawn(Transform? item, float seconds)
    {
        if (item is null) return;
        World.Timers.AfterAndForget(seconds, static (pool, copy) => ((NamedPool)pool).Despawn((Transform)copy), this, item);
    }

    /// <summary>Takes back every spawned copy.</summary>
    public void DespawnAll()
    {
        foreach (var item in spawned.Keys.ToArray()) Despawn(item.Transform);
    }

    public void Rename(string name)
    {
        NamedPools.Of(World).Unregister(this);
        poolName = name;
        Register();
    }

    protected override void Awake()
    {
        if (poolName.Length == 0) poolName = Name;
        Register();
    }

    protected override void OnDestroy()
    {
        NamedPools.Of(World).Unregister(this);
    }

    private void Register() => NamedPools.Of(World).Register(this);
}
