/*
 * Checks the recipe list at two levels. The rule tests send product ids through the Arrange helper
 * to RecipeRules.Arrange, or call RecipeList.FindNew, and compare the ids that come back without
 * opening a window. The window tests build a RecipeListWindow through OpenList and read its texts,
 * buttons and tabs. Both rest on the constructor, which fills the static MasterData.Item and puts
 * a single herb in State.Inventory, so what counts as craftable follows from that one herb.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

/// <summary>What a recipe list shows for a tab, a filter, a sort and an order.</summary>
public sealed class RecipeRuleTests : ScreenTest
{
    const int Herb = 10010001;
    const int Salve = 10490001;    // material, priority 2, craftable from the herb held
    const int Tonic = 12010001;    // recovery, priority 1
    const int Blast = 13010001;    // bomb, priority 1, read before the tonic
    const int Twin = 13010002;     // bomb, the same priority and reading as the blast
    const int Armour = 32010001;
    const int Shield = 21010001;
    const int Helm = 31010001;
    const int Ring = 40010001;
    const int Mace = 20090001;
    const int Sword = 20010001;
    const int Staff = 20050001;

    public RecipeRuleTests()
    {
        // Without an attack EQU stays null, which is how the staff and the non-weapons come to
        // have no attack value. With herbs above 0 the one formula line asks for that many of
        // Herb; with 0 RSP is empty. The name is the id in digits, so the window tests can look
        // for it among the seen texts.
        static MasterItem Item(int df, ECategory category, int prio = 1, string kana = "", int gen = 0, int? attack = null, int herbs = 0) => new()
        {
            DF = df, CATEG = (int)category, PRIO = prio, KANA = kana, GEN = gen, NAME = $"{df}", ALT = new() { CST = 1000 },
            EQU = attack is { } b ? new() { SATK = new() { B = b } } : null,
            RSP = herbs > 0 ? [new() { DF = Herb, NC = herbs }] : [],
        };

        MasterData.Item = new()
        {
            List =
            [
                Item(Herb, ECategory.eMATERIAL), Item(Salve, ECategory.eMATERIAL, 2, "い", herbs: 1), Item(Tonic, ECategory.eRECOVERY, 1, "う", herbs: 2),
                Item(Blast, ECategory.eBOMB, 1, "あ", herbs: 3), Item(Twin, ECategory.eBOMB, 1, "あ", herbs: 3),
                Item(Armour, ECategory.eARMOR), Item(Shield, ECategory.eSHIELD), Item(Helm, ECategory.eHELM), Item(Ring, ECategory.eACCESSORY),
                Item(Mace, ECategory.eWEAPON, gen: 2009, attack: 30), Item(Sword, ECategory.eWEAPON, gen: 2001, attack: 10),
                Item(Staff, ECategory.eWEAPON, gen: 2005),
            ],
        };
        // Made once the list is complete, and made again by OpenList after it adds the soup, so
        // that lookups by id find the new item.
        MasterData.Item.MakeMap();
        // This one herb decides the craftable states below: the salve needs 1 and can be made,
        // while the tonic needs 2 and the bombs need 3.
        State.Inventory.RCK = [new InventoryInfo { ID = 1, DF = Herb }];
    }

    /// <summary>
    /// The tonic gets a NEW of 2, the salve 1 and the rest 0, so a test can tell the two marks
    /// apart.
    /// </summary>
    static List<RecipeInfo> Recipes(params int[] products) => [.. products.Select(df => new RecipeInfo { DF = df, NEW = df == Tonic ? 2 : df == Salve ? 1 : 0 })];

    static int[] Arrange(int[] products, ECategory tab, EFilterKind filter, ESortKind sort, EOrder order = EOrder.eASC) =>
        [.. RecipeRules.Arrange(Recipes(products), tab, filter, sort, order).Select(recipe => recipe.DF)];

    /// <summary>
    /// The order the server is taken to send. Twin stands before Blast although its id is higher,
    /// so a tie broken by id would show up as Blast first.
    /// </summary>
    static readonly int[] Materials = [Salve, Twin, Tonic, Blast];

    /// <summary>
    /// By name the priority is ignored, so the salve (い) passes the tonic (う) despite its priority
    /// of 2. eALTER puts the craftable salve first and leaves the others in eNO order. eALTER_NEW
    /// puts the higher NEW first: tonic 2, salve 1, then the bombs with 0.
    /// </summary>
    [Theory]
    [InlineData(ESortKind.eNO, EOrder.eASC, new[] { Twin, Blast, Tonic, Salve })]   // priority, then reading; the bombs' tie keeps its order
    [InlineData(ESortKind.eNO, EOrder.eDESC, new[] { Salve, Tonic, Blast, Twin })]  // the whole list reversed, ties too
    [InlineData(ESortKind.eNAME, EOrder.eASC, new[] { Twin, Blast, Salve, Tonic })]
    [InlineData(ESortKind.eALTER, EOrder.eASC, new[] { Salve, Twin, Blast, Tonic })]
    [InlineData(ESortKind.eALTER_NEW, EOrder.eASC, new[] { Tonic, Salve, Twin, Blast })]
    [InlineData(ESortKind.eQUALITY, EOrder.eASC, new[] { Salve, Twin, Tonic, Blast })] // no comparison: the server's order
    [InlineData(ESortKind.eQUALITY, EOrder.eDESC, new[] { Blast, Tonic, Twin, Salve })]
    public void A_sort_orders_the_recipes_by_its_comparison_and_a_descending_order_reverses_all(ESortKind sort, EOrder order, int[] expected) =>
        Assert.Equal(expected, Arrange(Materials, ECategory.eNONE, EFilterKind.eALL, sort, order));

    [Fact]
    public void The_new_recipes_are_those_marked_new_in_the_list_s_order_and_none_without_a_list()
    {
        // Only a NEW of 1 counts here; the tonic's 2 does not.
        Assert.Equal([Salve], new RecipeList { RCP = Recipes(Twin, Salve, Tonic, Blast) }.FindNew().Select(recipe => recipe.DF));
        // A product listed twice comes back twice.
        Assert.Equal([Salve, Salve], new RecipeList { RCP = Recipes(Salve, Tonic, Salve) }.FindNew().Select(recipe => recipe.DF));
        Assert.Empty(new RecipeList { RCP = null! }.FindNew());
    }

    [Fact]
    public void The_armour_tab_lists_clothes_then_shields_helms_and_accessories()
    {
        // The equipment runs in reverse of the order expected of the armour tab. As eQUALITY
        // compares nothing, the grouping asserted next can come only from the tab itself, which
        // also drops the mace.
        int[] server = [Ring, Mace, Helm, Shield, Armour];
        Assert.Equal([Armour, Shield, Helm, Ring], Arrange(server, ECategory.eARMOR, EFilterKind.eALL, ESortKind.eQUALITY));
        Assert.Equal([Mace], Arrange(server, ECategory.eWEAPON, EFilterKind.eALL, ESortKind.eQUALITY));
    }

    [Fact]
    public void An_attack_sort_puts_products_without_formulas_first_by_id_then_the_rest_by_base_value()
    {
        // Herb and Staff have no EQU and come first, 10010001 before 20050001; then come Sword
        // with 10 and Mace with 30.
        Assert.Equal([Herb, Staff, Sword, Mace], Arrange([Mace, Staff, Sword, Herb], ECategory.eNONE, EFilterKind.eALL, ESortKind.eATK));
    }

    /// <summary>
    /// With one herb held only the salve passes eALTER_OK, and eALTER_NG is exactly the remainder.
    /// The sort compares nothing, so the survivors must keep the order of Materials.
    /// </summary>
    [Theory]
    [InlineData(EFilterKind.eALTER_OK, new[] { Salve })] // the ether it lacks is no part of the test
    [InlineData(EFilterKind.eALTER_NG, new[] { Twin, Tonic, Blast })]
    [InlineData(EFilterKind.eRECOV, new[] { Tonic })]
    [InlineData(EFilterKind.eBOMB, new[] { Twin, Blast })]
    [InlineData((EFilterKind)42, new[] { Salve, Twin, Tonic, Blast })]
    public void A_filter_keeps_what_it_names_and_an_unknown_one_keeps_all(EFilterKind filter, int[] expected) =>
        Assert.Equal(expected, Arrange(Materials, ECategory.eNONE, filter, ESortKind.eQUALITY));

    [Theory]
    [InlineData(EFilterKind.eMACE, Mace)]
    [InlineData(EFilterKind.eSWORD, Sword)]
    [InlineData(EFilterKind.eROD, Staff)]
    public void A_weapon_filter_keeps_its_group(EFilterKind filter, int expected) =>
        Assert.Equal([expected], Arrange([Mace, Sword, Staff], ECategory.eWEAPON, filter, ESortKind.eNO));

    const int Soup = 16010001;

    /// <summary>
    /// Opens a fresh window on the given kind. The soup is added on the first call only, as a test
    /// may open two windows. The data goes in before Init, which picks the kind to show, and Settle
    /// lets the window finish before anything is read.
    /// </summary>
    RecipeListWindow OpenList(EAlterKind kind, params int[] products)
    {
        if (MasterData.Item.Find(Soup) == null)
        {
            MasterData.Item.List.Add(new MasterItem { DF = Soup, CATEG = (int)ECategory.eFOOD, NAME = "湯", RSP = [new() { DF = Herb, NC = 1 }] });
            MasterData.Item.MakeMap();
        }

        var window = Show<RecipeListWindow>(RecipeListWindow.Build);
        window.SetData(new RecipeList { RCP = Recipes(products) }, _ => { }, _ => { });
        window.Init(kind);
        Settle();
        return window;
    }

    /// <summary>
    /// Reads the button on the node named after the product; it throws if that recipe is not on
    /// screen, so a missing recipe cannot pass as one that is not choosable.
    /// </summary>
    static bool IsChoosable(int product) => Scenes.Find(node => node.Name == $"Recipe_{product}")!.Get<Button>()!.IsEnabled;

    [Fact]
    public void A_recipe_says_whether_materials_or_ether_are_lacking_and_how_many_are_held()
    {
        State.adWealth[(int)EWealthKind.eETHER] = 0;
        OpenList(EAlterKind.eMATERIAL, Salve, Herb, Tonic, Soup, Mace);
        // Each recipe gives its name, state and held count, plus 新 when NEW is not 0, so 3 + 4 + 4
        // = 11 texts. The salve reads as craftable even without ether, since its herb is there.
        // The tonic lacks both, and the ether is named first.
        Assert.Equal([$"{Herb}", "可以調合", "1", $"{Tonic}", "乙太不夠", "0", "新", $"{Salve}", "可以調合", "0", "新"], Seen.Take(11));

        // With the ether in place, the tonic's missing second herb is what remains to be reported.
        State.adWealth[(int)EWealthKind.eETHER] = 1000;
        OpenList(EAlterKind.eMATERIAL, Tonic);
        Assert.Contains("材料不足", Seen);
    }

    [Fact]
    public void Cooking_lists_only_meals_without_tabs_and_keeps_its_own_choices()
    {
        // The key is spelled from the kind and the tab, so it must be stored before the window
        // opens. The soup needs one herb and therefore passes this filter.
        Preferences.SetInt("RECIPE_eFOODeNONEFILTER", (int)EFilterKind.eALTER_OK);
        var window = OpenList(EAlterKind.eFOOD, Salve, Soup, Tonic);
        Assert.Contains("湯", Seen);
        Assert.DoesNotContain($"{Salve}", Seen);
        // The tabs are switched off rather than absent, so the search has to include inactive
        // objects.
        Assert.False(window.Owner.GetBelow<RecipeListTab>(includeInactive: true)!.Owner.IsActiveInHierarchy);
        Assert.Equal("可以調合", window.Owner.FindBelow("FilterButton")!.GetBelow<Label>()!.Text);
    }

    [Fact]
    public void Before_the_quest_lesson_only_the_two_taught_recipes_can_be_chosen()
    {
        TutorialManager.Instance.SetFlag(eTutorial.Main12_QuestClear, false);
        var window = OpenList(EAlterKind.eMATERIAL, Salve, Tonic);
        // The salve is one of the taught recipes, the tonic is not.
        Assert.Equal((true, false), (IsChoosable(Salve), IsChoosable(Tonic)));

        TutorialManager.Instance.SetFlag(eTutorial.Main12_QuestClear, true);
        // Init is run again so that the list takes up the changed flag. The tonic can then be
        // chosen although one of its two herbs is missing: lacking materials does not block the
        // choice.
        window.Init(EAlterKind.eMATERIAL);
        Settle();
        Assert.True(IsChoosable(Tonic));
    }

    [Fact]
    public void The_equipment_tabs_say_which_is_chosen_and_the_usable_count_is_that_of_the_kind_s_own_recipes()
    {
        var window = OpenList(EAlterKind.eEQUIP, Mace, Armour, Sword, Salve);
        // The usable count takes recipes whose VL is 1 and sorts them by the product's kind: mace
        // and armour make 2 for equipment, the salve 1 for materials, and the sword with no VL is
        // left out.
        window.SetData(new RecipeList { RCP = [new() { DF = Mace, VL = 1 }, new() { DF = Armour, VL = 1 }, new() { DF = Sword }, new() { DF = Salve, VL = 1 }] }, _ => { }, _ => { });
        Assert.Equal((2, 1, 0), (window.GetEnableRecipeNum(EAlterKind.eEQUIP), window.GetEnableRecipeNum(EAlterKind.eMATERIAL), window.GetEnableRecipeNum(EAlterKind.eFOOD)));

        var tabs = window.Owner.GetBelow<RecipeListTab>()!;
        // On the tab for everything IsEquip is false, even though the window was opened for
        // equipment.
        Assert.Equal((ECategory.eNONE, false), (tabs.SelectKind, window.IsEquip));
        // The pictures cannot be fetched here, and the complaint that says so, tried again at each 確認, holds the taps: the tab hears its
        // click as the pointer would send it.
        var weapon = OnScreen.Texts().Last(seen => seen.Text == "武器").Label.Owner.GetAbove<Toggle>()!;
        foreach (var receiver in weapon.Owner.GetAll<Component>().OfType<IClickReceiver>()) receiver.OnClick();
        Settle();
        Assert.Equal((ECategory.eWEAPON, true), (tabs.SelectKind, window.IsEquip));
        // The weapon tab is the second of three, and choosing it must leave the others unselected.
        Assert.Equal([false, true, false], tabs.Owner.GetAllBelow<RecipeListTabItem>().Select(tab => tab.IsSelect));
    }

    [Fact]
    public void A_recipe_shown_again_reads_its_held_count_and_its_state_anew()
    {
        State.adWealth[(int)EWealthKind.eETHER] = 1000;
        OpenList(EAlterKind.eMATERIAL, Tonic);
        var icon = Scenes.Find(node => node.Name == $"Recipe_{Tonic}")!.GetAbove<RecipeListIconBase>()!;
        Assert.Contains("材料不足", Seen);

        // The second herb completes the tonic's formula, and the tonic itself raises its held
        // count from 0 to 1. Neither shows until Modify reads the inventory again.
        State.Inventory.RCK!.Add(new InventoryInfo { ID = 2, DF = Herb });
        State.Inventory.RCK.Add(new InventoryInfo { ID = 3, DF = Tonic });
        icon.Modify();
        Frames(1);
        Assert.Contains("可以調合", Seen);
        Assert.Contains("1", Seen);
    }
}
