using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;
using Bubbles.Engine.Routines;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Effects;

/// <summary>
/// The bubble explosions and other animated effects, spawned by name from the spawn pool "EffectPool".
/// An explosion has two animated children: <c>Anim</c> (the burst) and <c>DiAnim</c> (the splash under it).
/// </summary>
public sealed class EffectPool : Component
{
    public const string PoolName = "EffectPool";
    public const string LineEffect = "LineEffect";
    private const float ExplosionLife = 2f;

    private sealed class State
    {
        public EffectPool? Instance;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>The live one of the running world, set when it wakes.</summary>
    public static EffectPool? Instance { get => S.Instance; private set => S.Instance = value; }

    /// <summary>The spawn pool "EffectPool", looked up when the component starts.</summary>
    public NamedPool? pool;

    protected override void Awake() => Instance = this;

    protected override void Start() => pool = NamedPools.Of(World)[PoolName];

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The name of the explosion of a bubble colour 1 to 5; null for any other colour.</summary>
    public static string? ExplosionName(int colour) => colour switch
    {
        1 => "BubbleExplodeYellow",
        2 => "BubbleExplodeOrange",
        3 => "BubbleExplodeBlue",
        4 => "BubbleExplodeRed",
        5 => "BubbleExplodeGreen",
        _ => null,
    };

    public void PlayBubbleExplode(int colour, Vector3 position, Transform? parent)
    {
        if (ExplosionName(colour) is { } name) Play(name, position, parent);
    }

    /// <summary>Spawns one explosion at a world position under a parent; it goes back to the pool after 2 s.</summary>
    public void Play(string name, Vector3 position, Transform? parent)
    {
        var effect = Spawn(name);
        if (effect is null) return;
        effect.Position = position;
        effect.SetParent(parent, worldPositionStays: true);
        effect.LocalScale = Vector3.One;

        if (effect.Find("Anim")?.GetComponent<SkeletalAnimator>() is { } burst)
        {
            burst.DefaultMix = 0f;
            burst.SetAnimation(0, "02", false);
        }
        if (effect.Find("DiAnim") is { } splashObject)
        {
            splashObject.LocalRotation = World.Random.Range(0, 360);
            if (splashObject.GetComponent<SkeletalAnimator>() is { } splash)
            {
                splash.DefaultMix = 0f;
                splash.SetAnimation(0, "animation", false);
            }
        }
        StartCoroutine(DespawnLater(effect));
    }

    /// <summary>Spawns an effect by name and hands it to the caller, who gives it back with <see cref="DespawnEffect"/>.</summary>
    public Transform? getEffect(string name) => Spawn(name);

    public void DespawnEffect(Transform? effect) => pool?.Despawn(effect);

    private Transform? Spawn(string name)
    {
        pool ??= NamedPools.Of(World)[PoolName];
        return pool?.Spawn(name);
    }

    private IEnumerator<object?> DespawnLater(Transform effect)
    {
        yield return new WaitForSeconds(ExplosionLife);
        DespawnEffect(effect);
    }
}
