/*
 * Shows the recipes of one alchemy kind and hands taps to the callbacks given in SetData, which
 * must come before Init. Init collects the kind's recipes; a change of tab, sort or filter then
 * goes through LoadSort, which reads the saved choice for that kind and category, and InitList,
 * which arranges the collected recipes for the grid. Dismiss plays the closing animation, and
 * OnCloseEnd calls m_sOnClose and hides the window.
 */
namespace Greenvine.Game;

/// <summary>The learnt recipes of one kind of alchemy, sorted and filtered as each tab remembers.</summary>
public partial class RecipeListWindow : Component
{
    const string SORT_PREFIX = "RECIPE_";
    const int TabGroup = 3;

    public Handler? m_sOnClose;

    SortStateInfo m_sSortState;
    SceneObject m_trSortWindowRoot;
    Label m_sFilterName;
    AnimationController m_sAnim;
    RecipeListView m_sList;
    RecipeListTab m_sEquipTab;
    Action<RecipeInfo> m_sSelectRecipe;
    Action<RecipeInfo> m_sDetailRecipe;
    RecipeList m_sRecipeList;
    List<RecipeInfo> m_vDispRecipeList = [];
    EAlterKind m_eMainKind;
    ECategory m_eCategory;
    SortFilterWindow? m_sSortFilterWindow;
    ESortKind m_eSortKind;
    EFilterKind m_eFilterKind;
    EOrder m_eOrderKind;

    public bool IsEnd => !Owner.IsActiveInHierarchy;
    public bool IsEquip => GameUtil.IsEquip(m_eCategory);

    /// <summary>
    /// Each pair of kind and category has its own key, so both fields must be set before LoadSort
    /// or a save.
    /// </summary>
    string PreferenceKey => $"{SORT_PREFIX}{m_eMainKind}{m_eCategory}";

    public void SetData(RecipeList list, Action<RecipeInfo> selectRecipe, Action<RecipeInfo> detailRecipe) =>
        (m_sRecipeList, m_sSelectRecipe, m_sDetailRecipe) = (list, selectRecipe, detailRecipe);

    public void Init(EAlterKind kind)
    {
        Owner.SetActive(true);
        m_eMainKind = kind;
        m_vDispRecipeList = [.. RecipesOf(kind)];
        // Any other kind starts with no category, while eDEFAULT keeps the one chosen before.
        if (kind != EAlterKind.eDEFAULT) m_eCategory = ECategory.eNONE;

        m_sEquipTab.Owner.SetActive(kind == EAlterKind.eEQUIP);
        m_sEquipTab.Init(m_eCategory, ChangeTab, TabGroup);
        m_sAnim.PlayInAnimation(true);
        UISound.Play(eSoundID.system_005);
        // The grid is arranged by the sort and filter fields, so they are loaded before it is
        // filled.
        LoadSort();
        InitList();
    }

    /// <summary>Takes the records of a new list. No recipe is added, removed or moved.</summary>
    public void Modify(RecipeList list)
    {
        // A recipe missing from the new list keeps its old record, so the length and order stay
        // the same; the grid does likewise with its own arranged list.
        m_vDispRecipeList = m_vDispRecipeList.ConvertAll(recipe => list.Find(recipe.DF) ?? recipe);
        m_sRecipeList = list;
        m_sList.Modify(list);
    }

    public int GetNewRecipeNum(EAlterKind kind) => RecipesOf(kind).Count(recipe => recipe.NEW == 1);
    public int GetEnableRecipeNum(EAlterKind kind) => RecipesOf(kind).Count(recipe => recipe.VL == 1);

    public void Dismiss()
    {
        // OnCloseEnd is passed by name and finishes the closing once the animation has ended.
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        // The callback runs before the window is deactivated, so it must not count on IsEnd being
        // true yet.
        m_sOnClose?.Invoke();
        Owner.SetActive(false);
    }

    public void OnSelectRecipe(RecipeInfo recipe)
    {
        OnSelectItem(recipe);
        m_sSelectRecipe(recipe);
    }

    public void OnRecipeDetail(RecipeInfo recipe) => m_sDetailRecipe(recipe);
    public void OnSelectItem(RecipeInfo recipe) => Log.Info(recipe.DF);

    /// <summary>
    /// Equipment is offered eALTER_EQUIP in place of eALTER; RecipeRules sorts both alike.
    /// </summary>
    public void OnSortButton() => OpenSortWindow(
        [ESortKind.eNO, ESortKind.eNAME, m_eMainKind == EAlterKind.eEQUIP ? ESortKind.eALTER_EQUIP : ESortKind.eALTER, ESortKind.eALTER_NEW], null);

    public void OnFilterButton()
    {
        var specific = m_eMainKind switch
        {
            EAlterKind.eEQUIP => EquipTabs.FiltersOf(m_eCategory),
            EAlterKind.eMATERIAL => [EFilterKind.eRECOV, EFilterKind.eSUPPORT, EFilterKind.eBOMB],
            _ => [],
        };
        OpenSortWindow(null, [EFilterKind.eALL, EFilterKind.eALTER_OK, EFilterKind.eALTER_NG, .. specific]);
    }

    IEnumerable<RecipeInfo> RecipesOf(EAlterKind kind) => m_sRecipeList.RCP.Where(recipe => RecipeRules.BelongsTo(recipe, kind));

    void OpenSortWindow(ESortKind[]? sorts, EFilterKind[]? filters)
    {
        if (m_sSortFilterWindow == null) m_sSortFilterWindow = SortFilterWindow.Create(m_trSortWindowRoot);
        m_sSortFilterWindow.Setup(sorts, filters);
        m_sSortFilterWindow.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, OnSortDecide);
    }

    void OnSortDecide(bool changed)
    {
        if (!changed) return;
        // The choice is saved first because ChangeTab, called with the same category, reads it
        // back through LoadSort and refills the grid.
        SortUtil.Save(PreferenceKey, m_sSortFilterWindow!.Sort, m_sSortFilterWindow.Filter, m_sSortFilterWindow.Order);
        ChangeTab(m_eCategory);
    }

    void ChangeTab(ECategory category)
    {
        m_eCategory = category;
        LoadSort();
        InitList();
        UISound.Play(eSoundID.system_001);
    }

    void LoadSort()
    {
        (m_eSortKind, m_eFilterKind, m_eOrderKind) = SortUtil.Read(PreferenceKey, ESortKind.eNO, EFilterKind.eALL, EOrder.eASC);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
    }

    void InitList() => m_sList.Init(RecipeRules.Arrange(m_vDispRecipeList, m_eCategory, m_eFilterKind, m_eSortKind, m_eOrderKind));
}
