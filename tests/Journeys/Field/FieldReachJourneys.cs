namespace Greenvine.Journeys;

/// <summary>A person or a gathering spot within a finger's reach: the player stands where a player would, and taps.</summary>
public sealed class FieldReachJourneys : Journey
{
    // 霍普老師 at the ember trail's old shrine, and the gap that a player leaves between the two bodies.
    static readonly Vector2 Teacher = new(-3.6f, 13.4f);
    const float BodyWidth = 0.6f;

    /// <param name="side">Where the player stands, in degrees around the teacher.</param>
    [Theory]
    [InlineData(180)]
    [InlineData(90)]
    [InlineData(270)]
    public void One_body_width_from_the_teacher_the_talk_button_shows_and_a_tap_on_it_talks(float side)
    {
        var player = Enter(Save.Late).Travel(4);
        var at = Teacher + Vectors.FromYaw(side).XZ() * (2 * BodyWidth);
        player.Walk(at.X + 2 * (at.X - Teacher.X), at.Y + 2 * (at.Y - Teacher.Y)).Walk(at.X, at.Y);

        player.Sees("對話", 2).Tap("對話").Sees("霍普老師");
    }

    [Fact]
    public void Standing_on_a_gathering_sparkle_shows_the_gather_button_and_a_tap_on_it_gathers()
    {
        var player = Enter(Save.Early).Travel(1);
        var spot = player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>().First(found => found.GetItemKind() == Game_Item_PickUp_Base.ePickUpItemKind.Grass
            && found.Owner.IsActiveInHierarchy && found.IsEnable()).Owner.Position);
        var held = player.Stored.Inventory.Items.Count;
        player.Walk(spot.X, spot.Z - 2).Walk(spot.X, spot.Z);

        player.Sees("採收", 2).Tap("採收");
        player.Until(() => player.Stored.Inventory.Items.Count > held, "the herb to be stored");
    }

    /// <summary>
    /// The gather button lights wherever the hero stands on a spot or touches it, and, as the camera looks north, also where the hero
    /// stands just south of it and hides it behind their body; it stays dark a step beyond.
    /// </summary>
    /// <param name="side">Where the hero stands, in degrees around the spot; 0 is north.</param>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 0.7f, true)]
    [InlineData(90, 0.7f, true)]
    [InlineData(270, 0.7f, true)]
    [InlineData(180, 0.7f, true)]
    [InlineData(180, 1.6f, true)]
    [InlineData(90, 1.6f, false)]
    [InlineData(180, 2.4f, false)]
    public void The_gather_button_lights_on_and_around_a_spot_and_where_the_hero_hides_it(float side, float away, bool lights)
    {
        var player = Enter(Save.Late).Travel(1);
        var spot = player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>().First(found => found.GetItemKind() == Game_Item_PickUp_Base.ePickUpItemKind.Grass
            && found.Owner.IsActiveInHierarchy && found.IsEnable()).Owner.Position);
        var at = spot + Vectors.FromYaw(side) * away;
        player.Walk(at.X, at.Z - 3).InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(at));
        player.Frames(10);

        Assert.Equal(lights, player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsDispNotifyIcon()));
        Assert.Equal(lights, player.CanSee("採收"));
    }
}
