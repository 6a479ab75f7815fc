/*
 * Checks the enemy and dungeon viewers by calling their handlers directly instead of going through
 * pointer input. OpenEnemyViewer clones the built-in template and gives it a camera and a root to
 * turn. Tests then set list values, step the lists, zoom, drag or change the kind, and read the
 * viewer's fields. The dungeon viewer is tested for where its floor buttons go and for its list of
 * characters.
 */
namespace Greenvine.Game.Tests.DevTools;

using Greenvine.Game.Tests.UI;

public sealed class ViewerTests : ScreenTest
{
    EnemyViewer OpenEnemyViewer()
    {
        var viewer = BuiltIn.Require<SceneObject>(EnemyViewer.TemplatePath).Clone(Root).Get<EnemyViewer>()!;
        // The size of 0.5 is the starting point from which the zoom test works out its results.
        viewer.m_sCamera = new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 0.5f });
        viewer.m_goRoot = new SceneObject("Turning");
        return viewer;
    }

    /// <summary>
    /// The list counts from 0 and the enum from 1, so the first of the 42 options stands for 1 and
    /// the last for 42.
    /// </summary>
    [Theory]
    [InlineData("Element", eEnemyKind.Element, 1)]
    [InlineData("Slag", eEnemyKind.Slag, 42)]
    public void A_kind_picked_in_the_list_stands_for_its_value(string name, eEnemyKind kind, int value)
    {
        var viewer = OpenEnemyViewer();
        Assert.Equal((42, "Element", "Slag"), (viewer.m_sEnemyList.Options.Count, viewer.m_sEnemyList.Options[0], viewer.m_sEnemyList.Options[^1]));

        // Setting the value is enough to run the viewer's change handler; no tap is needed.
        viewer.m_sEnemyList.Value = name;
        Assert.Equal((kind, value), (viewer.m_eEnemyKind, (int)viewer.m_eEnemyKind));
    }

    [Fact]
    public void The_eye_and_mouth_lists_give_the_face_a_looping_sequence_of_what_they_show()
    {
        var viewer = OpenEnemyViewer();
        var face = new SceneObject("Face").Add(new Game_Enemy_FaceData { m_targetMaterial = new Material(ShaderNames.Face) });
        viewer.m_sFace = face;

        viewer.m_sEyePatternList.Value = "眨眼";
        viewer.m_sMouthPatternList.Value = "微笑";
        // The sequence holds the eye number first and the mouth number second.
        Assert.Equal([3, 1], viewer.FaceSequence()[0].expKind);
        Assert.Equal(0, viewer.FaceSequence()[0].waitFrame);
        Assert.True(face.IsPlaying);

        viewer.OnNext(viewer.m_sMouthPatternList);
        viewer.OnPrev(viewer.m_sEyePatternList);
        // The mouth went up from 1 to 2 and the eyes down from 3 to 2.
        Assert.Equal((2, 2), (viewer.m_iEye, viewer.m_iMouth));
    }

    [Fact]
    public void Stepping_a_list_stays_within_its_options()
    {
        var viewer = OpenEnemyViewer();
        var eyes = viewer.m_sEyePatternList;
        Assert.Equal(("普通", "普通"), (eyes.Value, viewer.m_sMouthPatternList.Value));
        viewer.OnPrev(eyes);
        Assert.Equal(0, eyes.Index);
        // Twelve steps are more than the list has left, so the extra ones must stay on the last
        // option and not wrap round.
        for (var step = 0; step < 12; step++)
            viewer.OnNext(eyes);
        Assert.Equal("預備4", eyes.Value);
    }

    /// <summary>
    /// A notch changes the size by 0.1: ten take it from 0.5 to 1.5. The other two cases run far
    /// past the ends and stop at 0.1 and 10.
    /// </summary>
    [Theory]
    [InlineData(10, 1.5f)]
    [InlineData(-100, 0.1f)]
    [InlineData(1000, 10f)]
    public void The_wheel_zooms_within_its_limits(int notches, float size)
    {
        var viewer = OpenEnemyViewer();
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            viewer.Zoom(Math.Sign(notches));
        Assert.Equal(size, viewer.m_sCamera.OrthographicSize, 3);
    }

    [Fact]
    public void Dragging_right_turns_the_model_the_negative_way_a_degree_a_pixel()
    {
        var viewer = OpenEnemyViewer();
        viewer.m_fPos = 100;
        // Each call turns by the distance from the previous position: 100 to 130 gives -30, then
        // 130 to 120 gives 10 back, which makes -20.
        viewer.Turn(130);
        viewer.Turn(120);
        Assert.Equal(-20, viewer.m_fAngle);
        // The angle may be read back as 340 instead of -20, so values above 180 are brought down
        // by a full turn.
        Assert.Equal(-20, viewer.m_goRoot.LocalEuler.Y is > 180 and var y ? y - 360 : viewer.m_goRoot.LocalEuler.Y, 3);
    }

    [Fact]
    public void A_motion_that_nothing_names_or_no_model_plays_is_left_alone()
    {
        var viewer = OpenEnemyViewer();
        // No player is set yet, so this call must get by without one. The next call has a player,
        // but one that was given no clips.
        viewer.OnChangeMotion(2);
        viewer.m_sAnim = new SceneObject("Model").Add<ClipPlayer>();
        viewer.OnChangeMotion(0);
        Assert.Equal(0, viewer.m_iAnimationIndex);
        Assert.False(viewer.m_sAnim.IsPlaying);
    }

    [Fact]
    public void Changing_the_kind_removes_the_model_shown_and_builds_none()
    {
        var viewer = OpenEnemyViewer();
        var model = new SceneObject("Model");
        viewer.m_goEnemy = model;
        viewer.OnChangeEnemySubID(3);
        // The sub id counts from 0 and the kind from 1, so 3 becomes 4.
        Assert.Equal(4, viewer.m_iKind);
        Assert.True(model == null && viewer.m_goEnemy == null);
    }

    [Fact]
    public void Floor_buttons_fill_rows_of_ten_from_the_top_in_the_bottom_right_corner()
    {
        var holder = new SceneObject("Viewer");
        // Switched off before the component is added, so that the viewer does not start up and
        // only its own calculations are tested.
        holder.SetActive(false);
        var viewer = holder.Add<DungeonViewer>();
        var view = new Vector2(1280, 720);
        // Ten buttons of 47 make a row 470 wide and three rows of 17 are 51 high, both measured
        // back from the bottom right corner.
        Assert.Equal(new GuiRect(1280 - 470, 720 - 51, 47, 17), viewer.FloorButton(1, 3, view));
        Assert.Equal(new GuiRect(1280 - 47, 720 - 51, 47, 17), viewer.FloorButton(10, 3, view));
        // Floor 23 is third in the third row: 470 less two widths of 47 leaves 376, and the last
        // row starts 17 above the bottom.
        Assert.Equal(new GuiRect(1280 - 376, 720 - 17, 47, 17), viewer.FloorButton(23, 3, view));
        Assert.Equal(2, viewer.m_vCharaList.Count);
        Assert.Equal(("主人公♀", eRaceKind.Human_Female, 2), (viewer.m_vCharaList[1].name, viewer.m_vCharaList[1].raceKind, viewer.m_vCharaList[1].bodyId));
    }
}
