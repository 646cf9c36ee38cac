/*
 * Checks ClipAnimation by playing named clips on a GameObject inside a TestWorld and stepping its
 * host by a fixed frame time. Playing a clip alters the object's transform and reports alpha
 * through an event; stopping it, by call or by deactivation, has to return the transform to where
 * it stood. Each test creates its world before its objects.
 */
using System.Numerics;
using Bubbles.Engine.Animation;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Tests.Animation;

[Collection("World")]
public class ClipAnimationTests
{
    [Theory]
    [InlineData("bubbleIdle")]
    [InlineData("light")]
    [InlineData("idle")]
    [InlineData("cardAward")]
    public void A_clip_moves_the_object_while_it_plays_and_stopping_puts_it_back(string clip)
    {
        using var w = new TestWorld(0.05f);
        var go = new GameObject("box");
        go.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
        var ani = go.AddComponent<ClipAnimation>();
        var alphas = new List<float>();
        ani.AlphaChanged += alphas.Add;
        Assert.True(ani.Play(clip));

        var seen = new HashSet<string>();
        // Thirty steps of 0.05 s cover 1.5 s, and the clip must still be playing then. Reading
        // alphas[^1] also requires AlphaChanged to have fired by the first step, since an empty
        // list would throw here.
        for (var i = 0; i < 30; i++)
        {
            w.Host.Step();
            var t = go.Transform;
            seen.Add($"{t.LocalPosition}{t.LocalRotation}{t.LocalScale}{alphas[^1]}");
        }
        Assert.True(ani.IsPlayingClip(clip));
        Assert.True(seen.Count > 5);

        ani.Stop(clip);
        Assert.False(ani.IsPlaying);
        Assert.Equal(new Vector3(10f, 20f, 0f), go.Transform.LocalPosition);
        Assert.Equal(0f, go.Transform.LocalRotation);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.Equal(1f, alphas[^1]);
    }

    [Fact]
    public void Stopping_another_clip_name_leaves_the_playing_one_and_an_unknown_clip_plays_nothing()
    {
        using var w = new TestWorld();
        var ani = new GameObject("light").AddComponent<ClipAnimation>();
        ani.Clip = "light";
        Assert.True(ani.Play());
        ani.Stop("bubbleIdle");
        Assert.True(ani.IsPlayingClip("light"));
        // A failed Play returns false and leaves the running clip alone; the log must quote the
        // rejected name.
        Assert.False(ani.Play("spin"));
        Assert.True(ani.IsPlayingClip("light"));
        Assert.Contains(w.Logs, e => e.Message.Contains("\"spin\""));
    }

    [Fact]
    public void Deactivating_stops_the_clip_and_play_automatically_restarts_it()
    {
        using var w = new TestWorld(0.1f);
        var go = new GameObject("gift");
        var ani = go.AddComponent<ClipAnimation>();
        ani.Clip = "idle";
        ani.PlayAutomatically = true;
        // PlayAutomatically is set after the component was added, so switching the object off and
        // on is what starts the clip.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(ani.IsPlaying);
        w.Host.RunFrames(9);
        go.SetActive(false);
        Assert.False(ani.IsPlaying);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }
}
