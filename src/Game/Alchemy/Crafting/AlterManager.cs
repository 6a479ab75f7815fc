/*
 * Runs the alchemy screen from opening to the exit callback. The full route goes from the category
 * page to the recipe list and on to the execute window, each step back returning to the one
 * before; the short route opens the execute window for a single recipe and leaves when it closes.
 * Pages change when an animation ends, through handlers registered by name. Leaving plays the
 * screen's out animation, which leads to OnDismiss, and hiding the node there makes OnDisable
 * reset the flags and report the result.
 */
namespace Greenvine.Game;

/// <summary>The alchemy screen: the category page, the recipe list and the execute window, one over the other.</summary>
public partial class AlterManager : Component
{
    const int AlchemyMotionID = 1;

    public delegate void AlterCallback(bool execute, List<InventoryInfo> createList, List<InventoryInfo> useList);

    AnimationController m_sAnim;
    Label[] m_asTitleList;
    AnimationController m_sCategorySelect;
    AlterExecuteWindow m_sExecuteWindow;
    RecipeListWindow m_sRecipeList;
    SceneObject m_trDetailRoot;
    AlterCategoryButton[] m_asCategoryButton;
    ItemDetailWindow? m_sDetailWindow;
    /// <summary>
    /// Set when the screen opens and cleared in OnDisable, so it stays true while the closing
    /// animation plays.
    /// </summary>
    bool m_bActive;
    EAlterKind m_eKind;
    /// <summary>
    /// True on the short route, where closing the execute window ends the screen instead of
    /// refreshing the recipe list.
    /// </summary>
    bool m_bAlterOnly;
    AlterCallback? m_sCallback;
    /// <summary>
    /// Blocks further back taps while something is closing. OnDispCategorySelect clears it after
    /// the recipe list has closed, OnDisable after the whole screen has.
    /// </summary>
    bool m_bCloseNow;
    bool isClosingAll;

    public bool IsActive => m_bActive;

    SceneObject CategoryPage => m_sCategorySelect.Owner.Parent!;
    SceneObject RecipePage => m_sRecipeList.Owner.Parent!;

    /// <summary>Opens at the category page, once the recipe list has arrived.</summary>
    public void Disp(AlterCallback? onExit) => NetworkManager.AlchemyRecipeList(answer =>
    {
        // On an error the screen stays closed and onExit is not called.
        if (answer.ERR == 0) Init(answer.API, onExit);
    });

    /// <summary>Opens on one recipe, with the materials that the server lists for it.</summary>
    public void Disp(int recipeID, AlterCallback? onExit, bool onceQuit)
    {
        // The screen opens at once, and the execute window follows when the server answers.
        OpenForOneRecipe(onExit);
        RequestRecipe(recipeID, onceQuit);
    }

    /// <summary>Opens on one recipe with given candidates; the ignored items are never offered as the extra ingredient.</summary>
    public void Disp(int recipeID, List<InventoryInfo> inv, List<InventoryInfo>? ignoreInventory, AlterCallback? onExit, bool onceQuit)
    {
        OpenForOneRecipe(onExit);
        DispExecuteWindow(recipeID, inv, ignoreInventory, onceQuit);
    }

    public void AllClose()
    {
        if (!m_bActive) return;

        // Must be set before the windows close: their end handlers, OnCloseExecuteWindow and
        // OnDispCategorySelect, see it and return instead of refreshing or reopening a page.
        isClosingAll = true;
        m_sExecuteWindow.AllClose();
        if (!m_sRecipeList.IsEnd) m_sRecipeList.Dismiss();
        Dismiss();
    }

    /// <summary>
    /// Turns true only after the closing animations are over, so a caller can poll it after
    /// AllClose.
    /// </summary>
    public bool IsAllClose() => m_sExecuteWindow.IsAllClose() && m_sRecipeList.IsEnd && !m_bActive;

    public void OnBack()
    {
        if (m_bCloseNow) return;

        m_bCloseNow = true;
        // With the recipe list closed, back leaves the screen. Otherwise the list closes, and its
        // close handler brings the category page back.
        if (m_sRecipeList.IsEnd) Dismiss();
        else m_sRecipeList.Dismiss();
    }

    public void OnSelectCategory(EAlterKind kind)
    {
        UISound.Play(eSoundID.system_000);
        m_eKind = kind;
        // The recipe page waits for the cards to leave; OnDispRecipe then reads the kind stored
        // above. The buttons are disabled meanwhile, so a second card cannot be chosen.
        m_sCategorySelect.SetOnEndMethod(Owner, nameof(OnDispRecipe));
        m_sCategorySelect.PlayOutAnimation();
        Util.SetEnableButton(CategoryPage, false);
    }

    public void OnDispRecipe()
    {
        // Without this, the next out animation of the category page, such as the one in Dismiss,
        // would open the recipe list again.
        m_sCategorySelect.ClearOutEndMethod();
        SetTitle();
        CategoryPage.SetActive(false);
        RecipePage.SetActive(true);
        m_sRecipeList.Init(m_eKind);
    }

    public void OnDispCategorySelect()
    {
        if (isClosingAll) return;

        m_bCloseNow = false;
        UISound.Play(eSoundID.system_005);
        CategoryPage.SetActive(true);
        m_sCategorySelect.PlayInAnimation(true);
        // Comes before the loop because it enables the whole page, and the loop may then lock the
        // food card again.
        Util.SetEnableButton(CategoryPage, true);
        foreach (var button in m_asCategoryButton)
        {
            if (button.m_eKind == EAlterKind.eFOOD)
            {
                // Cooking opens with its tutorial flag, or for anyone with the IGNORE_TUTORIAL
                // preference.
                button.SetEnable(TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_Cooking) || Preferences.Has("IGNORE_TUTORIAL"));
                LockedNote.On(button.m_sButton, LockedNote.Until(eTutorial.First_Unlock_Cooking));
            }
            button.Init(m_sRecipeList.GetNewRecipeNum(button.m_eKind));
        }

        // No kind is chosen here, so the title falls back to the general one at index 0.
        m_eKind = EAlterKind.eDEFAULT;
        SetTitle();
    }

    public void OnSelectRecipe(RecipeInfo recipe) => RequestRecipe(recipe.DF, onceQuit: false);

    public void OnDetailRecipe(RecipeInfo recipe)
    {
        // Made on first use and kept for later recipes.
        if (m_sDetailWindow == null) m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);
        m_sDetailWindow.InitRecipe(recipe.DF);
    }

    public void OnCloseExecuteWindow()
    {
        m_sExecuteWindow.Owner.SetActive(false);
        if (isClosingAll) return;

        if (m_bAlterOnly)
        {
            m_sAnim.PlayOutAnimation();
            return;
        }

        // A craft can change what the recipes show, so the list is asked for again; on an error
        // the old data stays.
        NetworkManager.AlchemyRecipeList(answer =>
        {
            if (answer.ERR == 0) m_sRecipeList.Modify(answer.API);
        });
    }

    public void OnDismiss()
    {
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    /// <summary>
    /// This ties the end of the closing animation to OnDismiss, and through it to OnDisable and the
    /// callback.
    /// </summary>
    protected override void OnCreate() => m_sAnim.SetOnEndMethod(Owner, nameof(OnDismiss));

    protected override void OnEnable()
    {
        Util.SetEnableButton(Owner, true);
        ShowMotion(AlchemyMotionID);
    }

    // A scene change hides the screen without closing it, so the flags fall here.
    protected override void OnDisable()
    {
        (m_bActive, m_bCloseNow, isClosingAll) = (false, false, false);
        // Runs after the flags are cleared, so IsActive is already false for the receiver. The
        // result is read from the execute window, whether or not anything was crafted.
        m_sCallback?.Invoke(m_sExecuteWindow.IsAlter, m_sExecuteWindow.CreateList, m_sExecuteWindow.UseList);
        ShowMotion(0);
    }

    static void ShowMotion(int motion)
    {
        // Outside a map area, or with no current character, there is no one to animate.
        if (System_MenuManager.IsMapArea() && RealtimeView_MultiPlay.CurrentCharaData is { } member) member.MotionID = motion;
    }

    void Init(RecipeList list, AlterCallback? onExit)
    {
        (m_sCallback, m_bAlterOnly, m_bActive) = (onExit, false, true);
        m_sExecuteWindow.Owner.SetActive(false);
        RecipePage.SetActive(false);
        // The data must be in place before OnDispCategorySelect, which asks the list for the
        // number of new recipes on each card.
        m_sRecipeList.SetData(list, OnSelectRecipe, OnDetailRecipe);
        Owner.SetActive(true);
        m_sAnim.PlayInAnimation(true);
        OnDispCategorySelect();
    }

    void OpenForOneRecipe(AlterCallback? onExit)
    {
        (m_sCallback, m_bAlterOnly, m_bActive, m_eKind) = (onExit, true, true, EAlterKind.eDEFAULT);
        SetTitle();
        m_sExecuteWindow.Owner.SetActive(false);
        Owner.SetActive(true);
        CategoryPage.SetActive(false);
        m_sRecipeList.Owner.SetActive(false);
        m_sAnim.PlayInAnimation(true);
    }

    void RequestRecipe(int recipeID, bool onceQuit) => NetworkManager.AlchemyRecipeInfo(recipeID, answer =>
    {
        // The answer may come after the screen has been closed, and must not open the window then.
        // A missing inventory counts as no candidates.
        if (answer.ERR == 0 && m_bActive) DispExecuteWindow(recipeID, answer.INV?.AllAndContainerConditional ?? [], null, onceQuit);
    });

    void DispExecuteWindow(int recipeID, List<InventoryInfo> inv, List<InventoryInfo>? ignoreInventory, bool onceQuit)
    {
        m_sExecuteWindow.Owner.SetActive(true);
        m_sExecuteWindow.Init(recipeID, inv, ignoreInventory, onceQuit);
        UISound.Play(eSoundID.system_000);
    }

    void Dismiss()
    {
        m_bCloseNow = true;
        UISound.Play(eSoundID.system_003);
        // Back may be tapped while a chosen category is still animating out; the pending
        // OnDispRecipe must not run on a closing screen.
        m_sCategorySelect.ClearOutEndMethod();
        m_sCategorySelect.PlayOutAnimation();
        // Stays off until OnDismiss turns the buttons on again for the next opening.
        Util.SetEnableButton(Owner, false);
        m_sAnim.PlayOutAnimation();
    }

    void SetTitle()
    {
        foreach (var (index, title) in m_asTitleList.Index()) title.Owner.SetActive(index == (int)m_eKind);
    }
}
