using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.Animation;

/// <summary>
/// Plays named animations of a skeleton kind on numbered tracks. A higher track poses over a lower one; an
/// animation set on a track blends in over <see cref="DefaultMix"/> seconds from the one it replaces;
/// queued animations start after their delay. Non-looping animations hold their last pose until replaced.
/// An unknown name is logged and changes nothing.
/// </summary>
public sealed class SkeletalAnimator : Component, IDrawListSource, ICanvasDrawable
{
    private List<Track> _tracks = [];
    private string? _skeleton;
    private string? _skin;
    private SkeletonDefinition? _definition;
    private SkeletonPart[] _parts = [];
    private SkeletonPose _pose = new([]);
    private SkeletonPart[] _drawOrder = [];
    private int _canvasCheckedAt = -1;
    private bool _inCanvas;

    /// <summary>The kind of skeleton ("npc", "logo", "praise", "explosion", "line", "proplogo"...).</summary>
    public string? Skeleton
    {
        get => _skeleton;
        set { _skeleton = value; Rebuild(); }
    }

    /// <summary>The variant of the look ("BubbleExplodeRed", "prop_bomb"); null for the kind's default.</summary>
    public string? Skin
    {
        get => _skin;
        set { _skin = value; Rebuild(); }
    }

    /// <summary>Seconds a newly set animation takes to blend over the previous one.</summary>
    public float DefaultMix { get; set; } = 0.2f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Run on real time, untouched by the world's time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? SortingLayerName { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Multiplies the colour of every part (a fade of the whole skeleton).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The skeleton's parts in their current pose.</summary>
    public IReadOnlyList<SkeletonPart> Parts => _parts;

    public SkeletonDefinition? Definition => _definition;

    /// <summary>Raised when any entry plays through (see <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? AnimationStarted;

    /// <summary>Sets an animation now on a track, replacing what plays there and dropping what was queued.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Lookup(name);
        if (animation is null || track < 0) return null;
        var t = TrackAt(track);
        foreach (var queued in t.Queue) queued.HasEnded = true;
        t.Queue.Clear();
        var entry = new TrackEntry(track, animation, loop, DefaultMix);
        var old = t.Current;
        t.Current = entry;
        if (old is not null)
        {
            if (old.MixingFrom is { } older) EndEntry(older);
            old.MixingFrom = null;
            if (old.HasStarted && !old.Waiting && entry.MixDuration > 0f) entry.MixingFrom = old;
            else EndEntry(old);
        }
        BeginEntry(entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after what the track holds. A delay above 0 counts from the start of the entry
    /// before it; 0 or less means when that entry ends (less its mix), plus the delay. On an empty track the
    /// animation starts after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        var animation = Lookup(name);
        if (animation is null || track < 0) return null;
        var t = TrackAt(track);
        var entry = new TrackEntry(track, animation, loop, DefaultMix);
        var last = t.Queue.Count > 0 ? t.Queue[^1] : t.Current;
        if (last is null)
        {
            entry.Delay = Math.Max(0f, delay);
            t.Current = entry;
            entry.Waiting = entry.Delay > 0f;
            if (!entry.Waiting) BeginEntry(entry);
            return entry;
        }
        if (delay <= 0f) delay = Math.Max(0f, last.Duration - entry.MixDuration + delay);
        entry.Delay = delay;
        t.Queue.Add(entry);
        return entry;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count) return;
        var t = _tracks[track];
        foreach (var queued in t.Queue) queued.HasEnded = true;
        t.Queue.Clear();
        if (t.Current is { } current)
        {
            if (current.MixingFrom is { } from) EndEntry(from);
            current.MixingFrom = null;
            t.Current = null;
            EndEntry(current);
        }
    }

    /// <summary>The entry playing (or waiting for its delay) on a track.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track].Current : null;

    /// <summary>True when the skeleton kind has an animation of that name.</summary>
    public bool HasAnimation(string name) => _definition?.Find(name) is not null;

    private ProceduralAnimation? Lookup(string name)
    {
        var animation = _definition?.Find(name);
        if (animation is null)
            Log.Warning($"Animation \"{name}\" not found in skeleton \"{_skeleton ?? "(none)"}\" of '{GameObject?.Name}'.");
        return animation;
    }

    private Track TrackAt(int index)
    {
        while (_tracks.Count <= index) _tracks.Add(new Track());
        return _tracks[index];
    }

    private void BeginEntry(TrackEntry entry)
    {
        entry.HasStarted = true;
        entry.Waiting = false;
        Raise(entry, EventKind.Start);
    }

    private void EndEntry(TrackEntry entry)
    {
        if (entry.HasEnded) return;
        entry.HasEnded = true;
        Raise(entry, EventKind.End);
    }

    private enum EventKind { Start, Complete, End }

    /// <summary>Tells the entry's listeners, then the animator's; a failing listener is logged and the rest still hear.</summary>
    private void Raise(TrackEntry entry, EventKind kind)
    {
        try
        {
            switch (kind)
            {
                case EventKind.Start: entry.RaiseStart(); break;
                case EventKind.Complete: entry.RaiseComplete(); break;
                default: entry.RaiseEnd(); break;
            }
        }
        catch (Exception ex) { Log.Exception(ex, $"animation event on '{GameObject?.Name}'"); }
        try
        {
            switch (kind)
            {
                case EventKind.Start: AnimationStarted?.Invoke(entry); break;
                case EventKind.Complete: Complete?.Invoke(entry); break;
            }
        }
        catch (Exception ex) { Log.Exception(ex, $"animation event on '{GameObject?.Name}'"); }
    }

    protected override void LateUpdate()
    {
        var dt = (UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime) * Math.Max(0f, TimeScale);
        Advance(dt);
        ApplyPose();
    }

    /// <summary>Moves every track on by seconds, starting queued entries and raising events.</summary>
    internal void Advance(float dt)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            var current = track.Current;
            if (current is null) continue;
            var step = dt;
            if (current.Waiting)
            {
                current.Delay -= dt;
                if (current.Delay > 0f) continue;
                step = -current.Delay;
                current.Delay = 0f;
                BeginEntry(current);
            }
            Play(current, step);
            while (track.Queue.Count > 0 && track.Current == current && current.TrackTime >= track.Queue[0].Delay)
            {
                var next = track.Queue[0];
                track.Queue.RemoveAt(0);
                var carry = current.TrackTime - next.Delay;
                if (current.MixingFrom is { } older) { EndEntry(older); current.MixingFrom = null; }
                track.Current = next;
                if (next.MixDuration > 0f) next.MixingFrom = current;
                else EndEntry(current);
                BeginEntry(next);
                Play(next, carry);
                current = next;
            }
        }
    }

    private void Play(TrackEntry entry, float step)
    {
        entry.TrackTime += step;
        if (entry.MixingFrom is { } from)
        {
            from.TrackTime += step;
            entry.MixTime += step;
            if (entry.MixTime >= entry.MixDuration)
            {
                entry.MixingFrom = null;
                EndEntry(from);
            }
        }
        for (var n = entry.TakeCompletions(); n > 0 && !entry.HasEnded; n--) Raise(entry, EventKind.Complete);
    }

    /// <summary>Poses the parts: setup pose, then every track from the lowest, mixes blended in.</summary>
    internal void ApplyPose()
    {
        foreach (var part in _parts) part.Reset();
        for (var i = 0; i < _tracks.Count; i++)
        {
            var current = _tracks[i].Current;
            if (current is null || current.Waiting) continue;
            if (current.MixingFrom is { } from && current.MixDuration > 0f)
            {
                _pose.Weight = 1f;
                from.Animation.Apply(_pose, from.AnimationTime);
                _pose.Weight = Math.Clamp(current.MixTime / current.MixDuration, 0f, 1f);
            }
            else
            {
                _pose.Weight = 1f;
            }
            current.Animation.Apply(_pose, current.AnimationTime);
        }
        _pose.Weight = 1f;
    }

    private void Rebuild()
    {
        _definition = SkeletonLibrary.Find(_skeleton);
        if (_definition is null && _skeleton is not null)
            Log.Warning($"Skeleton \"{_skeleton}\" is not known; '{GameObject?.Name}' shows nothing.");
        _parts = _definition?.CreateParts(_skin) ?? [];
        _pose = new SkeletonPose(_parts);
        _drawOrder = _parts.OrderBy(p => p.Order).ToArray();
        ApplyPose();
    }

    protected override void OnEnable() => DrawList.Of(World).AddSource(this);

    protected override void OnDisable() => World.GetService<DrawList>()?.RemoveSource(this);

    /// <summary>Outside a canvas: every visible part, in the skeleton's sorting layer and order.</summary>
    void IDrawListSource.Submit(DrawList list)
    {
        if (_drawOrder.Length == 0 || InCanvas()) return;
        list.BeginBatch(SortingLayerName, SortingOrder);
        SubmitParts(list, Transform.LocalToWorldMatrix * list.WorldToReference(Transform), 1f, -1);
    }

    /// <summary>Inside a canvas the UI calls this where the object stands in its hierarchy.</summary>
    void ICanvasDrawable.SubmitInCanvas(DrawList list, in Matrix3x2 toReference, float alpha, int clip) =>
        SubmitParts(list, toReference, alpha, clip);

    /// <summary>True when a canvas is at or above the object, so the UI draws it; checked again when the hierarchy changes.</summary>
    private bool InCanvas()
    {
        var version = World.HierarchyVersion;
        if (version == _canvasCheckedAt) return _inCanvas;
        _canvasCheckedAt = version;
        _inCanvas = GameObject.GetComponentInParent<UI.Canvas>() is not null;
        return _inCanvas;
    }

    /// <summary>Each visible part as a sprite quad around its pivot.</summary>
    private void SubmitParts(DrawList list, in Matrix3x2 toReference, float alpha, int clip)
    {
        var store = SpriteStore.Of(World);
        foreach (var part in _drawOrder)
        {
            if (!part.Visible || part.Sprite is null) continue;
            var color = part.Color * Color;
            color = color with { A = color.A * alpha };
            if (color.A <= 0f) continue;
            var sprite = store.Get(part.Sprite);
            if (sprite is null) continue;
            var size = part.Size == Vector2.Zero ? sprite.Size : part.Size;
            var local = new Rect(-part.Pivot.X * size.X, -part.Pivot.Y * size.Y, size.X, size.Y);
            var m = Matrix3x2.CreateScale(part.Scale) * Matrix3x2.CreateRotation(part.Rotation * MathUtil.Deg2Rad)
                * Matrix3x2.CreateTranslation(part.Position) * toReference;
            ref var c = ref list.AddSlot();
            c = DrawCommand.Quad(sprite, local, m, color);
            c.Clip = clip;
        }
    }

    protected override void OnCloned(Component original)
    {
        // Fresh tracks and parts; the copy plays nothing until told.
        _tracks = [];
        Complete = null;
        AnimationStarted = null;
        _canvasCheckedAt = -1;
        Rebuild();
    }

    private sealed class Track
    {
        public TrackEntry? Current;
        public List<TrackEntry> Queue { get; } = [];
    }
}
