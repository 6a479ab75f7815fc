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
        bomb.AddImpulse(new(2, 4.905f, 0));
        Frames(30);

        Assert.True(Vector3.Distance(new(2, 0, 0), bomb.Owner.Position) < 0.2f);
    }

    static SceneObject Player()
    {
        var player = new SceneObject("player");
        player.Add<Body>();
        player.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.4f, Center = new(0, 0.7f, 0), IsTrigger = true });
        player.Add<Listener>();
        return player;
    }

    sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        protected override void OnTouchBegin(Collider other) => Heard.Add($"begin {other.Owner.Name}");
        protected override void OnTouchStay(Collider other) => Heard.Add($"stay {other.Owner.Name}");
        protected override void OnTouchEnd(Collider other) => Heard.Add($"end {other.Owner.Name}");
    }
}
