/*
 * Brings a player to a screen at 16:9 and hands it to one of two helpers that change the window's
 * shape. Compare measures how far the things pinned by a ScreenEdge stand from the view's edges,
 * measures again at each other shape and runs the layout check too; LaidOut runs the layout check
 * alone. Both gather the faults of all shapes before they assert, and both return the window to
 * 1280 × 720, so a test can call them one after another on the same player.
 */
namespace Greenvine.Journeys;

/// <summary>
/// The hub, a screen, the field and a battle in windows from 4:3 to 21:9: what they pin to the screen's edges stands as far from the
/// window's edges as it does at 16:9, and the layout check finds nothing.
/// </summary>
public sealed class WindowShapeJourneys : Journey
{
    // Four by three, a wide laptop's and the widest phones' 21:9.
    static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1600, 1000), (1680, 720)];

    [Fact]
    public void The_hub_and_a_screen_keep_their_edges_at_every_shape()
    {
        var player = Enter();
        Compare(player, "the hub");
        player.OpenMenu("背包").Sees("品質").Seconds(1);
        Compare(player, "the bag");
    }

    [Fact]
    public void The_field_in_a_room_and_a_battle_keep_their_edges_at_every_shape()
    {
        var player = Enter().InGame(Battles.SharedRoom).Travel(1);
        player.Until(() => player.CanTap("ChatButton"), "the room's chat button").Seconds(1);
        Compare(player, "the field");
        player.OpenMenu("恢復").Sees("莓果傷藥").Seconds(1);
        Compare(player, "the field's item panel");
        player.Back().Back().Seconds(1);

        // The battle is with an enemy that the field holds at this moment, the shared list before
        // the local one; First throws when both are empty.
        var enemy = player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First().DF);
        Battles.Meet(player, enemy).Sees("行動順");
        Battles.PastTheOpening(player).Seconds(1);
        Compare(player, "a battle");
    }

    /// <summary>
    /// The board stays open through both resizes, so its list has to fit itself again to a taller
    /// view and then back, without the rebuild that reopening would bring. The first row must still
    /// be in sight each time.
    /// </summary>
    [Fact]
    public void A_list_fills_its_view_when_the_window_changes_shape_while_it_is_open()
    {
        var player = Enter();
        player.OpenMenu("排行榜").Sees("露草").Seconds(1);
        player.Resize(1024, 768).Frames(15);
        Assert.True(player.Layout() is [], string.Join('\n', player.Layout()));
        Assert.True(player.CanSee("露草"), "The board's first row went when the window was made taller.");
        player.Resize(1280, 720).Frames(15);
        Assert.True(player.CanSee("露草"));
        Assert.True(player.Layout() is [], string.Join('\n', player.Layout()));
    }

    [Fact]
    public void The_party_and_its_members_editor_stand_in_the_middle_of_a_window_of_another_shape()
    {
        var player = Enter();
        player.OpenMenu("隊伍").Sees("戰鬥道具").Seconds(1);
        LaidOut(player, "the party");
        player.Tap("編成成員").Sees("請選擇要變更的位置或角色").Seconds(1);
        LaidOut(player, "the members' editor");
    }

    [Fact]
    public void The_character_editors_tabs_choice_and_decide_button_keep_together_at_every_shape()
    {
        var player = Enter();
        player.OpenMenu("其他").Tap("編輯角色").Sees("最多").Seconds(1);
        LaidOut(player, "the character editor");
        player.Tap("性別").Seconds(1);
        LaidOut(player, "the character editor's genders");
    }

    [Fact]
    public void The_event_quests_banners_stand_in_the_middle_of_a_wider_window()
    {
        var player = Enter();
        player.OpenMenu("活動任務").Until(() => player.CanTap("Event2"), "the second banner").Seconds(1);
        LaidOut(player, "the event quests");
    }

    [Fact]
    public void The_favourites_window_lies_over_the_equipment_screens_columns_and_its_cursor_on_its_row_at_every_shape()
    {
        var player = Enter();
        player.OpenMenu("隊伍").Sees("戰鬥道具").Tap("裝備").Sees("可用武器").Tap("收藏").Sees("設定1").Seconds(1);
        LaidOut(player, "the favourites");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (2560, 1080)])
        {
            player.Resize(width, height).Frames(15);
            // The cursor is a child of the selected row, so its local position is its distance
            // from that row. With nothing selected, or the cursor under another parent, the offset
            // is NaN.
            var (row, off) = player.InGame(() =>
            {
                var list = Scenes.Find<EquipmentFavList>()!;
                var selected = list.SelectObj;
                return selected == null || list.m_goCursor.Parent != selected.Owner
                    ? (null, new Vector2(float.NaN))
                    : (selected.Info?.NO.ToString(System.Globalization.CultureInfo.InvariantCulture), list.m_goCursor.LocalPosition.XY());
            });
            // NaN < 1 is false, so a missing selection or a misplaced cursor fails here as well as
            // a cursor one unit or more off.
            Assert.True(row != null && off.Length() < 1, $"At {width} × {height} the cursor stands {off} from the row of set {row}.");
        }

        player.Resize(1280, 720).Frames(2);
    }

    /// <summary>Looks at the screen in a 4:3 and a 21:9 window, and puts the window back.</summary>
    static void LaidOut(Player player, string where)
    {
        List<string> faults = [];
        // Fifteen frames pass after each resize before the layout is read, so that lists and
        // columns have time to settle.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (2560, 1080)])
            faults.AddRange(player.Resize(width, height).Frames(15).Layout().Select(fault => $"{width} × {height}: {fault}"));
        // Put back before the assert, since callers go on tapping in this window and Compare takes
        // its standard from it.
        player.Resize(1280, 720).Frames(2);
        Assert.True(faults.Count == 0, $"On {where}:\n" + string.Join('\n', faults));
    }

    /// <summary>Measures the screen at 16:9, and again at each other shape, and puts it back.</summary>
    static void Compare(Player player, string where)
    {
        // Measured without a resize: the window must already be 16:9 when this is called.
        var standard = EdgeGaps(player);
        // Without this, a screen with no pinned things would pass, as there would be nothing to
        // compare.
        Assert.True(standard.Count > 0, $"Nothing on {where} is pinned to the screen's edges.");
        List<string> faults = [];
        foreach (var (width, height) in Shapes)
        {
            var gaps = EdgeGaps(player.Resize(width, height).Frames(2));
            // Only what was also visible at 16:9 is compared, by its path. The distance takes both
            // axes together: a shift of (1, 1) is about 1.41 and passes, one of (1.2, 1.2) is
            // about 1.7 and is a fault.
            faults.AddRange(
                from gap in gaps
                where standard.TryGetValue(gap.Key, out var at16x9) && Vector2.Distance(at16x9, gap.Value) > 1.5f
                select $"{width} × {height}: {gap.Key} stands {Gap(gap.Value)} from the window's edges, at 16:9 {Gap(standard[gap.Key])}");
            faults.AddRange(player.Layout().Select(fault => $"{width} × {height}: {fault}"));
        }

        player.Resize(1280, 720).Frames(2);
        Assert.True(faults.Count == 0, $"On {where}:\n" + string.Join('\n', faults));
    }

    static string Gap(Vector2 gap) => $"({gap.X:0.#}, {gap.Y:0.#})";

    // For each visible thing that the screen pins to an edge, how far it stands from the edges it follows, in layout units.
    static Dictionary<string, Vector2> EdgeGaps(Player player) => player.InGame(() =>
    {
        var gaps = new Dictionary<string, Vector2>();
        foreach (var edge in Scenes.FindAll<ScreenEdge>())
        {
            var widget = edge.Owner.Get<Widget>();
            var root = edge.Owner.GetAbove<UiRoot>();
            if (widget == null || root == null || !widget.IsVisible || !edge.Owner.IsActive)
                continue;
            // Both boxes are in the root's space, so they can be subtracted.
            var (view, box) = (root.View, widget.BoxIn(root.Owner));
            var gap = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                // Zero follows the low edge, one the high edge, and anything else the middle. In a
                // view from -640 to 640, a box that ends at 620 and follows the high edge has a
                // gap of 20; in a view from -840 to 840 it must end at 820 to keep it. The
                // middle's gap is signed, so a move from one side to the other shows.
                gap[axis] = edge.Edge[axis] switch
                {
                    0 => box.Min[axis] - view.Min[axis],
                    1 => view.Max[axis] - box.Max[axis],
                    _ => box.Center[axis] - view.Center[axis],
                };
            }

            // Things of the same name under the same parents share a path; the first one found is
            // kept, where Add would throw.
            gaps.TryAdd(Path(edge.Owner), gap);
        }

        return gaps;
    });

    /// <summary>
    /// Names from the root down, such as Root/Panel/Button, so that a thing has the same key at
    /// every shape.
    /// </summary>
    static string Path(SceneObject thing) => thing.Parent == null ? thing.Name : Path(thing.Parent) + "/" + thing.Name;
}
