using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Animation;

/// <summary>
/// Plays one named clip at a time on its object ("light", "bubbleIdle"): moves, turns and scales the object
/// from where it stood when the clip started, and reports the clip's opacity through <see cref="AlphaChanged"/>.
/// Stopping puts the object back. An unknown clip is logged and nothing plays.
/// </summary>
public sealed class ClipAnimation : Component
{
    private LegacyClip? _playing;
    private float _time;
    private ClipPose _pose = new();

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public string? Clip { get; set; }

    /// <summary>Start <see cref="Clip"/> whenever the object becomes active.</summary>
    public bool PlayAutomatically { get; set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying => _playing is not null;

    public string? PlayingClip => _playing?.Name;

    /// <summary>The clip's opacity each frame, for a picture that wants to follow it.</summary>
    public event Action<float>? AlphaChanged;

    public bool Play() => Play(Clip);

    /// <summary>Starts a clip from its beginning; false when there is no clip of that name.</summary>
    public bool Play(string? name)
    {
        var clip = ClipLibrary.Find(name);
        if (clip is null)
        {
            Log.Warning($"Animation clip \"{name}\" not found on '{GameObject?.Name}'.");
            return false;
        }
        if (_playing is not null) Restore();
        var t = Transform;
        _pose.BasePosition = t.LocalPosition;
        _pose.BaseRotation = t.LocalRotation;
        _pose.BaseScale = t.LocalScale;
        _playing = clip;
        _time = 0f;
        Sample();
        return true;
    }

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    /// <summary>Stops whatever plays and puts the object back where the clip found it.</summary>
    public void Stop()
    {
        if (_playing is null) return;
        Restore();
        _playing = null;
    }

    public void Stop(string name)
    {
        if (_playing?.Name == name) Stop();
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (_playing is null) return;
        _time += World.Time.DeltaTime * Speed;
        if (!_playing.Loop && _time >= _playing.Duration)
        {
            _time = _playing.Duration;
            Sample();
            _playing = null;
            return;
        }
        Sample();
    }

    private void Sample()
    {
        var clip = _playing!;
        _pose.Clear();
        clip.Apply(_pose, clip.Loop ? _time % clip.Duration : Math.Min(_time, clip.Duration));
        var t = Transform;
        t.LocalPosition = _pose.BasePosition + new Vector3(_pose.Offset, 0f);
        t.LocalRotation = _pose.BaseRotation + _pose.Turn;
        t.LocalScale = _pose.BaseScale * new Vector3(_pose.ScaleFactor, 1f);
        AlphaChanged?.Invoke(MathUtil.Clamp01(_pose.Alpha));
    }

    private void Restore()
    {
        var t = Transform;
        t.LocalPosition = _pose.BasePosition;
        t.LocalRotation = _pose.BaseRotation;
        t.LocalScale = _pose.BaseScale;
        AlphaChanged?.Invoke(1f);
    }

    protected override void OnCloned(Component original)
    {
        _playing = null;
        _time = 0f;
        _pose = new ClipPose();
        AlphaChanged = null;
    }
}
