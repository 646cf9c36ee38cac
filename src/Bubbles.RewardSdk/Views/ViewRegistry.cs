using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Http;

namespace Bubbles.RewardSdk.Views;

/// <summary>
/// One of the view manager's three maps: at most one live view object per type, kept while hidden and
/// forgotten when destroyed. Listener calls come before the bookkeeping of the step that makes them.
/// </summary>
internal sealed class ViewRegistry<TType> where TType : struct, Enum
{
    private const string CloneSuffix = "(Clone)";

    private readonly Dictionary<TType, GameObject> map = new();
    private readonly Func<TType, ViewEntry?> lookup;
    private readonly string missingFormat;
    private readonly Func<Transform?> root;

    public ViewRegistry(Func<TType, ViewEntry?> lookup, string missingFormat, Func<Transform?> root)
    {
        this.lookup = lookup;
        this.missingFormat = missingFormat;
        this.root = root;
    }

    public GameObject? Open(TType type, SdkSceneListener? listener)
    {
        var entry = lookup(type);
        var template = entry is { } e ? SdkViewTemplates.Find(e.View) : null;
        if (entry is null || template is null)
        {
            if (entry is { } named) Log.Error($"SDK view template \"{named.View}\" is not registered.");
            if (listener is not null) Tell(listener.OnOpenFailed, "config is null");
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, missingFormat, type.ToString()));
            return null;
        }

        if (Get(type) is { } existing)
        {
            existing.SetActive(true);
            if (ViewOf(existing) is { } view) view.listener = listener;
            if (listener is not null)
            {
                Tell(listener.OnOpen);
                LogBlue(type, "OnOpen");
            }
            return existing;
        }

        var go = template.Instantiate(root());
        var created = ViewOf(go);
        if (created is not null)
        {
            created.listener = listener;
            created.sceneType = type;
        }
        else
        {
            Log.Warning($"SDK view template \"{template.Name}\" has no view component for {type}.");
        }
        if (listener is not null)
        {
            Tell(listener.OnShow);
            LogBlue(type, "OnShow");
        }

        if (go.Name.EndsWith(CloneSuffix, StringComparison.Ordinal)) go.Name = go.Name[..^CloneSuffix.Length];
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.SortingLayerName = entry.Value.SortingLayer;
            canvas.SortingOrder = entry.Value.SortingOrder;
        }
        var t = go.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = 0f;
        // A view's own canvas keeps its world scale (0.01 for the SDK's canvases) where a plain object gets 1.
        var scale = canvas is not null && canvas.IsRootCanvas ? canvas.WorldScale : 1f;
        t.LocalScale = new Vector3(scale, scale, scale);
        go.SetActive(true);
        // The template woke active, before its placement: start the opening animation from the placed size.
        go.GetComponent<OvViewAni>()?.Play();

        if (listener is not null)
        {
            // The view's listener, in case OnShow replaced it.
            Tell((created?.listener ?? listener).OnOpen);
            LogBlue(type, "OnOpen");
        }
        map[type] = go;
        SDKHttp.SetParticleSorting(go.Transform, canvas?.SortingLayerName ?? entry.Value.SortingLayer, -1);
        return go;
    }

    public void Hide(TType type)
    {
        if (Get(type) is not { } go) return;
        go.SetActive(false);
        if (ViewOf(go)?.listener is { } listener)
        {
            Tell(listener.OnHide);
            Log.Info($"<color=#0000FFFF>{type} OnHide</color>");
        }
    }

    public void Destroy(TType type)
    {
        if (Get(type) is not { } go) return;
        if (ViewOf(go)?.listener is { } listener)
        {
            Tell(listener.OnDestroy);
            Log.Info($"<color=#0000FFFF>{type} OnDestroy</color>");
        }
        GameObject.Destroy(go);
        // A listener may have reopened the type from inside OnDestroy; only forget this object.
        if (map.TryGetValue(type, out var held) && ReferenceEquals(held, go)) map.Remove(type);
    }

    public bool IsShowing(TType type) => Get(type) is { ActiveSelf: true };

    /// <summary>The registered object; an object destroyed behind the manager's back counts as absent.</summary>
    public GameObject? Get(TType type)
    {
        if (!map.TryGetValue(type, out var go)) return null;
        if (go.IsAlive && World.HasCurrent && ReferenceEquals(go.World, World.Current)) return go;
        map.Remove(type);
        return null;
    }

    public void Clear() => map.Clear();

    /// <summary>Whether a shown view of a type that <paramref name="counts"/> accepts is registered.</summary>
    public bool AnyShowing(Func<TType, bool> counts)
    {
        foreach (var (type, go) in map)
            if (counts(type) && go.IsAlive && go.ActiveSelf && World.HasCurrent && ReferenceEquals(go.World, World.Current)) return true;
        return false;
    }

    // A failing listener must not stop the manager half way (an unregistered object, a view never destroyed).
    private static void Tell(Action call)
    {
        try { call(); }
        catch (Exception ex) { Log.Exception(ex, "SDK scene listener"); }
    }

    private static void Tell(Action<string> call, string reason)
    {
        try { call(reason); }
        catch (Exception ex) { Log.Exception(ex, "SDK scene listener"); }
    }

    private static OvViewBase<TType>? ViewOf(GameObject go) => go.GetComponent<OvViewBase<TType>>();

    private static void LogBlue(TType type, string what) => Log.Info($"<color=#0000FF>{type} {what}</color>");
}
