using System.Numerics;

namespace Greenvine.Game.Tests;

/// <summary>The events that battle clips carry are taken by the battle model's receiver, which leaves the model as it was.</summary>
[Collection("Engine")]
public sealed class AnimeEventTests : IDisposable
{
    public AnimeEventTests() => EngineLoop.Clear();

    public void Dispose() => EngineLoop.Clear();

    public static TheoryData<string, object?> Events => new()
    {
        { "ResetCamera", null },
        { "SetCamera_AttackNode", null },
        { "SetFov_Size", 0.5f },
        { "SetMove_Attack", "front" },
        { "SetMove_Damage", "back" },
        { "SetSkillBg", 3 },
        { "SetEffect", "FX_hit" },
        { "SetBillboard", 2 },
        { "SetFace_Attack", "angry" },
        { "SetShake", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_battle_event_is_answered_with_the_argument_its_clip_gives(string name, object? argument)
    {
        var model = new SceneObject("Model");
        model.Add<Game_BA_AnimeEvent>();

        Assert.True(model.Send(name, argument), name);
        Assert.False(new SceneObject("Bare").Send(name, argument), name);
    }

    [Fact]
    public void A_clip_carrying_every_battle_event_plays_through_and_leaves_the_model_where_it_stood()
    {
        var model = new SceneObject("Model");
        model.Add<Game_BA_AnimeEvent>();
        var player = model.Add<ClipPlayer>();
        model.LocalPosition = new Vector3(1, 2, 3);
        var clip = new ClipBuilder("attack")
            .Event(0.1f, "ResetCamera").Event(0.1f, "SetCamera_AttackNode").Event(0.2f, "SetFov_Size", 0.5f)
            .Event(0.2f, "SetMove_Attack", "front").Event(0.3f, "SetMove_Damage", "back").Event(0.3f, "SetSkillBg", 3)
            .Event(0.4f, "SetEffect", "FX_hit").Event(0.4f, "SetBillboard", 2).Event(0.5f, "SetFace_Attack", "angry").Event(0.5f, "SetShake");
        player.Add(clip);
        player.Play("attack");

        for (var i = 0; i < 40; i++) EngineLoop.Step();

        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(1, 2, 3), model.LocalPosition);
    }
}
