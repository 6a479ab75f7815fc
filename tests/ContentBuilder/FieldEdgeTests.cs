using System.Numerics;
using Greenvine.Content;
using Greenvine.Game;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The edge of a field's walkable ground, where the hero stops: something drawn there must say so.</summary>
public class FieldEdgeTests
{
    const float Edge = 5;

    static FieldStage Square() => new FieldStage(1, 1, Biome.Meadow, new Rect(-12, -12, 24, 12 * 2), _ => 0)
        .Walkable((-Edge, -Edge), (Edge, -Edge), (Edge, Edge), (-Edge, Edge));

    /// <summary>A bush beyond the edge marks the edge near it; a tuft of grass there, or a bush further off, says nothing.</summary>
    [Theory]
    [InlineData("a bush just beyond the edge", 6, true, true)]
    [InlineData("a bush far beyond the edge", 10, true, false)]
    [InlineData("a tuft of grass just beyond the edge", 6, false, false)]
    public void A_prop_tall_enough_and_near_enough_marks_the_edge(string what, float x, bool isBush, bool marks)
    {
        var stage = Square();
        stage.Place(isBush ? Plants.Bush(Biome.Meadow.Leaves, 1) : Plants.Tuft(Biome.Meadow, 1), x, 0, 0, isBush ? 1.7f : 1);

        Assert.True(marks == stage.IsMarked(new Vector2(Edge, 0)), what);
        Assert.False(stage.IsMarked(new Vector2(-Edge, 0)), "The far edge has nothing by it.");
    }

    /// <summary>A belt of props with gaps in it, here one of none at all, is closed by bushes wherever it leaves the edge bare.</summary>
    [Fact]
    public void A_belt_leaves_no_point_of_the_edge_bare()
    {
        var stage = Square().Belt(Edge, 7, 0, new Strewn(1, i => Trees.Pine(Biome.Meadow, i)));

        for (var along = -Edge; along <= Edge; along += 1)
            foreach (var point in new Vector2[] { new(along, -Edge), new(along, Edge), new(-Edge, along), new(Edge, along) })
                Assert.True(stage.IsMarked(point), $"The edge at {point} is bare.");
    }
}
