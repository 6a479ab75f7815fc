/*
 * Checks which colliders hear of each other, and when a touch begins, lasts and ends. Zone and
 * Player build the usual volume and moving body, and a Listener on an object writes each callback
 * it gets into Heard. A test makes a change, lets frames pass so that touches are worked out, and
 * then reads the lists. As a stay can repeat from frame to frame, most comparisons go through
 * Distinct, which keeps the order of first appearance.
 */
namespace Greenvine.Engine.Tests;

public sealed class TriggerTests : EngineTest
{
    [Fact]
    public void Both_sides_hear_of_a_touch_even_when_the_trigger_appears_around_a_standing_body()
    {
        var player = Player();
        Frames(2);
        var zone = new SceneObject("zone") { Euler = new(0, 45, 0) };
        zone.Add(new BoxCollider { Size = new(4, 1, 4), IsTrigger = true });
        var heard = zone.Add<Listener>().Heard;
        Frames(2);

        // Inside the box's bounds, but beyond its turned face.
        player.Position = new(2.2f, 0, 2.2f);
        Frames(2);

        Assert.Equal(["begin player", "stay player", "end player"], heard.Distinct());
        Assert.Equal(["begin zone", "stay zone", "end zone"], player.Get<Listener>()!.Heard.Distinct());
    }

    [Fact]
    public void A_thrown_body_follows_gravity()
    {
        var bomb = new SceneObject().Add(new Body { UsesGravity = true });
        // The throw gives 2 m/s sideways and 4.905 m/s upwards. Under gravity of 9.81 the body is
        // back at its starting height after one second, which is 30 frames, and 2 m along.
        bomb.AddImpulse(new(2, 4.905f, 0));
        Frames(30);

        Assert.True(Vector3.Distance(new(2, 0, 0), bomb.Owner.Position) < 0.2f);
    }

    [Fact]
    public void A_capsule_laid_along_an_axis_reaches_along_it_and_not_across_and_follows_its_object_and_a_new_axis()
    {
        // A core of 2 and a radius of 1 at the player's middle height: with the player's own 0.3, it reaches 2.3 along and 1.3 across.
        var reach = new SceneObject("reach") { Position = new(0, 0.7f, 0) };
        var capsule = reach.Add(new CapsuleCollider { Radius = 1, Height = 4, Axis = Vector3.UnitZ, IsTrigger = true });
        var heard = reach.Add<Listener>().Heard;
        var player = Player();
        bool Touches(float x, float z)
        {
            player.Position = new(x, 0, z);
            Frames(2);
            // Two frames let the move take effect, and then the list is emptied, so that only a
            // stay from the one frame after it counts and nothing is left over from the last
            // place.
            heard.Clear();
            Frames(1);
            return heard.Contains("stay player");
        }

        Assert.Equal([true, false, true, false], [Touches(0, 2.2f), Touches(0, 2.4f), Touches(1.2f, 0), Touches(1.4f, 0)]);

        // A quarter turn about the vertical brings the capsule's own Z axis onto the world's X, so
        // the long reach of 2.3 is now along x and 1.3 is left along z.
        reach.Euler = new(0, 90, 0);
        Assert.Equal([true, false], [Touches(2.2f, 0), Touches(0, 1.4f)]);

        // The object is still turned, so the world's Z has to be put in its local terms. Taking
        // the difference of two converted points drops the position and leaves the direction
        // alone.
        capsule.Axis = reach.ToLocal(reach.Position + Vector3.UnitZ) - reach.ToLocal(reach.Position);
        Assert.Equal([true, false], [Touches(0, -2.2f), Touches(1.4f, 0)]);
    }

    public static TheoryData<string> Arrivals() =>
        ["added inside", "switched on inside", "moved in", "carried in by its parent", "grown to reach", "surrounded by a new volume"];

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_still_collider_that_comes_into_a_still_volume_is_heard_while_it_stays_and_when_it_goes(string arrival)
    {
        // In the last case the volume must not exist yet, as its appearance is the arrival under
        // test.
        var zone = arrival == "surrounded by a new volume" ? null : Zone();
        var carrier = new SceneObject("carrier") { Position = arrival == "carried in by its parent" ? new(10, 0, 0) : Vector3.Zero };
        var sprite = carrier.AddChild("sprite");
        // Starting places lie out of touch where a collider is already on. The one that will grow
        // is at z 4 with radius 0.1, clear of the volume's face at 2; radius 3 then brings it in
        // to z 1. The carried one has its final local place from the start, and only its parent is
        // away.
        sprite.LocalPosition = arrival switch { "moved in" => new(10, 0, 1), "grown to reach" => new(0, 0, 4), _ => new(0, 0.5f, 1) };
        var heard = sprite.Add<Listener>().Heard;
        if (arrival != "added inside")
            sprite.Add(new SphereCollider { Radius = arrival == "grown to reach" ? 0.1f : 1 }).Enabled = arrival != "switched on inside";
        Frames(3);
        // Guards the setup: a touch heard before the change would make the check after it
        // worthless.
        Assert.Empty(heard);

        switch (arrival)
        {
            case "added inside": sprite.Add(new SphereCollider { Radius = 1 }); break;
            case "switched on inside": sprite.Get<SphereCollider>()!.Enabled = true; break;
            case "moved in": sprite.Position = new(0, 0.5f, 1); break;
            case "carried in by its parent": carrier.Position = Vector3.Zero; break;
            case "grown to reach": sprite.Get<SphereCollider>()!.Radius = 3; break;
            case "surrounded by a new volume": zone = Zone(); break;
        }

        Frames(3);
        Assert.Equal(["begin zone", "stay zone"], heard.Distinct());
        Assert.Equal(["begin sprite", "stay sprite"], zone!.Get<Listener>()!.Heard.Distinct());

        // Far enough for the grown sphere too, which with radius 3 still ends at z 17.
        sprite.Position = new(0, 0, 20);
        Frames(2);
        Assert.Equal(["begin sprite", "stay sprite", "end sprite"], zone.Get<Listener>()!.Heard.Distinct());
        Assert.Equal(["begin zone", "stay zone", "end zone"], heard.Distinct());
    }

    /// <summary>
    /// The flag says whether an end is heard. It is true where both colliders stay on and merely
    /// part, and false where one of them is switched off or destroyed.
    /// </summary>
    public static TheoryData<string, bool> Departures() => new()
    {
        { "moved out", true },
        { "moved off its centre", true },
        { "left behind by its volume", true },
        { "switched off", false },
        { "destroyed", false },
        { "left in a volume switched off", false },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_still_collider_leaves_a_still_volume_with_a_word_only_while_both_are_on(string departure, bool isHeard)
    {
        var zone = Zone();
        // The sphere reaches x 1.9, just within the volume's face at 2. Moving the object to x 4
        // leaves its near side at 3.6, and moving the centre by 3 leaves it at 4.1.
        var sprite = new SceneObject("sprite") { Position = new(1.5f, 0, 0) };
        var heard = sprite.Add<Listener>().Heard;
        var sphere = sprite.Add(new SphereCollider { Radius = 0.4f });
        Frames(3);

        switch (departure)
        {
            case "moved out": sprite.Position = new(4, 0, 0); break;
            case "moved off its centre": sphere.Center = new(3, 0, 0); break;
            case "left behind by its volume": zone.Position = new(0, 10, 0); break;
            case "switched off": sphere.Enabled = false; break;
            case "destroyed": sprite.Destroy(); break;
            case "left in a volume switched off": zone.SetActive(false); break;
        }

        Frames(3);
        // The list was taken from the listener at the start, so it can still be read when the
        // sprite has been destroyed.
        Assert.Equal(isHeard ? ["begin zone", "stay zone", "end zone"] : ["begin zone", "stay zone"], heard.Distinct());
    }

    [Fact]
    public void A_collider_that_loses_or_gains_its_body_inside_a_volume_stays_there_without_a_second_begin()
    {
        var zone = Zone();
        var player = Player();
        Frames(3);

        player.Get<Body>()!.Destroy();
        Frames(3);
        player.Add<Body>();
        Frames(3);

        var heard = zone.Get<Listener>()!.Heard;
        Assert.Equal(["begin player", "stay player"], heard.Distinct());
        // Distinct above would hide a second begin, so the full list is counted here.
        Assert.Single(heard, "begin player");
    }

    [Fact]
    public void Still_solids_never_pair_with_each_other_nor_a_volume_with_a_collider_of_its_own_object()
    {
        var zone = Zone();
        // A solid sphere on the zone's own object: were the two to pair, the zone would hear its
        // own name.
        zone.Add(new SphereCollider { Radius = 0.5f });
        var rock = new SceneObject("rock");
        var heard = rock.Add<Listener>().Heard;
        rock.Add(new BoxCollider { Size = new(1, 1, 1) });
        new SceneObject("boulder").Add(new SphereCollider { Radius = 1 });
        Frames(3);

        Assert.Equal(["begin zone", "stay zone"], heard.Distinct());
        // Sorted, because the order in which rock and boulder are reported is not what is being
        // checked.
        Assert.Equal(["begin boulder", "begin rock", "stay boulder", "stay rock"], zone.Get<Listener>()!.Heard.Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Still_scenery_is_not_measured_again_while_a_body_walks_past_it_only_the_piece_that_moves()
    {
        List<MeasuredBox> trees = [];
        for (var x = 0; x < 20; x++)
            for (var z = 0; z < 20; z++)
                trees.Add(new SceneObject($"tree {x} {z}") { Position = new(x * 3, 0, z * 3) }.Add(new MeasuredBox { Size = new(1, 4, 1) }));

        List<MeasuredBox> zones = [];
        for (var i = 0; i < 20; i++)
        {
            // The first zone sits at the origin and touches only tree 0 0, as the next trees begin
            // at 2.5 and it ends at 2. The others form a row at z 70, clear of the trees, which
            // end at 57.5.
            var zone = Zone(new MeasuredBox { Size = new(4, 2, 4), IsTrigger = true });
            zone.Position = i == 0 ? Vector3.Zero : new(i * 5, 0, 70);
            zones.Add(zone.Get<MeasuredBox>()!);
        }

        var player = Player();
        player.Position = new(-5, 0, 70);
        Frames(2);
        // Placing everything has its own measuring, so the counts start from zero only once the
        // scene has settled.
        foreach (var box in trees.Concat(zones)) box.Measured = 0;

        for (var step = 0; step < 60; step++)
        {
            // Steps of 2 from x -5 to 113 pass through the whole row; each zone is 4 wide, so none
            // is stepped over.
            player.Position = new(step * 2 - 5, 0, 70);
            Frames(1);
        }

        Assert.All(trees.Concat(zones), box => Assert.Equal(0, box.Measured));
        Assert.Equal(["begin tree 0 0", "stay tree 0 0"], zones[0].Get<Listener>()!.Heard.Distinct());
        Assert.All(zones.Skip(1), zone => Assert.Equal(["begin player", "stay player", "end player"], zone.Get<Listener>()!.Heard.Distinct()));

        // The inner loop runs over z, so index 1 is tree 0 1. Its move into the first zone may
        // cost one measurement over both frames, and no other box may be measured.
        trees[1].Owner.Position = new(1, 0, 1);
        Frames(2);
        Assert.Equal(1, trees.Concat(zones).Sum(box => box.Measured));
        Assert.Equal(["begin tree 0 0", "stay tree 0 0", "begin tree 0 1", "stay tree 0 1"], zones[0].Get<Listener>()!.Heard.Distinct());
    }

    /// <summary>
    /// A volume passed in is used as it is, so the caller has to make it a trigger. The default one
    /// reaches 2 along x and z and 1 up and down.
    /// </summary>
    static SceneObject Zone(BoxCollider? volume = null)
    {
        var zone = new SceneObject("zone");
        zone.Add(volume != null ? volume : new BoxCollider { Size = new(4, 2, 4), IsTrigger = true });
        zone.Add<Listener>();
        return zone;
    }

    static SceneObject Player()
    {
        var player = new SceneObject("player");
        player.Add<Body>();
        // The centre at half the height puts the capsule's foot at the object's position.
        player.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.4f, Center = new(0, 0.7f, 0), IsTrigger = true });
        player.Add<Listener>();
        return player;
    }

    // Counts how often its place in the world is worked out.
    sealed class MeasuredBox : BoxCollider
    {
        public int Measured;

        public override Bounds WorldBounds
        {
            get
            {
                Measured++;
                return base.WorldBounds;
            }
        }
    }

    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// Notes the name of the other collider's object, so two colliders on one object give the
        /// same line.
        /// </summary>
        protected override void OnTouchBegin(Collider other) => Heard.Add($"begin {other.Owner.Name}");
        protected override void OnTouchStay(Collider other) => Heard.Add($"stay {other.Owner.Name}");
        protected override void OnTouchEnd(Collider other) => Heard.Add($"end {other.Owner.Name}");
    }
}
