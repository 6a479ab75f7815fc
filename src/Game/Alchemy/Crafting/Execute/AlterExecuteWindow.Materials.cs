/*
 * Fills the slots of the page and keeps the chosen items in step with them. InitIngredients picks
 * materials by quality for the recipe slots, TakeChoice copies what the slots hold into
 * m_vIngredients, and CalcResult then renews costs and prediction. A tap goes through OnSelect to
 * a selection window, whose callback changes a slot and leads back to CalcResult. An item must not
 * be both a material and the extra ingredient, so CandidatesOf leaves out the extra one and
 * DispSelectExtraWindow leaves out the chosen materials.
 */
namespace Greenvine.Game;

public partial class AlterExecuteWindow
{
    ItemSelectWindow m_sSelectWindow;
    AlterExecuteMaterialInfo? m_sSelectMaterial;

    /// <summary>The item with a trait added to the recipe's materials, if any.</summary>
    public InventoryInfo? ExtraIngredient => m_sExtraIngredient;
    AlterExecuteMaterialInfo ExtraMaterial => SlotAt(ExtraSlot);
    IEnumerable<AlterExecuteMaterialInfo> RecipeSlots => Enumerable.Range(0, Math.Min(m_sItemMaster.RSP.Count, ExtraSlot)).Select(SlotAt);
    string OrderText => m_bDescentRarityOrder ? "[c][FF7EF1FF]高" : "[c][08FFC1FF]低";

    public void OnSelect(AlterExecuteMaterialInfo info)
    {
        // The extra slot has no IngredientInfo, so this is a recipe slot that lacks materials.
        // ShowHowToGet plays its own sound once the answer has come, hence the early return.
        if (info.IngredientInfo is { } ingredient && !info.IsFilled)
        {
            ShowHowToGet(ingredient.DF);
            return;
        }

        if (info.IngredientInfo != null) DispSelectWindow(info);
        else if (m_vTraitList != null) DispSelectExtraWindow();
        else FetchTraitList();
        UISound.Play(eSoundID.system_000);
    }

    /// <summary>Chooses every slot anew, from the other end of the qualities.</summary>
    public void OnSwitchSort()
    {
        m_bDescentRarityOrder = !m_bDescentRarityOrder;
        m_sSort.Text = OrderText;
        InitIngredients();
        UISound.Play(eSoundID.system_001);
    }

    public void OnDecideMaterialChange()
    {
        UISound.Play(eSoundID.system_002);
        m_sSelectWindow.Dismiss();
    }

    /// <summary>
    /// Inactive slots must be found too: InitIngredients looks up slots that an earlier recipe has
    /// hidden in order to show them again.
    /// </summary>
    AlterExecuteMaterialInfo SlotAt(int index) => m_atrMaterialRoot[index].GetBelow<AlterExecuteMaterialInfo>(includeInactive: true)!;

    List<InventoryInfo> CandidatesOf(int df) => m_vInventoryList.FindAll(item => item.DF == df && item.ID != m_sExtraIngredient?.ID);

    void InitIngredients()
    {
        // A recipe with two materials shows slots 0 and 1 and hides 2 and 3. The extra slot is not
        // touched here.
        for (var i = 0; i < ExtraSlot; i++) SlotAt(i).Owner.SetActive(i < m_sItemMaster.RSP.Count);
        foreach (var (slot, ingredient) in RecipeSlots.Zip(m_sItemMaster.RSP)) FillSlot(slot, ingredient);
        ExtraMaterial.Init(null, m_sExtraIngredient != null ? [m_sExtraIngredient] : [], m_vInventoryList, true);
        TakeChoice();
    }

    void FillSlot(AlterExecuteMaterialInfo slot, MasterItem.RecipeInfo ingredient) =>
        slot.Init(ingredient, ChoiceIngredient(ingredient), CandidatesOf(ingredient.DF), true);

    /// <summary>
    /// Takes all that is needed or nothing. With NC 2 and qualities 90, 70 and 50, descending order
    /// gives 90 and 70, ascending 50 and 70; with NC 4 the three items are left alone and the slot
    /// stays empty.
    /// </summary>
    List<InventoryInfo> ChoiceIngredient(MasterItem.RecipeInfo ing)
    {
        var order = m_bDescentRarityOrder ? EOrder.eDESC : EOrder.eASC;
        var ranked = SortUtil.GetSortingConsumableItemList(ESortKind.eQUALITY, CandidatesOf(ing.DF), order);
        return ranked.Count >= ing.NC ? ranked[..ing.NC] : [];
    }

    void TakeChoice()
    {
        m_vIngredients.Clear();
        m_vIngredients.AddRange(RecipeSlots.SelectMany(slot => slot.Materials));
        CalcResult();
    }

    bool IsChosen(InventoryInfo item) => m_vIngredients.Exists(chosen => chosen.ID == item.ID);

    void DispSelectWindow(AlterExecuteMaterialInfo slot)
    {
        m_sSelectWindow.Init(m_bDescentRarityOrder, CandidatesOf(slot.IngredientInfo!.DF), slot.Materials, slot.IngredientInfo.NC, OnMaterialChange);
        m_sSelectMaterial = slot;
    }

    void OnMaterialChange(List<InventoryInfo>? materialList)
    {
        // An empty list ends here as well, since TrueForAll holds for it.
        if (materialList == null || materialList.TrueForAll(IsChosen)) return;

        m_sSelectMaterial!.Modity([.. materialList]);
        TakeChoice();
    }

    void FetchTraitList() => NetworkManager.AlchemyPickTrait(answer =>
    {
        if (answer.ERR != 0 || !Owner.IsActiveInHierarchy) return;

        // A missing list becomes an empty one, because null in m_vTraitList means not yet fetched
        // and would make the next tap ask the server again.
        m_vTraitList = answer.INV?.AllAndContainerConditional ?? [];
        m_vTraitList.RemoveAll(item => m_vIgnoreInventory?.Exists(ignored => ignored.ID == item.ID) == true);
        DispSelectExtraWindow();
    });

    void DispSelectExtraWindow()
    {
        var offered = m_vTraitList!.FindAll(item => !IsChosen(item) && item.EC <= 0);
        m_sSkillSearchWindow.GetObject<SkillSearchWindow>().Init(offered, m_sExtraIngredient, OnExtraMaterialChange, m_trDetailRoot, null);
        m_sSelectMaterial = ExtraMaterial;
    }

    void OnExtraMaterialChange(InventoryInfo? material)
    {
        // With no item before and none now, both IDs are null and equal, so nothing is
        // recalculated.
        if (material?.ID == m_sExtraIngredient?.ID) return;

        m_sExtraIngredient = material;
        ExtraMaterial.ModityExtra(material);
        // The old extra ingredient becomes a candidate again and the new one stops being one. The
        // chosen materials stay valid, as they were not on offer as extras, so CalcResult is
        // enough without TakeChoice.
        foreach (var slot in RecipeSlots) slot.ModifyList(CandidatesOf(slot.IngredientInfo!.DF), false);
        CalcResult();
    }

    void ShowHowToGet(int df) => NetworkManager.FairyItem(df, answer =>
    {
        if (answer.ERR != 0) return;
        DetailWindow().InitHowto(df, answer.API, UpdateMaterial);
        UISound.Play(eSoundID.system_000);
    });

    void UpdateMaterial(InventoryList? inv, int updateFav, int gotoAlter)
    {
        if (inv == null) return;

        m_vInventoryList.AddRange(System_MenuManager.IsField() ? inv.RCK ?? [] : inv.AllAndContainerConditional);
        if (inv.AllAndContainerConditional.Count == 0) return;

        // Refills just the empty slots, so that materials picked by hand are kept.
        foreach (var slot in RecipeSlots.Where(slot => slot.Materials.Count == 0)) FillSlot(slot, slot.IngredientInfo!);
        TakeChoice();
        m_vTraitList = null;
    }
}
