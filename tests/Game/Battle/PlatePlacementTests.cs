using CsCheck;
using Gauge = Greenvine.Game.PlatePlacement.Gauge;

namespace Greenvine.Game.Tests.Battle;

public class PlatePlacementTests
{
    // A plate with its turn mark, in the HUD's units, and the room that the window keeps from its sides.
    static readonly Vector2 PlateSize = new(232, 46);
    const float Spacing = PlatePlacement.Spacing;

    /// <summary>
    /// A party and its enemies in a battle, as the stage arranges them in windows of either shape: the party on the right and the
    /// enemies on the left, each member somewhere in its half, large and small, with its plate standing on what it draws, and sometimes
    /// the queue of reservations hanging over the party's side. Some enemies may have fallen: their plates have gone, and they lie there.
    /// </summary>
    static readonly Gen<(Box Window, Gauge[] Gauges, Box[] Queue, Box[] Fallen)> Battles =
        from wide in Gen.Bool
        from party in Gen.Int[1, 4]
        from enemies in Gen.Int[1, 3]
        from fallen in Gen.Int[0, enemies - 1]
        from members in Gen.Select(Gen.Float[0, 1], Gen.Float[0, 1], Gen.Float[40, 260], Gen.Float[60, 320]).Array[party + enemies]
        from queued in Gen.Int[0, 5]
        select Arrange(wide ? new Vector2(1280, 720) : new Vector2(960, 720), party, fallen, members, queued);

    static (Box, Gauge[], Box[], Box[]) Arrange(Vector2 size, int party, int fallen, (float X, float Y, float Width, float Height)[] members,
        int queued)
    {
        var window = new Box(-size / 2, size / 2).Grown(new Vector2(-Spacing));
        var gauges = new List<Gauge>();
        var down = new List<Box>();
        for (var index = 0; index < members.Length; index++)
        {
            var (x, y, width, height) = members[index];
            // The party's half is the right one; the feet stand in the lower two thirds.
            var half = index < party ? (0f, size.X / 2 - 40) : (-size.X / 2 + 40, 0f);
            var centre = half.Item1 + (half.Item2 - half.Item1) * x;
            var feet = -size.Y / 2 + 40 + size.Y * 0.45f * y;
            var model = new Box(new Vector2(centre - width / 2, feet), new Vector2(centre + width / 2, feet + height));
            var plate = Box.Around(new Vector2(centre, model.Max.Y + 4 + PlateSize.Y / 2), PlateSize);
            if (index >= members.Length - fallen)
                down.Add(model);
            else
                gauges.Add(new Gauge(plate, model, new Box(Vector2.Zero, PlateSize)));
        }
        var queue = Enumerable.Range(0, queued)
            .Select(entry => new Box(new Vector2(size.X / 2 - 200, size.Y / 2 - 160 - 50 * entry), new Vector2(size.X / 2 - 20, size.Y / 2 - 120 - 50 * entry)))
            .ToArray();
        return (window, [.. gauges.OrderBy(gauge => gauge.Plate.Min.Y)], queue, [.. down]);
    }

    /// <summary>
    /// Whatever the arrangement, no plate lies on another plate, on another member, fallen or standing, on its own member or on the queue, unless there was
    /// no free place for it near its member: one looked for here over every spot of the window, four units apart, at most the plate's rise
    /// above or below where it stood, clear by the spacing of all that was placed before it.
    /// </summary>
    [Fact]
    public void No_plate_lies_over_another_or_over_a_member_wherever_a_place_clear_of_them_was_free()
    {
        var placement = new PlatePlacement();
        Battles.Sample(iter: 400, threads: 1, print: Describe, assert: battle =>
        {
            var (window, gauges, queue, fallen) = battle;
            var placed = placement.Place(gauges, window, queue, _ => false, fallen).ToArray();
            for (var own = 0; own < gauges.Length; own++)
            {
                var box = placed[own];
                var over = placed[..own].Select(other => (other, "a plate")).Concat(queue.Select(entry => (entry, "the queue")))
                    .Concat(gauges.Select((gauge, index) => (gauge.Model, index == own ? "its own member" : $"member {index}")))
                    .Concat(fallen.Select((model, index) => (model, $"fallen member {index}")))
                    .Where(obstacle => obstacle.Item1.HasArea && obstacle.Item1.Overlaps(box)).Select(obstacle => obstacle.Item2).ToList();
                var inWindow = box.Min.X >= window.Min.X && box.Max.X <= window.Max.X;
                if ((over.Count > 0 || !inWindow) && FreePlace(window, gauges, queue, fallen, placed[..own], own) is { } free)
                    throw new Xunit.Sdk.XunitException(
                        $"plate {own} at {box} lies over {string.Join(", ", over)}{(inWindow ? "" : " and out of the window")}, while {free} was free");
            }
        });
    }

    /// <summary>
    /// A party of four and two jellies crowded in the middle of the stage, as a meadow's battle stands them: every plate lifted over the
    /// plates and models round its member once piled at the top, each over another member, reading as that one's. Each stands where its
    /// own member is the nearest, clear of the others.
    /// </summary>
    [Fact]
    public void In_a_crowd_each_plate_stands_where_its_own_member_is_the_nearest()
    {
        Box[] models =
        [
            new(new(-160, -235), new(-70, -65)), new(new(30, -225), new(135, -60)), new(new(105, -100), new(185, 60)),
            new(new(225, -45), new(315, 115)), new(new(-162, 55), new(-82, 120)), new(new(-2, 75), new(78, 140)),
        ];
        var gauges = models.Select(model => new Gauge(Box.Around(new Vector2(model.Center.X, model.Max.Y + 4 + PlateSize.Y / 2), PlateSize), model,
            new Box(Vector2.Zero, PlateSize))).OrderBy(gauge => gauge.Plate.Min.Y).ToArray();
        var window = new Box(new Vector2(-640, -360), new Vector2(640, 360)).Grown(new Vector2(-Spacing));
        var placed = new PlatePlacement().Place(gauges, window, [], _ => false).ToArray();
        Box[] ordered = [.. gauges.Select(gauge => gauge.Model)];
        for (var own = 0; own < placed.Length; own++)
        {
            Assert.True(ReadsAsOwn(placed[own], own, ordered), $"plate {own} at {placed[own]} stands away from its member at {ordered[own]}");
            Assert.DoesNotContain(placed.Where((other, index) => index != own), other => other.Overlaps(placed[own]));
            Assert.DoesNotContain(ordered, model => model.Overlaps(placed[own]));
        }
    }

    /// <summary>
    /// A party of four and a friend's two, crowded by two golems, as a friend who joins a battle brings them: the plate placed first, the
    /// front archer's, took the one place by the hero, whose plate was then driven over the companion behind him. Placed again with
    /// the plate that found no place first, every plate stands by its own member, clear of the others and of the skill buttons below.
    /// </summary>
    [Fact]
    public void In_a_crowd_a_plate_driven_away_is_placed_first_and_all_stand_by_their_own_members()
    {
        (Box Plate, Box Model)[] members =
        [
            (B(186, -132, 452, -86), B(286, -267, 371, -136)), (B(48, -130, 314, -84), B(151, -272, 236, -134)),
            (B(-163, -68, 103, -22), B(-52, -203, 26, -72)), (B(207, -58, 473, -12), B(311, -192, 390, -62)),
            (B(285, -26, 551, 20), B(389, -154, 468, -30)), (B(-235, 80, 31, 126), B(-128, -23, -52, 76)),
            (B(-90, 148, 176, 201), B(-29, -11, 84, 144)), (B(-248, 166, 18, 219), B(-203, 5, -77, 162)),
        ];
        Box[] hud = [B(47, -328, 97, -278), B(103, -328, 153, -278), B(159, -328, 209, -278), B(530, -242, 614, -146), B(530, -336, 614, -280)];
        var gauges = members.Select(member => new Gauge(member.Plate, member.Model, new Box(Vector2.Zero, member.Plate.Size))).ToArray();
        var window = new Box(new Vector2(-640, -360), new Vector2(640, 360)).Grown(new Vector2(-Spacing));
        var placement = new PlatePlacement();
        var placed = placement.Place(gauges, window, [], whole => hud.Any(part => part.Overlaps(whole))).ToArray();
        Box[] models = [.. gauges.Select(gauge => gauge.Model)];
        for (var own = 0; own < placed.Length; own++)
        {
            Assert.True(ReadsAsOwn(placed[own], own, models), $"plate {own} at {placed[own]} stands away from its member at {models[own]}");
            Assert.DoesNotContain(placed.Where((other, index) => index != own), other => other.Overlaps(placed[own]));
            Assert.DoesNotContain(models, model => model.Overlaps(placed[own]));
            Assert.DoesNotContain(hud, part => part.Overlaps(placed[own]));
        }
        Assert.Equal(0, placement.Astray);
    }

    static Box B(float left, float bottom, float right, float top) => new(new Vector2(left, bottom), new Vector2(right, top));

    // Nearest its own model of all, or right by it, and within a plate's height or two of it.
    static bool ReadsAsOwn(Box box, int own, Box[] models)
    {
        var gap = Gap(box, models[own]);
        return gap <= 16 || gap <= 120 && models.Where((model, index) => index != own).All(model => Gap(box, model) >= gap - 8);
    }

    static float Gap(Box one, Box other)
    {
        var across = Math.Max(0, Math.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X));
        var up = Math.Max(0, Math.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y));
        return MathF.Sqrt(across * across + up * up);
    }

    const float Step = 4;

    // A place for a plate clear of everything by the spacing, in the window and within its rise of where it stood; none if none is.
    static Box? FreePlace(Box window, Gauge[] gauges, Box[] queue, Box[] fallen, Box[] placed, int own)
    {
        var start = gauges[own].Plate;
        Box[] obstacles = [.. placed, .. queue, .. gauges.Select(gauge => gauge.Model).Where(model => model.HasArea), .. fallen];
        for (var y = MathF.Max(window.Min.Y, start.Min.Y - PlatePlacement.MostRise); y + PlateSize.Y <= window.Max.Y && y <= start.Min.Y + PlatePlacement.MostRise; y += Step)
            for (var x = window.Min.X; x + PlateSize.X <= window.Max.X; x += Step)
            {
                var at = new Box(new Vector2(x, y), new Vector2(x, y) + PlateSize);
                if (Array.TrueForAll(obstacles, obstacle => !obstacle.Grown(new Vector2(Spacing)).Overlaps(at)))
                    return at;
            }
        return null;
    }

    static string Describe((Box Window, Gauge[] Gauges, Box[] Queue, Box[] Fallen) battle) =>
        $"window {battle.Window}; " + string.Join("; ", battle.Gauges.Select(gauge => $"plate {gauge.Plate} model {gauge.Model}"))
        + $"; queue {string.Join(", ", battle.Queue)}; fallen {string.Join(", ", battle.Fallen)}";
}
