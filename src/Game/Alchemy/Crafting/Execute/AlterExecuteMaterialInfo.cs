/*
 * Draws one slot of the execute window and remembers what has been put in it. Build lays it out
 * and routes taps to the window; Init stores the ingredient, the chosen items and the inventory,
 * then redraws everything from them. The Modity and Modify methods go through Init again with one
 * of the three replaced, so the picture, counts and marks cannot drift apart. A null ingredient
 * makes it the extra slot, which takes a single optional item.
 */
namespace Greenvine.Game;

/// <summary>One slot of the execute window: a material of the recipe, or the extra ingredient.</summary>
public class AlterExecuteMaterialInfo : Component
{
    Label m_sEnoughNum;
    Picture m_txPicture;
    Label m_sSelect;
    Label m_sAmount;
    SceneObject m_goNotEnough;
    SceneObject m_goSet;
    AlterExecuteMaterialGraph m_sQuarityGraph;
    Button m_sDetailButton;
    MasterItem.RecipeInfo? m_sIngredient;
    /// <summary>
    /// The items chosen for this slot, as opposed to the inventory below, from which the held count
    /// is taken.
    /// </summary>
    List<InventoryInfo> m_vMaterials = [];
    List<InventoryInfo> m_vInventory = [];

    /// <summary>None on the extra slot.</summary>
    public MasterItem.RecipeInfo? IngredientInfo => m_sIngredient;
    /// <summary>
    /// This is the list given to Init, not a copy. Adding to it changes IsFilled at once, but the
    /// quality marks follow only at the next Init.
    /// </summary>
    public List<InventoryInfo> Materials => m_vMaterials;
    /// <summary>The count needed, then the count held.</summary>
    public Label Amount => m_sAmount;
    public AlterExecuteMaterialGraph QualityGraph => m_sQuarityGraph;
    /// <summary>
    /// Asks for the exact count that the recipe needs, or one item on the extra slot.
    /// </summary>
    public bool IsFilled => m_vMaterials.Count == (m_sIngredient?.NC ?? 1);

    public static void Build(Layout<AlterExecuteMaterialInfo> ui, AlterExecuteMaterialInfo slot, AlterExecuteWindow window)
    {
        ui.Size(140, 168).OnTap(window.OnSelect, slot);
        slot.m_goSet = ui.Sprite("glow").Size(230).At(Pivot.Center).Tinted(Palette.Mint.WithAlpha(0.45f)).Glowing();
        var card = ui.Card().Cover().Padding(8).Gap(2);
        var view = card.Group().Height(100);
        slot.m_txPicture = view.Picture();
        slot.m_sSelect = view.Text(Style.Caption, "＋\n追加特性").Lines(2).Centered();
        slot.m_sQuarityGraph = card.Child<AlterExecuteMaterialGraph>(AlterExecuteMaterialGraph.Build);
        slot.m_sAmount = card.Text(Style.Strong).Centered();

        var lack = ui.Badge().Width(104).At(Pivot.Top, y: -10);
        (slot.m_goNotEnough, slot.m_sEnoughNum) = (lack, lack.Caption);
        slot.m_sDetailButton = ui.IconButton(Glyph.Search, size: 44).Named("MaterialDetail").At(Pivot.BottomRight, -14, -10)
            .OnTap(slot.OnDetail, window);
    }

    public void Init(MasterItem.RecipeInfo? ingredient, List<InventoryInfo> use, List<InventoryInfo> list, bool update)
    {
        (m_sIngredient, m_vMaterials, m_vInventory) = (ingredient, use, list);
        m_sQuarityGraph.Init(use);
        // The extra slot has no detail button, since it has no fixed ingredient.
        m_sDetailButton.Owner.SetActive(ingredient != null);

        // A recipe slot shows its ingredient even with nothing chosen; the extra slot shows its
        // chosen item, or nothing.
        var shown = ingredient?.DF ?? use.FirstOrDefault()?.DF;
        // A recipe slot counts inventory entries of its item, chosen or not: a need of 3 with two
        // entries gives (3, 2), and the lack badge appears. The extra slot gives (1, 0) or (1, 1),
        // so its glow lights once something is chosen.
        var (need, have) = ingredient != null ? (ingredient.NC, list.Count(item => item.DF == ingredient.DF)) : (1, Math.Min(use.Count, 1));
        m_sSelect.Owner.SetActive(shown == null);
        m_txPicture.Owner.SetActive(shown != null);
        m_goNotEnough.SetActive(ingredient != null && have < need);
        m_goSet.SetActive(have >= need);
        // Cleared before the early return, so an emptied extra slot does not keep its last count.
        m_sAmount.Text = "";
        if (shown is not { } df) return;

        UIAssetBundleTexture.Regist(UIDefine.GetItemMiniPicturePath(df), m_txPicture);
        SetNeedNum(need, have);
    }

    /// <summary>
    /// Null empties the slot and brings back the prompt to add a trait.
    /// </summary>
    public void ModityExtra(InventoryInfo? ingredient) => Modity(ingredient != null ? [ingredient] : []);
    public void Modity(List<InventoryInfo> ingredients) => Init(m_sIngredient, ingredients, m_vInventory, false);
    public void ModifyList(List<InventoryInfo> list, bool update) => Init(m_sIngredient, m_vMaterials, list, update);
    public void ModifyEnough(List<InventoryInfo> all) => ModifyList(all, false);

    public void SetNeedNum(int need, int have)
    {
        // The colour tag paints the needed count red when too few are held: a need of 3 with 2
        // held gives a red 3 followed by /2, and the badge says that one is missing.
        m_sAmount.Text = $"{(have < need ? "[FF4A4AFF]" : "[00897BFF]")}[c]{need}[-][/c]/{have}";
        m_sEnoughNum.Text = $"缺少{need - have}個";
    }

    // With nothing chosen there is no item to show, so the button tells where to get one.
    void OnDetail(AlterExecuteWindow window)
    {
        // The first chosen item stands for the whole slot, even when the chosen items differ in
        // quality.
        if (m_vMaterials is [var first, ..]) window.OnMaterialDetail(first);
        else window.OnSelect(this);
    }
}
