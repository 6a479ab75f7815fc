/*
 * Exercises Game_BA_CameraManager on a clone of the battle camera prefab, without a battle around
 * it. The tests that move the rig call Initialize, set a stalk mode, advance it with CameraUpdate
 * and then read AnimationCameraObject.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The battle camera's rig: the entries it follows in a direction, how hard it follows them, and its reset.</summary>
public sealed class BattleCameraTests : ScreenTest
{
    /// <summary>
    /// Each call clones the prefab anew, so changes to one rig do not reach another test.
    /// </summary>
    Game_BA_CameraManager Camera() => BuiltIn.Require<SceneObject>(FieldScene.BattleAreaFolder + "BattleCamera").Clone(Root).Get<Game_BA_CameraManager>()!;

    [Fact]
    public void An_unset_stalk_entry_is_a_fresh_one_and_a_set_one_comes_back_as_it_was()
    {
        var camera = Camera();
        var target = new CameraMoveData(new SceneObject("Boar"), 1, 2, 3, 35);
        camera.SetStalkCameraData(Game_BA_CameraManager.eStalkDataKind.Target, target);

        var fresh = camera.GetStalkCameraData(Game_BA_CameraManager.eStalkDataKind.Camera);
        Assert.Equal((true, Vector3.Zero, 20f), (fresh.stalkObj == null, fresh.stalkOffset, fresh.targetFoV));
        Assert.Same(target, camera.GetStalkCameraData(Game_BA_CameraManager.eStalkDataKind.Target));
    }

    /// <summary>
    /// The stalked point lies 9 away on Z with no object to follow. One step covers half of that in
    /// a cut, 4.5, and a ninth in a glide, 1.
    /// </summary>
    [Theory]
    [InlineData(true, 4.5f)]
    [InlineData(false, 1)]
    public void A_cut_follows_the_stalked_point_halfway_each_step_and_a_glide_an_ninth(bool cut, float reached)
    {
        var camera = Camera();
        camera.Initialize();
        camera.SetCameraMode_Stalk(new CameraMoveData(null, 0, 0, 9), null);
        camera.SetStalkCamera_CutFlag(cut);

        camera.CameraUpdate(1);

        Assert.Equal(reached, camera.AnimationCameraObject.Position.Z, 3);
    }

    [Fact]
    public void A_reset_puts_the_rig_back_in_its_normal_place_and_view_and_stops_the_shake()
    {
        var camera = Camera();
        camera.Initialize();
        camera.SetCameraMode_Stalk(new CameraMoveData(null, 3, 4, 5), null);
        camera.SetShake(Vector3.One, 2, 5);
        camera.CameraUpdate(1);
        // Makes sure the rig has really moved, since otherwise the reset would have nothing to
        // prove.
        Assert.NotEqual(camera.m_normal_Child_Pos, camera.AnimationCameraObject.Position);

        camera.ResetCamera();

        var rig = camera.AnimationCameraObject;
        Assert.Equal(camera.m_normal_Child_Pos, rig.Position);
        // The dot product of two equal unit quaternions is 1, so this bound allows for rounding in
        // the conversion from Euler angles.
        Assert.True(Quaternion.Dot(Rotations.FromEuler(camera.m_normal_Child_Rot), rig.Rotation) > 0.9999f, $"{rig.Euler}");
        Assert.All(camera.m_cameraMain, view => Assert.Equal(camera.m_cameraFov_Default, view.FieldOfView));
        // The shake no longer moves the views.
        var offsets = camera.m_cameraMain.Select(view => view.Owner.LocalPosition).ToList();
        camera.CameraUpdate(1);
        Assert.Equal(offsets, camera.m_cameraMain.Select(view => view.Owner.LocalPosition));
    }
}
