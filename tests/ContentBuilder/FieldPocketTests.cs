using System.Numerics;
using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The pockets of a field's walkable ground, where the hero's centre may go and its body cannot.</summary>
public class FieldPocketTests
{
    static readonly Vector2[] Square = [new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)];

    static Vector2[] Disc(float x, float z, float radius) =>
        [.. Enumerable.Range(0, 16).Select(i => new Vector2(x + radius * MathF.Cos(i * MathF.Tau / 16), z + radius * MathF.Sin(i * MathF.Tau / 16)))];

    /// <summary>
    /// Open ground and a square's corners hold no pocket; a gap between two bodies narrower than the hero, two round bodies that meet
    /// in a sharp notch, and a body near the edge each hold one, which joining the bodies closes.
    /// </summary>
    [Theory]
    [InlineData("open ground", false, new float[0])]
    [InlineData("a body alone", false, new[] { 0f, 0, 1 })]
    [InlineData("two bodies with room between", false, new[] { -1.4f, 0, 1, 1.4f, 0, 1 })]
    [InlineData("a gap narrower than the hero", true, new[] { -1.1f, 0, 1, 1.1f, 0, 1 })]
    [InlineData("a sharp notch where two bodies meet", true, new[] { -0.9f, 0, 1, 0.9f, 0, 1 })]
    [InlineData("a gap to the edge", true, new[] { 3.8f, 0, 1 })]
    public void A_pocket_is_found_and_closed(string place, bool isPocket, float[] discs)
    {
        var bodies = Enumerable.Range(0, discs.Length / 3).Select(i => Disc(discs[3 * i], discs[3 * i + 1], discs[3 * i + 2])).ToList();

        Assert.True(isPocket == FieldPockets.Find(Square, bodies) is [_, ..], place);
        Assert.Empty(FieldPockets.Find(Square, FieldPockets.Closed(Square, bodies)));
    }

    /// <summary>
    /// Ground that a ring of stones shuts off from where the hero arrives is an island, which no walk leads back from; ground that a gap in
    /// the ring wider than the hero joins to the start is not, nor is the ground round a ring with a gap too narrow to pass, which closing
    /// fills. Laid down as bodies, the islands leave only the start's ground.
    /// </summary>
    [Theory]
    [InlineData("open ground", -1, 0)]
    [InlineData("a closed ring", 0, 1)]
    [InlineData("a ring with a gap wider than the hero", 4, 0)]
    public void Ground_shut_off_from_the_start_is_an_island(string place, int missing, int islands)
    {
        // 24 stones round (1, 1), 1.6 from it, each 0.45 across its middle, so that they overlap; a gap of missing stones faces the start.
        List<Vector2[]> bodies = missing < 0 ? [] : [.. Enumerable.Range(missing, 24 - missing)
            .Select(i => Disc(1 + 1.6f * MathF.Cos(1.25f * MathF.PI + (i - missing / 2f) * MathF.Tau / 24),
                1 + 1.6f * MathF.Sin(1.25f * MathF.PI + (i - missing / 2f) * MathF.Tau / 24), 0.45f))];
        var start = new Vector2(-3, -3);

        var found = FieldPockets.Islands(Square, bodies, start);

        Assert.True(found.Count == islands, $"{place}: {found.Count} islands");
        Assert.Empty(FieldPockets.Islands(Square, [.. bodies, .. found], start));
    }

    /// <summary>Closing leaves the ground where the hero fits as it was: only what the hero could not fill is taken.</summary>
    [Fact]
    public void Closing_takes_no_ground_that_the_hero_could_stand_on_away_from_the_bodies()
    {
        List<Vector2[]> bodies = [Disc(-1.1f, 0, 1), Disc(1.1f, 0, 1), Disc(0, 3.5f, 1)];
        var closed = FieldPockets.Closed(Square, bodies);

        // The open ground around them is still free: a body covers only the gap, not the ground beyond the bodies.
        Assert.Empty(FieldPockets.Find(Square, closed));
        foreach (var free in new Vector2[] { new(0, 1.5f), new(0, -1.5f), new(0, 2.2f), new(-3, 0) })
            Assert.DoesNotContain(closed, body => FieldPockets.Inside(body, free));
    }

    /// <summary>
    /// A hull that joins a pond to a stone on its shore comes nearer than the hero's width to a post that neither of them comes near: the
    /// two are bridged, so that no funnel is left between them to wedge the hero in, and the ground round the post stays free.
    /// </summary>
    [Fact]
    public void A_body_that_closing_adds_is_bridged_to_a_neighbour_that_it_comes_too_near()
    {
        List<Vector2[]> bodies = [Oval(0, 4, 4, 3, 16), Disc(0, 0.5f, 0.2f), Oval(1.1f, 0.25f, 0.15f, 0.15f, 6)];

        var closed = FieldPockets.Closed(Square, bodies);

        // Halfway between the post and the edge of the pond's hull with the stone, 0.41 apart.
        Assert.Contains(closed, body => FieldPockets.Inside(body, new(0.93f, 0.56f)));
        foreach (var free in new Vector2[] { new(1.1f, -0.5f), new(2.2f, 0.2f), new(-1.1f, 0.25f) })
            Assert.DoesNotContain(closed, body => FieldPockets.Inside(body, free));
    }

    /// <summary>
    /// Stones lie along a lake's shore and one near a boulder, which lies too far from the lake to be joined to it: the hulls that join
    /// the stones to the lake and to the boulder meet in a notch sharper than the hero can step aside from. It is filled out to where
    /// its sides stand apart, and the ground beyond it, on the far side of the stones and round the boulder, stays free.
    /// </summary>
    [Fact]
    public void A_sharp_notch_between_two_bodies_that_closing_adds_is_filled_and_only_the_notch()
    {
        Vector2[] field = [new(-24, -24), new(24, -24), new(24, 24), new(-24, 24)];
        static Vector2[] Stone(params float[] corners) => [.. corners.Chunk(2).Select(corner => new Vector2(corner[0], corner[1]))];
        List<Vector2[]> bodies = [
            Oval(0, 8, 11.8f, 7.3f, 16),
            Stone(7.389f, 1.525f, 7.486f, 1.375f, 7.639f, 1.351f, 7.734f, 1.444f, 7.752f, 1.627f, 7.67f, 1.761f, 7.518f, 1.703f),
            Stone(8.559f, 2.145f, 8.659f, 1.992f, 8.816f, 1.979f, 8.912f, 2.098f, 8.857f, 2.243f, 8.758f, 2.388f, 8.629f, 2.344f),
            Stone(9.909f, 3.159f, 10.025f, 3.042f, 10.215f, 3.033f, 10.357f, 3.134f, 10.312f, 3.277f, 10.15f, 3.361f, 9.976f, 3.294f),
            Oval(11.752f, 3.401f, 0.825f, 0.825f, 8)];
        Assert.DoesNotContain(FieldPockets.Joined(field, bodies), body => FieldPockets.Inside(body, new(10.30f, 3.78f)));

        var closed = FieldPockets.Closed(field, bodies);

        // The notch's tip, where the hero's middle could stand, and half a step out from it.
        foreach (var filled in new Vector2[] { new(10.30f, 3.78f), new(10.55f, 4.1f) })
            Assert.Contains(closed, body => FieldPockets.Inside(body, filled));
        foreach (var free in new Vector2[] { new(12.8f, 5.5f), new(10.15f, 2.4f), new(13.0f, 3.4f), new(9.0f, 1.4f) })
            Assert.DoesNotContain(closed, body => FieldPockets.Inside(body, free));
        Assert.Empty(FieldPockets.Find(field, closed));
    }

    static Vector2[] Box(float x, float z, float halfWidth, float halfDepth) =>
        [new(x - halfWidth, z - halfDepth), new(x + halfWidth, z - halfDepth), new(x + halfWidth, z + halfDepth), new(x - halfWidth, z + halfDepth)];

    /// <summary>
    /// A way in at the back of a bay one unit wide, whose end a fill would take, and a corner behind a gap a little wider than the hero,
    /// which joining the two rocks on either side would shut: closing that knows of them leaves both where the hero can walk to them from
    /// where it starts, and no pocket; closing that does not, shuts each away.
    /// </summary>
    [Theory]
    [InlineData("a way in at the back of a bay")]
    [InlineData("a corner behind a gap between two rocks")]
    public void Closing_shuts_away_no_place_that_the_hero_must_reach(string place)
    {
        var (bodies, goal) = place switch
        {
            "a way in at the back of a bay" => (new List<Vector2[]>
                {
                    new Vector2[] { new(-1.5f, 0), new(-0.5f, 0), new(-0.5f, 2), new(0.5f, 2), new(0.5f, 0), new(1.5f, 0), new(1.5f, 3), new(-1.5f, 3) },
                },
                Box(0, 1.65f, 0.4f, 0.25f)),
            _ => ([Disc(-4.2f, 1, 1), Disc(-2.55f, 2.55f, 1), Disc(-0.82f, 4.63f, 1)], Box(-4.2f, 4.2f, 0.4f, 0.4f)),
        };
        var grown = Box(goal.Average(corner => corner.X), goal.Average(corner => corner.Y),
            (goal.Max(corner => corner.X) - goal.Min(corner => corner.X)) / 2 + FieldPockets.HeroRadius,
            (goal.Max(corner => corner.Y) - goal.Min(corner => corner.Y)) / 2 + FieldPockets.HeroRadius);
        var goals = new FieldPockets.Goals(new(0, -3), [new FieldPockets.Goal(place, goal, grown)]);

        Assert.NotEmpty(FieldPockets.Unreached(Square, bodies, FieldPockets.Closed(Square, bodies), goals));
        var closed = FieldPockets.Closed(Square, bodies, goals);
        Assert.Empty(FieldPockets.Unreached(Square, bodies, closed, goals));
        Assert.Empty(FieldPockets.Find(Square, closed));
    }

    /// <summary>
    /// A wall across the ground with a way through it 1.6 wide, and a spot beyond: a person who stands in the middle of the way, whom the
    /// hero walks round and never through, shuts the spot away; one who stands to a side of it, or out on the open ground, leaves room.
    /// </summary>
    [Theory]
    [InlineData("in the middle of the way", 0, 0, false)]
    [InlineData("to a side of the way", 0.5f, 0, true)]
    [InlineData("on the open ground", 2, -2, true)]
    public void A_person_who_stands_in_a_narrow_way_shuts_away_what_lies_beyond_it(string where, float x, float z, bool reached)
    {
        List<Vector2[]> bodies = [Box(-3.3f, 0, 2.5f, 0.25f), Box(3.3f, 0, 2.5f, 0.25f)];
        var goals = new FieldPockets.Goals(new(0, -3), [new FieldPockets.Goal("the spot beyond", [], Box(0, 3, 0.5f, 0.5f))]);
        Assert.Empty(FieldPockets.Unreached(Square, [], bodies, goals));

        var shut = FieldPockets.Unreached(Square, bodies, [.. bodies, FieldPockets.Standing(new(x, z), 0.6f)], goals);

        Assert.True(reached == shut is [], $"A person {where}: {(reached ? "the spot is shut away" : "the hero walks past her")}.");
    }

    /// <summary>A person's body keeps the hero's middle as far from hers as it says, and no further.</summary>
    [Fact]
    public void A_person_keeps_the_hero_as_far_off_as_her_body_and_no_further()
    {
        var goals = new FieldPockets.Goals(new(-3, -3), [
            new FieldPockets.Goal("just outside", [], Box(0.63f, 0, 0.01f, 0.01f)),
            new FieldPockets.Goal("just inside", [], Box(0.57f, 0, 0.01f, 0.01f))]);

        var shut = FieldPockets.Unreached(Square, [], [FieldPockets.Standing(Vector2.Zero, 0.6f)], goals);

        Assert.Equal(["just inside"], shut.Select(goal => goal.Name));
    }

    static Vector2[] Oval(float x, float z, float halfWidth, float halfDepth, int corners) => [.. Enumerable.Range(0, corners)
        .Select(i => new Vector2(x + halfWidth * MathF.Cos(i * MathF.Tau / corners), z + halfDepth * MathF.Sin(i * MathF.Tau / corners)))];

    static List<Vector2[]> Pieces(Shape prop) => FieldPockets.SolidPieces(prop, Matrix4x4.Identity, point => point.Y < 1);

    /// <summary>
    /// What the eye reads as solid has a body for each piece of it that stands in the way: an arch's two feet leave the way between
    /// them free, a fence keeps the ground on both sides, a cottage covers its floor, a fallen log lies
    /// across the way, and a fern, which the hero walks through, has none.
    /// </summary>
    [Fact]
    public void Solid_props_have_bodies_piece_by_piece_and_plants_none()
    {
        var arch = Pieces(Stones.Arch(Biome.Meadow, 3));
        Assert.Contains(arch, body => FieldPockets.Inside(body, new(1.5f, 0)));
        Assert.Contains(arch, body => FieldPockets.Inside(body, new(-1.5f, 0)));
        Assert.DoesNotContain(arch, body => FieldPockets.Inside(body, Vector2.Zero));

        var fence = Pieces(Fixtures.Fence([new(-2, 0, 0), new(0, 0, 0.3f), new(2, 0, 0)]));
        Assert.Contains(fence, body => FieldPockets.Inside(body, new(-1, 0.15f)));
        Assert.DoesNotContain(fence, body => FieldPockets.Inside(body, new(0, 0.8f)) || FieldPockets.Inside(body, new(0, -0.5f)));

        Assert.Contains(Pieces(Buildings.Cottage(0xC8553D)), body => FieldPockets.Inside(body, new(1, 0.5f)));
        // A fallen log stands in the way along its whole length.
        var log = Pieces(Trees.Log(Biome.Meadow));
        Assert.Contains(log, body => FieldPockets.Inside(body, new(-0.6f, 0)));
        Assert.Contains(log, body => FieldPockets.Inside(body, new(0.6f, 0)));
        Assert.Empty(Pieces(Plants.Fern(Biome.Meadow.Leaves, 1)));
    }

    /// <summary>A solid prop on walkable ground is found until a body covers it; one outside the ground is no matter.</summary>
    [Fact]
    public void A_solid_prop_without_a_body_is_found()
    {
        var well = Pieces(Fixtures.Well(0xC8553D).At(2, 0, 1));
        Assert.NotEmpty(FieldPockets.Uncovered(Square, [], well));
        Assert.Empty(FieldPockets.Uncovered(Square, well, well));
        Assert.Empty(FieldPockets.Uncovered(Square, [], Pieces(Fixtures.Well(0xC8553D).At(8, 0, 8))));
    }
}

