/*
 * Tests two parts of the world map: whether a pressed button leaves it warping, and which anchor
 * becomes an area's player slot. The first test spawns the whole map and sets its step through an
 * accessor; the second builds the player layer by hand from named anchors.
 */
using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests.Hub;

/// <summary>What the world map tells of a pressed button, and the slots of players that its areas hold.</summary>
public sealed class GateMapControlTests : UI.ScreenTest
{
    [Fact]
    public void The_map_is_warping_once_a_warp_point_is_pressed_while_it_takes_taps_and_not_after_another_button()
    {
        SilentSound.Add();
        var map = Prefab.Spawn<Game_UI_GateMap>(HubScene.UiFolder + Game_UI_GateMap.TemplateName, Root);
        map.Owner.SetActive(false);

        // The map is not yet in Control_Wait, so this press must change nothing; the same press
        // counts once the step is set below.
        map.ClickedButton(Game_UI_GateMap.eButton.WarpPoint, 3, 1, 0, "");
        Assert.False(map.IsWarp());

        StepOf(map) = Game_UI_GateMap.eMainStep.Control_Wait;
        map.ClickedButton(Game_UI_GateMap.eButton.WarpPoint, 3, 1, 0, "");
        Assert.True(map.IsWarp());
        map.ClickedButton(Game_UI_GateMap.eButton.GateList, 0, 0, 0, "");
        Assert.False(map.IsWarp());
    }

    [Fact]
    public void An_area_s_player_slot_is_its_first_anchor_and_an_area_without_one_has_none()
    {
        var layer = new SceneObject("Players").Add<Game_UI_GateMap_PlayerInfoManager>();
        layer.m_trPlayerInfoRoot = layer.Owner.AddChild("Root");
        // Two anchors share area 3 to show that the one added first wins; area 4 is left without
        // any.
        var (first, second, other) = (layer.m_trPlayerInfoRoot.AddChild("Point_M03_1"), layer.m_trPlayerInfoRoot.AddChild("Point_M03_2"),
            layer.m_trPlayerInfoRoot.AddChild("Point_M05_1"));
        layer.Init();

        Assert.Same(first, layer.GetPlayerInfo(3)!.trPos);
        Assert.Same(other, layer.GetPlayerInfo(5)!.trPos);
        Assert.Null(layer.GetPlayerInfo(4));
        Assert.NotSame(second, layer.GetPlayerInfo(3)!.trPos);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_eStep")]
    static extern ref Game_UI_GateMap.eMainStep StepOf(Game_UI_GateMap map);
}
