/*
 * Builds a walled board with rows of bubbles as its children and measures the pile they form. The
 * constructor makes the board, its static walls and floor, then the bubbles; the caller steps the
 * world and asks for positions, overlap or speed. All measures are in board units, so they hold
 * wherever the board stands.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

/// <summary>A board 750 wide with walls and a floor, and 75 bubbles laid out in rows above the floor.</summary>
internal sealed class PileScene
{
    /// <summary>
    /// Constants are in board units. HalfWidth and Floor mark the inner faces that bubbles touch,
    /// not the centres of the walls.
    /// </summary>
    public const float Radius = 45f;
    public const float HalfWidth = 375f;
    public const float Floor = -450f;

    public PileScene(Vector3 boardPosition, int count = 75, bool freezeRotation = true, float jitter = 0f, int seed = 1)
    {
        Board = new GameObject("board");
        Board.Transform.LocalPosition = boardPosition;
        // Walls are 100 thick, so a centre 50 beyond the limit puts the inner face exactly on it:
        // -425 + 50 = -375.
        Wall("left", new Vector2(-HalfWidth - 50f, 300f), new Vector2(100f, 1800f));
        Wall("right", new Vector2(HalfWidth + 50f, 300f), new Vector2(100f, 1800f));
        Wall("floor", new Vector2(0f, Floor - 50f), new Vector2(2 * HalfWidth + 200f, 100f));

        var random = new Random(seed);
        // The first row starts at column 1 and holds 7 bubbles, later ones 8; 75 bubbles fill 7 +
        // 8 × 8 and leave 4 on top.
        int column = 1, row = 0;
        for (var i = 0; i < count; i++)
        {
            var bubble = new GameObject("bubble" + i) { Tag = "Bubble" };
            bubble.Transform.SetParent(Board.Transform, false);
            // Centres lie 94 apart for a diameter of 90, leaving a gap of 4. Jitter shifts each
            // bubble sideways by up to that amount either way.
            bubble.Transform.LocalPosition = new Vector3(-340f + 94f * column + jitter * (2f * (float)random.NextDouble() - 1f), -400f + 94f * row, 0f);
            var body = bubble.AddComponent<Rigidbody2D>();
            body.FreezeRotation = freezeRotation;
            bubble.AddComponent<CircleCollider2D>().Radius = Radius;
            Bubbles.Add(bubble);
            if (++column > 7) { column = 0; row++; }
        }
    }

    public GameObject Board { get; }

    public List<GameObject> Bubbles { get; } = [];

    private void Wall(string name, Vector2 centre, Vector2 size)
    {
        var wall = new GameObject(name);
        wall.Transform.SetParent(Board.Transform, false);
        wall.Transform.LocalPosition = new Vector3(centre, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
    }

    /// <summary>
    /// Keeps the order of Bubbles, so two snapshots can be compared index by index.
    /// </summary>
    public Vector2[] LocalPositions() =>
        Bubbles.Select(b => new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y)).ToArray();

    /// <summary>The deepest overlap between two bubbles, in local units (0 when none touch deeper than resting).</summary>
    public float DeepestOverlap()
    {
        var p = LocalPositions();
        var deepest = 0f;
        for (var i = 0; i < p.Length; i++)
            for (var j = i + 1; j < p.Length; j++)
                deepest = Math.Max(deepest, 2 * Radius - Vector2.Distance(p[i], p[j]));
        return deepest;
    }

    /// <summary>
    /// Max throws on an empty list, so the scene needs at least one bubble.
    /// </summary>
    public float FastestSpeed() => Bubbles.Max(b => b.GetComponent<Rigidbody2D>()!.Velocity.Length());
}
