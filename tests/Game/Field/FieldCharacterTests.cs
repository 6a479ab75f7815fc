/*
 * Checks the player, a room member's copy and a villager by calling them directly on fresh scene
 * objects, with Frames letting time pass where a result shows a frame later. Gimmicks are played
 * by Probe, which Candidate sets along x, so its distance from a player at the origin is the size
 * of x. A copy is driven by handing UpdateNPC a MultiPlay_CharaData record, which the copy reads
 * and also writes back to. The villager's tests look at the marks over its head and at its
 * footstep sound and effect.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>Which gimmick the player's action button or touch takes, and how a room member's copy follows its record.</summary>
public sealed class FieldCharacterTests : UI.ScreenTest
{
    /// <summary>
    /// The disabled candidate at 0.5 is the nearest of all and would win if IsEnable were not
    /// asked. Without it, All and OnlyImmediate find the touched one at 1, while OnlyAction weighs
    /// 2, -2 and 5 and gives the tie to the one added first.
    /// </summary>
    [Fact]
    public void The_nearest_enabled_candidate_of_the_asked_kind_is_taken_and_of_two_as_near_the_one_met_first()
    {
        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        var (first, second, far, touched, closed) =
            (Candidate(2, false), Candidate(-2, false), Candidate(5, false), Candidate(1, true), Candidate(0.5f, false, enabled: false));
        // The first candidate is offered twice, yet the list below holds it once and one removal
        // is enough to be rid of it.
        foreach (var gimmick in new[] { first, second, far, touched, closed, first })
            player.AddExecutableGimmickReq(gimmick);

        Assert.Same(first, player.GetExecutableGimmick(Game_Chara_MA_Player.eGimmickSelect.OnlyAction));
        Assert.Same(touched, player.GetExecutableGimmick(Game_Chara_MA_Player.eGimmickSelect.OnlyImmediate));
        Assert.Same(touched, player.GetExecutableGimmick(Game_Chara_MA_Player.eGimmickSelect.All));
        Assert.Equal([first, second, far], player.GetEnableGimmickList(Game_Chara_MA_Player.eGimmickSelect.OnlyAction));

        player.RemoveExecutableGimmickReq(first);
        Assert.Same(second, player.GetExecutableGimmick(Game_Chara_MA_Player.eGimmickSelect.OnlyAction));
    }

    [Theory]
    // How far the record moves in one update, whether it says warp, whether every move snaps, and whether the copy lands on it.
    [InlineData(0.5f, false, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(0.5f, false, true, true)]
    public void A_copy_glides_after_its_record_and_snaps_to_it_only_on_a_warp(float move, bool warp, bool everyMove, bool snaps)
    {
        var copy = new SceneObject("Copy").Add<Game_Chara_MA_MultiPlay>();
        var record = new MultiPlay_CharaData(2, 0) { Position = Vector3.Zero };
        copy.UpdateNPC(record);
        Frames(1);

        (record.Position, record.WarpFlag, record.WarpSwitch, record.AnimeSpeed) = (new Vector3(move, 0, 0), warp, everyMove, 0);
        copy.UpdateNPC(record);

        Assert.Equal(snaps, copy.Owner.Position == record.Position);
        // The copy clears WarpFlag once it has obeyed it; a flag left standing would ask for a
        // snap again at the next update.
        Assert.False(record.WarpFlag && snaps);
        // AnimeSpeed in the record is 0, so 0.1 does not come from there: a copy that had ground
        // to cover shows a speed even when its record reports none.
        Assert.Equal(0.1f, copy.GetSpeed());
        if (!snaps)
            Assert.InRange(copy.Owner.Position.X, 0.001f, move / 2);
    }

    [Fact]
    public void A_copy_that_has_caught_up_stands_on_its_record_and_shows_no_speed()
    {
        var copy = new SceneObject("Copy").Add<Game_Chara_MA_MultiPlay>();
        var record = new MultiPlay_CharaData(2, 0) { Position = new Vector3(0.3f, 0, 0) };
        // The bound of 200 rounds turns a copy that does not arrive into a failed assertion
        // instead of an endless loop. Places are compared exactly, so the glide must end on the
        // record and not merely near it.
        for (var i = 0; i < 200 && copy.Owner.Position != record.Position; i++)
        {
            Frames(1);
            copy.UpdateNPC(record);
        }

        Assert.Equal(record.Position, copy.Owner.Position);
        Assert.Equal(0, copy.GetSpeed());
    }

    static Probe Candidate(float x, bool immediate, bool enabled = true)
    {
        var gimmick = new SceneObject("Gimmick").Add(new Probe { Immediate = immediate, IsOn = enabled });
        gimmick.Owner.Position = new Vector3(x, 0, 0);
        return gimmick;
    }

    /// <summary>
    /// Answers the two questions that sort a gimmick: IsImmediate puts it with the touched ones
    /// instead of those for the action button, and IsEnable decides whether it counts at all.
    /// </summary>
    sealed class Probe : Game_Gimmick_Base
    {
        public bool Immediate { get; init; }

        public bool IsOn { get; init; } = true;

        public override bool IsImmediate() => Immediate;

        public override bool IsEnable() => IsOn;
    }

    [Fact]
    public void A_character_s_marks_stand_over_its_head_one_by_one_and_go_by_their_place()
    {
        var marks = UI.FieldHud.OverHeadLayer.Add(Root);
        var villager = new SceneObject("Villager").Add<Game_Chara_MA_NPC>();

        villager.SetOverHeadIcon(eOverHeadPos.CharaHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        var info = villager.SetOverHeadIcon(true, eOverHeadPos.CharaInfo, eOverHeadIcon.PlayerInfo, Game_UI_OverHeadIcon.eParent.MapArea);
        Assert.Equal(2, marks.Count);
        Assert.NotNull(info);

        villager.RemoveOverHeadIcon(eOverHeadPos.CharaHead);
        Frames(1);
        Assert.Equal(1, marks.Count);
        Assert.True(info != null);
        // The same call with false takes away the mark at that place, where true put it up.
        villager.SetOverHeadIcon(false, eOverHeadPos.CharaInfo, eOverHeadIcon.PlayerInfo, Game_UI_OverHeadIcon.eParent.MapArea);
        Frames(1);
        Assert.Equal(0, marks.Count);
    }

    [Fact]
    public void Footstep_sounds_are_kept_apart_for_the_walkable_mesh_and_the_ground_s_own_but_the_effect_is_one()
    {
        var villager = new SceneObject("Villager").Add<Game_Chara_MA_NPC>();
        villager.SetFootSoundKind(eFootSoundKind.Bush, navMesh: true);
        Assert.Equal(eFootSoundKind.Bush, villager.NowFootSE);
        villager.SetFootSoundKind(eFootSoundKind.Wood, navMesh: false);
        Assert.Equal(eFootSoundKind.Wood, villager.NowFootSE);

        villager.SetFootEffectKind(eEffectKind.Aura_0001, navMesh: true);
        Assert.Equal(eEffectKind.Aura_0001, villager.NowFootEffect);
        // None given for the ground wipes out the aura given for the mesh, so both share one slot
        // that the last call fills.
        villager.SetFootEffectKind(eEffectKind.None, navMesh: false);
        Assert.Equal(eEffectKind.None, villager.NowFootEffect);
    }

    [Fact]
    public void The_player_turns_its_model_to_an_angle_and_its_debug_line_names_its_step_bomb_and_action()
    {
        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        var model = player.m_charaModelRoot;
        player.SetRotationY(90);
        Assert.Equal(90, model.Euler.Y, 1);

        var lines = new List<(Log.Level, string)>();
        // Capturing ends with this statement, so the list holds what PrintDebug logged and nothing
        // from the set-up.
        using (Log.Capture((level, text) => lines.Add((level, text))))
            player.PrintDebug();
        Assert.Equal([(Log.Level.Warning, "Game_Chara_MA_Player\nWait False null")], lines);
    }
}
