using System.Numerics;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// The quads a graphic draws, in local space, rebuilt only when the graphic changes. Vertex i is corner i % 4
/// of quad i / 4 (bottom-left, top-left, top-right, bottom-right), which is what mesh modifiers see.
/// </summary>
public sealed class UIMesh
{
    private UIQuad[] _quads = new UIQuad[4];

    public int QuadCount { get; private set; }

    public int VertexCount => QuadCount * 4;

    public ref UIQuad this[int quad] => ref _quads[quad];

    public void Clear() => QuadCount = 0;

    public ref UIQuad Add()
    {
        if (QuadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[QuadCount] = default;
        return ref _quads[QuadCount++];
    }

    /// <summary>A quad over a local rectangle with a region of the texture (u, v from the image's top-left).</summary>
    public void AddRect(Rect r, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        ref var q = ref Add();
        q.P0 = new Vector2(r.XMin, r.YMin); q.P1 = new Vector2(r.XMin, r.YMax);
        q.P2 = new Vector2(r.XMax, r.YMax); q.P3 = new Vector2(r.XMax, r.YMin);
        q.Uv0 = new Vector2(uvMin.X, uvMax.Y); q.Uv1 = uvMin;
        q.Uv2 = new Vector2(uvMax.X, uvMin.Y); q.Uv3 = uvMax;
        q.C0 = q.C1 = q.C2 = q.C3 = color;
    }

    /// <summary>A triangle, stored as a quad whose last two corners meet.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        ref var q = ref Add();
        q.P0 = a; q.P1 = b; q.P2 = c; q.P3 = c;
        q.Uv0 = uvA; q.Uv1 = uvB; q.Uv2 = uvC; q.Uv3 = uvC;
        q.C0 = q.C1 = q.C2 = q.C3 = color;
    }

    public Vector2 GetPosition(int vertex)
    {
        ref var q = ref _quads[vertex / 4];
        return (vertex % 4) switch { 0 => q.P0, 1 => q.P1, 2 => q.P2, _ => q.P3 };
    }

    public Color GetColor(int vertex)
    {
        ref var q = ref _quads[vertex / 4];
        return (vertex % 4) switch { 0 => q.C0, 1 => q.C1, 2 => q.C2, _ => q.C3 };
    }

    public void SetColor(int vertex, Color color)
    {
        ref var q = ref _quads[vertex / 4];
        switch (vertex % 4)
        {
            case 0: q.C0 = color; break;
            case 1: q.C1 = color; break;
            case 2: q.C2 = color; break;
            default: q.C3 = color; break;
        }
    }
}
