namespace Greenvine.Game.Tests.Battle;

/// <summary>A member who walks past a field enemy, looked at once a frame as the field does, at a steady and at a slow frame rate.</summary>
public sealed class EnemyMeetingTests : BattleTest
{
    const float Reach = 1.65f;
    const float Steady = 1 / 60f, Sluggish = 0.15f;

    /// <param name="frame">The length of each frame, in seconds.</param>
    /// <param name="off">How far the member's way runs from the enemy's way, at its nearest.</param>
    /// <param name="walks">The member's speed along its way, units a second.</param>
    /// <param name="strolls">The enemy's speed the other way, units a second.</param>
    /// <param name="random">Whether the enemy is a hidden spot that rolls its chance within 0.5, not a body met within its reach.</param>
    [Theory]
    // Well inside the reach: met at some frame's end however long the frames.
    [InlineData(Steady, 1.2f, 4, 0, false, true)]
    [InlineData(Sluggish, 1.2f, 4, 0, false, true)]
    // Grazing the reach: at a steady rate a frame's end falls inside; in a slow frame the nearest moment lies between two frame ends
    // that both fall outside, 1.667 away.
    [InlineData(Steady, 1.64f, 4, 0, false, true)]
    [InlineData(Sluggish, 1.64f, 4, 0, false, true)]
    // A strolling enemy that crosses in front of a member who stands, and one that comes the other way as the member walks.
    [InlineData(Sluggish, 1.64f, 0, 4, false, true)]
    [InlineData(Sluggish, 1.64f, 2, 2, false, true)]
    // A hidden spot grazed between two frame ends, 0.54 away.
    [InlineData(Sluggish, 0.45f, 4, 0, true, true)]
    // Just outside the reach, and passing behind at twice the reach: never met.
    [InlineData(Sluggish, 1.7f, 4, 0, false, false)]
    [InlineData(Sluggish, 2 * Reach, 4, 0, false, false)]
    [InlineData(Sluggish, 2 * Reach, 2, 2, false, false)]
    [InlineData(Sluggish, 0.55f, 4, 0, true, false)]
    public void A_member_who_passes_within_the_reach_between_two_frames_meets_the_enemy(float frame, float off, float walks, float strolls, bool random, bool meets)
    {
        var enemy = Enemy(random);

        // The frame ends fall evenly on either side of the nearest moment.
        var met = false;
        for (var k = -6; k < 6 && !met; k++)
        {
            var time = (k + 0.5f) * frame;
            EngineLoop.Step(frame);
            (Own.Position, enemy.Position) = (new Vector3(walks * time, 0, off), new Vector3(-strolls * time, 0, 0));
            met = enemy.IsEncount(Own);
        }

        Assert.Equal(meets, met);
    }

    /// <summary>
    /// The way since the frame before counts, not the way from wherever the member was looked at last: it walks on unlooked at while
    /// the field holds off its meetings (the protection after a battle, a fade, a gate), and is only put down where a warp takes it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_member_is_measured_where_it_stands_after_a_frame_unlooked_at_or_a_warp(bool warps)
    {
        var enemy = Enemy(random: false);
        Meets(new Vector3(-3, 0, 1));
        if (!warps)
            EngineLoop.Step(Sluggish);

        Own.WarpFlag = warps;
        Assert.False(Meets(new Vector3(3, 0, 1)), "The member was met on a way that it did not walk in sight of the enemy.");
        Own.WarpFlag = false;
        Assert.True(Meets(new Vector3(-3, 0, 1)), "The member walked back through the enemy unmet.");

        bool Meets(Vector3 at)
        {
            EngineLoop.Step(Sluggish);
            Own.Position = at;
            return enemy.IsEncount(Own);
        }
    }

    MultiPlay_EnemyData Enemy(bool random)
    {
        MasterData.Enemy.List.Add(new() { DF = 71, fHitRadius = Reach });
        MasterData.Enemy.MakeMap();
        return new MultiPlay_EnemyData(new EnemySpot { NO = 9, DF = 71 }, new SpawnerData(), 0, 0, 0)
        {
            ID = 9, DF = 71, IsLocal = false, IsRandom = random, RandomPer = 1,
        };
    }
}
