/*
 * Checks pure calculations of the HUD with fixed inputs and results, so no screen is shown and no
 * frame runs. Most rows sit at the edge of a rule, such as a change of hour or the largest party
 * that still matters. Where a method needs a component, a template object carries it. The expected
 * numbers are layout values that go with the artwork and the cell sizes.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The arithmetic of the HUD's smaller parts: the pad, the balloon, the signboard, the clock, the bars and the radar.</summary>
public sealed class HudLayoutRuleTests
{
    /// <summary>
    /// The result is the usual angle from the right, counterclockwise, plus 360. Up is 90 and gives
    /// 450, while down is -90 and gives 270.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 450)]
    [InlineData(50, 0, 360)]
    [InlineData(0, -50, 270)]
    [InlineData(-50, 0, 540)]
    [InlineData(30, 30, 405)]
    [InlineData(-30, 30, 495)]
    public void The_pad_turns_in_eight_steps(float x, float y, float degrees) => Assert.Equal(degrees, Game_UI_Pad.DirectionOf(new(x, y, 0)));

    [Fact]
    public void The_steps_of_the_pad_change_22_degrees_before_each_multiple_of_45()
    {
        // Degrees here count from straight up, counterclockwise. At -22.25 the stick stands at
        // 67.75 from the right, still the step of 45 (405); at -21.9 it stands at 68.1, past 68,
        // and takes the step of 90 (450).
        static float At(float degrees) => Game_UI_Pad.DirectionOf(new(-MathF.Sin(degrees / 57.29578f), MathF.Cos(degrees / 57.29578f), 0));

        Assert.Equal((405, 450), (At(-22.25f), At(-21.9f)));
    }

    /// <summary>
    /// More items make a wider balloon, which must stop further in. With cells of 96, one item at
    /// 590 reaches 590 + 48 = 638 and three at 490 reach 490 + 144 = 634. A balloon with room
    /// enough keeps its place.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, 0)]
    [InlineData(600, 0, 1, 590, 0)]
    [InlineData(600, 0, 3, 490, 0)]
    [InlineData(-600, 0, 3, -490, 0)]
    [InlineData(0, 200, 1, 0, 180)]
    [InlineData(0, -480, 1, 0, -440)]
    public void A_balloon_near_an_edge_moves_back_just_far_enough(float x, float y, int items, float fitX, float fitY)
    {
        var grid = SceneObject.NewTemplate("Grid").Add(new Grid { Flow = Flow.Horizontal, CellWidth = 96, CellHeight = 96 });

        Assert.Equal(new Vector3(fitX, fitY, 0), Game_UI_GotItemBalloon.Fit(new(x, y, 0), grid, items));
    }

    /// <summary>
    /// The width is 48 plus 22 for each full-width character or 14 for each narrow one, the space
    /// included. The longest line below has seven wide characters: 48 + 7 * 22 = 202. A second line
    /// adds 22 to the height.
    /// </summary>
    [Theory]
    [InlineData("微風草原", 136, 61)]
    [InlineData("北：古樹山丘\n東：風車村小橋", 202, 83)]
    [InlineData("Lv 3", 48 + 4 * 14, 61)]
    public void A_signboard_is_as_wide_as_its_longest_line_and_as_tall_as_its_lines(string text, float width, float height) =>
        Assert.Equal((width, height), Game_UI_Kanban.BaseSize(text));

    /// <summary>
    /// Night wraps around midnight, so 18 to 23 and 0 to 5 share one picture. The changes at 6 and
    /// 16 are checked from both sides.
    /// </summary>
    [Theory]
    [InlineData(0, "icon_time_03")]
    [InlineData(5, "icon_time_03")]
    [InlineData(6, "icon_time_01")]
    [InlineData(15, "icon_time_01")]
    [InlineData(16, "icon_time_02")]
    [InlineData(18, "icon_time_03")]
    [InlineData(23, "icon_time_03")]
    public void The_clock_shows_the_time_of_day(int hour, string icon) =>
        Assert.Equal(icon, SceneObject.NewTemplate("Clock").Add<Game_UI_Clock>().IconOf(hour));

    /// <summary>
    /// The hand turns -720 degrees over a day, reduced to one turn: 0.75 gives -540, which becomes
    /// -180, and noon is back at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.125f, -90)]
    [InlineData(0.25f, -180)]
    [InlineData(0.5f, 0)]
    [InlineData(0.75f, -180)]
    public void The_clock_hand_turns_once_in_each_half_day(float day, float degrees) => Assert.Equal(degrees, Game_UI_Clock.HandAngle(day), 3);

    /// <summary>
    /// The height climbs from 70 for one member to 120 for four and stops there; three members give
    /// 103, two thirds of the way in whole units. An extra quest, or no fight, keeps the height at
    /// 70.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, 70)]
    [InlineData(3, false, true, 103)]
    [InlineData(4, false, true, 120)]
    [InlineData(6, false, true, 120)]
    [InlineData(3, true, true, 70)]
    [InlineData(3, false, false, 70)]
    public void A_member_bar_grows_with_the_party(int party, bool extraQuest, bool fought, int height) =>
        Assert.Equal(height, CharaInfoBar.BaseHeight(party, extraQuest, fought));

    [Fact]
    public void The_own_bar_comes_first_and_the_others_by_id()
    {
        // Names are padded to eight digits so that sorting them as text matches the order of the
        // ids; unpadded, "12" would come before "5". The own bar drops its id of 9 for zeros,
        // which puts it first.
        string[] names = [CharaInfoBarManager.BarName(12, false), CharaInfoBarManager.BarName(9, true), CharaInfoBarManager.BarName(5, false)];

        Assert.Equal(["00000000", "00000005", "00000012"], names.Order(StringComparer.InvariantCulture));
    }

    /// <summary>
    /// The room counts from 0 and the player pictures from 01, so room 3 takes Player04. An enemy
    /// ignores its room.
    /// </summary>
    [Theory]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.Player, 0, "RaderMap_Marker_Player01")]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.Player, 3, "RaderMap_Marker_Player04")]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.Enemy, 2, "RaderMap_Marker_Enemy")]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.Item, 0, "RaderMap_Marker_Item")]
    [InlineData(Game_RaderMap_Marker.eMarkerKind.Line, 0, "RaderMap_Line")]
    public void Markers_take_the_picture_of_their_kind(Game_RaderMap_Marker.eMarkerKind kind, int room, string name) =>
        Assert.Equal("Game/RaderMap/Textures/" + name, Game_RaderMap_Marker.GetTexPath(kind, room));
}
