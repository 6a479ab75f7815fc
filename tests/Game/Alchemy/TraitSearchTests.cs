/*
 * Walks the trait search as a player would: pick a source, narrow it by trait category if wanted,
 * then choose, clear or close. Open starts the window on four fixed items, and whatever the window
 * hands back is added to results, where null means no item. Cells, CellOf and Listed read the list
 * on screen. The constructor supplies the items, traits and categories and five spoons, which
 * decide what can be afforded.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

/// <summary>Choosing an item for its trait, by browsing or through the trait categories.</summary>
public sealed class TraitSearchTests : ScreenTest
{
    const int Sword = 20010001;
    const int Herb = 10010001;
    const int Bomb = 13010001;
    const int Fierce = 5063;     // category 11, costs 3
    const int Fiercer = 5064;    // category 11, costs 9
    const int Calm = 5071;       // category 12, costs 1

    /// <summary>
    /// These four are shared by the tests of the class, so a test must not change them.
    /// </summary>
    static readonly InventoryInfo FierceHerb = new() { ID = 2, DF = Herb, TRT = Fierce };
    static readonly InventoryInfo FiercerBomb = new() { ID = 3, DF = Bomb, TRT = Fiercer };
    static readonly InventoryInfo CalmHerb = new() { ID = 4, DF = Herb, TRT = Calm };
    static readonly InventoryInfo FierceSword = new() { ID = 5, DF = Sword, TRT = Fierce };

    readonly List<InventoryInfo?> results = [];

    public TraitSearchTests()
    {
        MasterData.Item = new()
        {
            List =
            [
                new() { DF = Sword, CATEG = (int)ECategory.eWEAPON, NAME = "長劍" }, new() { DF = Herb, CATEG = (int)ECategory.eMATERIAL, NAME = "藥草" },
                new() { DF = Bomb, CATEG = (int)ECategory.eBOMB, NAME = "炸彈" },
            ],
        };
        MasterData.Item.MakeMap();
        // The costs noted above equal rarity times skillLV here: 3 × 1, 3 × 3 and 1 × 1. The
        // category with iInventoryKind 0 is there to be left out when the item and material traits
        // are browsed.
        MasterData.Skill = new()
        {
            List =
            [
                new() { id = Fierce, name = "猛烈", category = 11, skillLV = 1, rarity = 3 }, new() { id = Fiercer, name = "更猛烈", category = 11, skillLV = 3, rarity = 3 },
                new() { id = Calm, name = "沉著", category = 12, skillLV = 1, rarity = 1 },
            ],
            LargeCategoryName = [new() { iID = 10, sName = "戰鬥" }, new() { iID = 20, sName = "生活" }],
            CategoryList =
            [
                new() { iInventoryKind = 1, iLargeCategory = 10, iID = 11, sName = "猛烈系" }, new() { iInventoryKind = 1, iLargeCategory = 10, iID = 12, sName = "沉著系" },
                new() { iInventoryKind = 1, iLargeCategory = 20, iID = 13, sName = "採集系" }, new() { iInventoryKind = 0, iLargeCategory = 10, iID = 1, sName = "銳利系" },
            ],
        };
        MasterData.Skill.MakeMap();
        // Five lies between the costs of 3 and 9, so the bomb alone is out of reach.
        State.adWealth[(int)EWealthKind.eSPOON] = 5;
    }

    /// <summary>
    /// Reuses a window already under Root, so a second Open in one test initialises the same one
    /// again. The preselected item is what closing without a decision returns.
    /// </summary>
    SkillSearchWindow Open(InventoryInfo? preselected, Dictionary<long, int>? externalCost = null)
    {
        var window = Root.GetBelow<SkillSearchWindow>(includeInactive: true);
        if (window == null)
            window = BuiltIn.Require<SceneObject>(SkillSearchWindow.TemplatePath).Clone(Root).Get<SkillSearchWindow>()!;
        window.Init([FierceHerb, FiercerBomb, CalmHerb, FierceSword], preselected, results.Add, Root, externalCost);
        Settle();
        return window;
    }

    // Item pictures cannot be fetched here, and the dialog that says so holds the taps: past the first item cell the test calls the window.
    static Button ButtonOf(string caption) => OnScreen.Texts().Last(text => text.Text == caption).Label.Owner.GetAbove<Button>()!;

    /// <summary>
    /// Counts only filled, visible cells inside the inventory list; a cell elsewhere in the window
    /// would otherwise be taken for a candidate.
    /// </summary>
    static List<SkillSearchInventoryItem> Cells() =>
        [.. Scenes.FindAll<SkillSearchInventoryItem>().Where(cell => cell.Inventory != null && cell.Owner.IsActiveInHierarchy && cell.Owner.GetAbove<SkillSearchInventoryList>() != null)];

    static SkillSearchInventoryItem CellOf(InventoryInfo item) => Cells().Single(cell => cell.Inventory.ID == item.ID);

    /// <summary>
    /// Sorted by id, so it tells which items are listed but not in what order they are shown.
    /// </summary>
    static string[] Listed() => [.. Cells().Select(cell => $"{cell.Inventory.ID}").Order()];

    [Fact]
    public void Trait_categories_lead_to_the_items_of_both_kinds_that_carry_them_and_going_back_keeps_them_until_the_start()
    {
        var window = Open(null);
        Tap("道具/材料特性");
        Settle();
        Assert.DoesNotContain("銳利系", Seen);
        Assert.False(ButtonOf("搜尋").IsEnabled);
        // Tapping a category switches it on and off; three taps leave it chosen, and the search is
        // enabled only in between and at the end.
        Tap("猛烈系");
        Assert.True(ButtonOf("搜尋").IsEnabled);
        Tap("猛烈系");
        Assert.False(ButtonOf("搜尋").IsEnabled);
        Tap("猛烈系");

        Tap("搜尋");
        Settle();
        // The sword is listed with the herb and the bomb, as all three carry a trait of category
        // 11. The herb with 5071 belongs to category 12 and is missing.
        Assert.Equal(["2", "3", "5"], Listed());
        var order = Root.GetAllBelow<SortStateInfo>(true).Single(state => state.Owner.IsActiveInHierarchy).m_sOrder.Owner.LocalEuler.Z;
        Assert.Equal(0, order, 0.01f); // descending, as nothing is stored under the by-trait key

        window.OnBack();
        Settle();
        // The first step back returns to the categories with the choice kept; going back to the
        // start and entering again clears it.
        Assert.Equal([11], Root.GetBelow<SkillSearchCategoryList>()!.Select);
        window.OnBack();
        window.OnSkillFromMaterial();
        Assert.Empty(Root.GetBelow<SkillSearchCategoryList>()!.Select);
    }

    [Fact]
    public void A_costly_candidate_cannot_be_taken_and_a_second_tap_clears_the_choice()
    {
        var window = Open(CalmHerb);
        window.OnSelectFromMaterial();
        Settle();
        // Browsing items and materials leaves out the sword, and the bomb is listed even though it
        // cannot be afforded.
        Assert.Equal(["2", "3", "4"], Listed());
        var costly = CellOf(FiercerBomb).Owner.GetBelow<UILongTapButton>()!;
        Assert.Equal((false, false), (costly.IsClickEnabled, costly.IsLongTapEnabled));
        Assert.True(CellOf(FierceHerb).Owner.GetBelow<UILongTapButton>()!.IsClickEnabled);
        Assert.True(CellOf(CalmHerb).Select);

        var list = Root.GetBelow<SkillSearchInventoryList>()!;
        // Selecting the chosen cell again clears it, so the decision reports null and not the
        // preselected item.
        list.OnSelect(CellOf(CalmHerb));
        Assert.False(CellOf(CalmHerb).Select);
        window.OnDecide();
        Settle();
        Assert.Null(Assert.Single(results));

        // The same window again; removing the present trait reports null at once, as the second
        // result.
        Open(CalmHerb).OnRemoveNow();
        Settle();
        Assert.Null(results[1]);
    }

    [Fact]
    public void Closing_without_deciding_gives_back_the_preselection_and_a_callers_cost_is_shown_in_the_list()
    {
        // The cost given for item 2 replaces its own 3 with 1, while the bomb, absent from the
        // dictionary, still shows 9.
        var window = Open(FierceHerb, new() { [FierceHerb.ID] = 1 });
        window.OnSelectFromMaterial();
        Settle();
        Assert.Contains("1", CellOf(FierceHerb).Owner.GetAllBelow<Label>().Select(label => label.Text));
        Assert.Contains("9", CellOf(FiercerBomb).Owner.GetAllBelow<Label>().Select(label => label.Text));

        window.OnClose();
        Settle();
        Assert.Equal(FierceHerb.ID, Assert.Single(results)!.ID);
    }
}
