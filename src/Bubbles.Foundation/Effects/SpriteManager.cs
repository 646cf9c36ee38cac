using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Foundation.Context;

namespace Bubbles.Foundation.Effects;

/// <summary>The picture table: sprites by name, from the list set on the scene object.</summary>
public sealed class SpriteManager : Component
{
    private sealed class State
    {
        public SpriteManager? Instance;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The live one of the running world, set when it wakes.</summary>
    public static SpriteManager? Instance { get => S.Instance; private set => S.Instance = value; }

    public List<Sprite> spriteList = [];

    public Dictionary<string, Sprite> spriteTable = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        Instance = this;
        spriteTable.Clear();
        foreach (var sprite in spriteList) AddToTable(sprite);
    }

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnCloned(Component original)
    {
        spriteList = [.. spriteList];
        spriteTable = new Dictionary<string, Sprite>(spriteTable, StringComparer.Ordinal);
    }

    /// <summary>Adds every sprite the world's sprite store names to the list and the table.</summary>
    public void LoadStoreSprites()
    {
        var store = SpriteStore.Of(World);
        foreach (var name in store.ManifestNames.Order(StringComparer.Ordinal))
        {
            if (spriteTable.ContainsKey(name) || store.Get(name) is not { } sprite) continue;
            spriteList.Add(sprite);
            AddToTable(sprite);
        }
    }

    /// <summary>The sprite of that name, or null: the caller's image then shows no picture.</summary>
    public Sprite? GetSprite(string? name) =>
        name is not null && spriteTable.TryGetValue(name, out var sprite) ? sprite : null;

    /// <summary>The same by a search of the list, first match.</summary>
    public Sprite? GetSpriteInEditor(string? name) => spriteList.FirstOrDefault(s => s is not null && s.Name == name);

    private void AddToTable(Sprite? sprite)
    {
        if (sprite is null) return;
        // Two sprites of one name are a set-up mistake; the first keeps the name.
        if (!spriteTable.TryAdd(sprite.Name, sprite)) Log.Warning($"SpriteManager: two sprites are named \"{sprite.Name}\"; the first is used.");
    }
}
