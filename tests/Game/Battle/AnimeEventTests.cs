/*
 * Sends each battle event to Game_BA_AnimeEvent in two ways: directly by name, and from a clip
 * that ClipPlayer plays while the engine is stepped. Both use the method names through nameof, so
 * renaming a receiver method carries over to the tests.
 */
using System.Numerics;

namespace Greenvine.Game.Tests;

/// <summary>The events that battle clips carry are taken by the battle model's receiver, which leaves the model as it was.</summary>
[Collection("Engine")]
public sealed class AnimeEventTests : IDisposable
{
    /// <summary>
    /// EngineLoop is static and shared, so it is cleared before and after each test to keep objects
    /// of one out of the next.
    /// </summary>
    public AnimeEventTests() => EngineLoop.Clear();

    public void Dispose() => EngineLoop.Clear();

    public static TheoryData<string, object?> Events => new()
    {
        { nameof(Game_BA_AnimeEvent.ResetCamera), null },
        { nameof(Game_BA_AnimeEvent.SetCamera_AttackNode), null },
        { nameof(Game_BA_AnimeEvent.SetFov_Size), 0.5f },
        { nameof(Game_BA_AnimeEvent.SetMove_Attack), "front" },
        { nameof(Game_BA_AnimeEvent.SetMove_Damage), "back" },
        { nameof(Game_BA_AnimeEvent.SetSkillBg), 3 },
        { nameof(Game_BA_AnimeEvent.SetEffect), "FX_hit" },
        { nameof(Game_BA_AnimeEvent.SetBillboard), 2 },
        { nameof(Game_BA_AnimeEvent.SetFace_Attack), "angry" },
        { nameof(Game_BA_AnimeEvent.SetShake), null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_battle_event_is_answered_with_the_argument_its_clip_gives(string name, object? argument)
    {
        var model = new SceneObject("Model");
        model.Add<Game_BA_AnimeEvent>();

        Assert.True(model.Send(name, argument), name);
        // An object without the receiver must refuse the same event, which shows that the answer
        // above comes from the component.
        Assert.False(new SceneObject("Bare").Send(name, argument), name);
    }

    [Fact]
    public void A_clip_carrying_every_battle_event_plays_through_and_leaves_the_model_where_it_stood()
    {
        var model = new SceneObject("Model");
        model.Add<Game_BA_AnimeEvent>();
        var player = model.Add<ClipPlayer>();
        // A position other than zero lets a reset to the origin show as a change.
        model.LocalPosition = new Vector3(1, 2, 3);
        var clip = new ClipBuilder("attack")
            .Event(0.1f, nameof(Game_BA_AnimeEvent.ResetCamera)).Event(0.1f, nameof(Game_BA_AnimeEvent.SetCamera_AttackNode)).Event(0.2f, nameof(Game_BA_AnimeEvent.SetFov_Size), 0.5f)
            .Event(0.2f, nameof(Game_BA_AnimeEvent.SetMove_Attack), "front").Event(0.3f, nameof(Game_BA_AnimeEvent.SetMove_Damage), "back").Event(0.3f, nameof(Game_BA_AnimeEvent.SetSkillBg), 3)
            .Event(0.4f, nameof(Game_BA_AnimeEvent.SetEffect), "FX_hit").Event(0.4f, nameof(Game_BA_AnimeEvent.SetBillboard), 2).Event(0.5f, nameof(Game_BA_AnimeEvent.SetFace_Attack), "angry").Event(0.5f, nameof(Game_BA_AnimeEvent.SetShake));
        player.Add(clip);
        player.Play("attack");

        // The steps must outlast the last event at 0.5 seconds; the IsPlaying check below fails if
        // they do not.
        for (var i = 0; i < 40; i++) EngineLoop.Step();

        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(1, 2, 3), model.LocalPosition);
    }
}
