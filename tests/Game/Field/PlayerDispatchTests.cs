/*
 * Exercises the player character without a playable field: the candidates that gimmicks add and
 * remove, the action button, and who owns a character. The button's answer depends on the field
 * manager's step and its permission to move, so that test creates a manager and writes its step
 * directly. Characters and the manager are switched off at the end of the tests that need it,
 * which keeps their own updates from running.
 */
using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests.Field;

/// <summary>The player character's candidate gimmicks and its action button, as the gimmicks and the HUD use them.</summary>
public sealed class PlayerDispatchTests : UI.ScreenTest
{
    [Fact]
    public void Candidates_come_and_go_one_by_one_and_all_go_when_cleared()
    {
        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        var (first, second) = (new SceneObject("First").Add<Game_Gimmick_Talk>(), new SceneObject("Second").Add<Game_Gimmick_Talk>());
        player.AddExecutableGimmickReq(first);
        // Adding the same gimmick twice must leave one entry, for the single removal below has to
        // take it out completely.
        player.AddExecutableGimmickReq(first);
        player.AddExecutableGimmickReq(second);
        Assert.Equal((true, true), (player.IsExistExecutableGimmickReq(first), player.IsExistExecutableGimmickReq(second)));
        player.RemoveExecutableGimmickReq(first);
        Assert.False(player.IsExistExecutableGimmickReq(first));
        // Put back so that clearing has two candidates to remove.
        player.AddExecutableGimmickReq(first);

        player.ClearExecutableGimmickReq();

        Assert.Equal((false, false), (player.IsExistExecutableGimmickReq(first), player.IsExistExecutableGimmickReq(second)));
    }

    [Fact]
    public void The_action_button_is_taken_only_while_the_field_lets_the_player_move_and_is_held_until_cleared()
    {
        var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        // With no field present the request is refused, and a refused request must leave nothing
        // pending.
        Assert.False(player.SetActionButtonFlag(null));
        Assert.False(player.IsActionButtonReq());

        var field = new SceneObject("Field").Add<Game_Manager>();
        // The step and the move flag are set together before the button is accepted. The accessor
        // returns a reference, so this assignment writes into the manager itself.
        AreaStepOf(field) = Game_Manager.eAreaStep.ControlWait_Wait;
        field.SetMoveOKFlag(true);
        Assert.True(player.SetActionButtonFlag(null));
        Assert.True(player.IsActionButtonReq());
        player.ClearActionButtonFlag();
        Assert.False(player.IsActionButtonReq());

        // The field's own loop needs a whole field; only its permission to move is borrowed here.
        field.Owner.SetActive(false);
        field.Owner.Destroy();
        player.Owner.SetActive(false);
    }

    [Fact]
    public void The_own_character_is_the_owner_and_a_room_member_s_copy_is_not()
    {
        var own = new SceneObject("Player").Add<Game_Chara_MA_Player>();
        var member = new SceneObject("Member").Add<Game_Chara_MA_MultiPlay>();
        // A player is its own owner without any setup; a member's copy has to be told that it is
        // not.
        member.InitChara(isOwner: false);

        Assert.Equal((true, false), (own.IsOwner, member.IsOwner));
        own.Owner.SetActive(false);
        member.Owner.SetActive(false);
    }

    /// <summary>
    /// The runtime binds this to the field by name and type. Renaming m_areaStep still compiles but
    /// makes the call fail when the test runs.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_areaStep")]
    static extern ref Game_Manager.eAreaStep AreaStepOf(Game_Manager field);
}
