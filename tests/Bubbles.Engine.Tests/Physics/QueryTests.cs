/*
 * Checks that circle and box queries find the right colliders on a board that is moved and scaled
 * by 2. Grid lays out the balls, and each test compares the hits with a distance check or with
 * names worked out by hand. Queries given a board transform take its units; without one they take
 * world units.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Physics;

namespace Bubbles.Engine.Tests.Physics;

[Collection("World")]
public class QueryTests
{
    /// <summary>
    /// Makes 36 balls of radius 30, 100 apart and named by column and row. Tags alternate like a
    /// chessboard, so half of them are "Bubble".
    /// </summary>
    private static (List<GameObject> Balls, GameObject Board) Grid(Vector3 boardPosition, float boardScale)
    {
        var board = new GameObject("board");
        board.Transform.LocalPosition = boardPosition;
        board.Transform.LocalScale = new Vector3(boardScale, boardScale, 1f);
        var balls = new List<GameObject>();
        for (var x = 0; x < 6; x++)
            for (var y = 0; y < 6; y++)
            {
                var go = new GameObject($"b{x}{y}") { Tag = (x + y) % 2 == 0 ? "Bubble" : "Untagged" };
                go.Transform.SetParent(board.Transform, false);
                go.Transform.LocalPosition = new Vector3(x * 100f, y * 100f, 0f);
                go.AddComponent<CircleCollider2D>().Radius = 30f;
                balls.Add(go);
            }
        return (balls, board);
    }

    /// <summary>
    /// A ball is hit when its centre is nearer than the query radius plus 30. From (250, 250) the
    /// four nearest centres are 70.7 away: a radius of 80 reaches 110 and finds them, two of them
    /// tagged, while a radius of 30 reaches only 60.
    /// </summary>
    [Theory]
    [InlineData(250f, 250f, 80f, null, 4)]
    [InlineData(250f, 250f, 80f, "Bubble", 2)]
    [InlineData(200f, 200f, 10f, null, 1)]
    [InlineData(250f, 250f, 30f, null, 0)]
    [InlineData(0f, 0f, 145f, null, 4)]
    public void Circle_query_in_board_units(float x, float y, float radius, string? tag, int count)
    {
        using var w = new TestWorld();
        var (balls, board) = Grid(new Vector3(500f, 100f, 0f), 2f);
        // The list starts with a null entry, which the query must clear away; left in, it would
        // break the Select below.
        var results = new List<Collider2D> { null! };
        var physics = PhysicsWorld2D.Of(w.World);

        Assert.Equal(count, physics.OverlapCircle(new Vector2(x, y), radius, results, board.Transform, tag));
        var expected = balls.Where(b => Vector2.Distance(new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y), new Vector2(x, y)) < radius + 30f
            && (tag is null || b.Tag == tag)).ToHashSet();
        Assert.Equal(expected, results.Select(r => r.GameObject).ToHashSet());
    }

    [Fact]
    public void World_queries_convert_into_the_board_and_a_turned_box_hits_its_diagonal()
    {
        using var w = new TestWorld();
        var (balls, _) = Grid(new Vector3(500f, 100f, 0f), 2f);
        var physics = PhysicsWorld2D.Of(w.World);
        var results = new List<Collider2D>();

        // World (700, 300) is board (100, 100); a world radius of 20 is 10 board units.
        Assert.Equal(1, physics.OverlapCircle(new Vector2(700f, 300f), 20f, results));
        Assert.Equal("b11", results[0].Name);

        // A long thin box along the diagonal touches only the balls with x == y.
        physics.OverlapBox(new Vector2(250f, 250f), new Vector2(800f, 10f), 45f, results, balls[0].Transform.Parent);
        // The box reaches 5 + 30 = 35 units to either side of the diagonal, and the nearest other
        // centres are 70.7 away. Its half length of 400 covers the end balls at 353.6.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"b{i}{i}").ToHashSet(), results.Select(r => r.Name).ToHashSet());
    }
}
