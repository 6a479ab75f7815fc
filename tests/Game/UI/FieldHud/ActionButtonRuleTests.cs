/*
 * Pins down the rules behind the action button as plain lookups and choices, mostly without
 * showing a widget. The label tests go through static methods of Game_UI_ActionButtonBase, and the
 * last test goes through ChooseItem of the shortcut manager. Only the wall test depends on shared
 * state, since GetBombRarity also looks into State.Inventory.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>What the action button shows for a gimmick, and which bag item an action spends.</summary>
public sealed class ActionButtonRuleTests : ScreenTest
{
    [Theory]
    [InlineData(typeof(Game_Gimmick_Check), "btn_icon_pick_up1", "調查")]
    [InlineData(typeof(Game_Gimmick_Portal), "btn_icon_pick_up1", "開放")]
    [InlineData(typeof(Game_Gimmick_Ship), "btn_icon_pick_up1", "乘坐")]
    [InlineData(typeof(Game_Gimmick_Talk), "btn_icon_talk1", "對話")]
    [InlineData(typeof(Game_Gimmick_RideWind), "btn_icon_move1", "跳躍")]
    [InlineData(typeof(Game_Gimmick_BreakObject), "btn_icon_bom01", "炸彈")]
    [InlineData(typeof(Game_Gimmick_Base), "", "")]
    public void Each_kind_of_gimmick_has_its_picture_and_its_word(Type kind, string sprite, string name)
    {
        // The kind is known only at run time, so the component is added by its Type and cast to
        // the base that both lookups take.
        var gimmick = (Game_Gimmick_Base)SceneObject.NewTemplate("Gimmick").Add(kind);

        Assert.Equal((sprite, name), (Game_UI_ActionButtonBase.GetSpriteName(gimmick), Game_UI_ActionButtonBase.GetActionName(gimmick)));
    }

    [Theory]
    [InlineData(ePickUpToolKind.Hand, "採收")]
    [InlineData(ePickUpToolKind.Tree, "採收")]
    [InlineData(ePickUpToolKind.Pickaxe, "開採")]
    [InlineData(ePickUpToolKind.Fishing, "釣魚")]
    [InlineData(ePickUpToolKind.CatchNet, "採集")]
    [InlineData(ePickUpToolKind.None, "")]
    public void A_gathering_point_is_named_by_its_tool(ePickUpToolKind tool, string name) =>
        Assert.Equal(name, Game_UI_ActionButtonBase.ToolActionName(tool));

    [Theory]
    [InlineData(10420002, "巨大")]
    [InlineData(10790002, "巨大")]
    [InlineData(10480003, "極大")]
    [InlineData(10430003, "極大")]
    [InlineData(10420001, "")]
    [InlineData(-1, "")]
    public void Only_the_large_bombs_have_a_rarity(int bomb, string rarity) => Assert.Equal(rarity, Game_UI_ActionButtonBase.BombRarity(bomb));

    [Fact]
    public void A_wall_shows_the_rarity_of_its_best_bomb_or_else_of_the_one_it_needs()
    {
        var wall = SceneObject.NewTemplate("Wall").Add<Game_Gimmick_BreakObject>();
        (wall.m_eNeedBombKind, wall.m_eNeedBombLevel) = (eBombKind.Normal, eBombLevel.Lv2);
        // No bomb has been put in the bag yet, so the word comes from the level the wall needs,
        // Lv2.
        Assert.Equal("巨大", Game_UI_ActionButtonBase.GetBombRarity(wall));

        // A stronger bomb than the wall needs now decides the word: Lv3 in the bag beats the
        // required Lv2.
        State.Inventory.RCK = [new InventoryInfo { ID = 1, DF = Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.Normal, eBombLevel.Lv3) }];
        Assert.Equal("極大", Game_UI_ActionButtonBase.GetBombRarity(wall));
    }

    /// <summary>
    /// Unprotected items go first, then fewer uses, then lower quality, and a full tie keeps the
    /// earlier entry. So 5 uses at quality 40 lose to 3 uses at quality 90. When gathering, an item
    /// with 0 uses is passed over, which can leave nothing to choose; otherwise it still counts.
    /// </summary>
    [Theory]
    [InlineData("1:0:5:40 2:0:5:30", true, 2)]
    [InlineData("1:0:5:40 2:0:3:90", true, 2)]
    [InlineData("1:1:1:10 2:0:9:90", true, 2)]
    [InlineData("1:1:1:10 2:1:1:10", true, 1)]
    [InlineData("1:0:0:10 2:0:4:50", true, 2)]
    [InlineData("1:0:0:10", true, 0)]
    [InlineData("1:0:0:50 2:0:0:20", false, 2)]
    [InlineData("1:1:0:10 2:0:0:80", false, 2)]
    public void The_action_spends_an_unprotected_item_first_then_the_poorest(string bag, bool gathering, int chosen)
    {
        // Each entry is id:protected:uses:quality, all of the same item.
        var items = bag.Split(' ').Select(entry => entry.Split(':').Select(int.Parse).ToArray())
            .Select(f => new InventoryInfo { ID = f[0], DF = 7, HLD = f[1], QUA = f[2], QTY = f[3] }).ToList();
        // This entry has another DF and a single use, so it would win several rows if the choice
        // ignored the DF asked for.
        items.Add(new InventoryInfo { ID = 9, DF = 8, QUA = 1 });

        Assert.Equal(chosen, Game_UI_ActionShortcutManager.ChooseItem(items, 7, gathering)?.ID ?? 0);
    }
}
