namespace Greenvine.Game;

/// <summary>The one dialog for the details of an item or an enemy. It is used once, and destroys itself.</summary>
public partial class ItemDetailWindow : Component
{
    public const string TemplatePath = "UI/Dialog/UI_ItemDetails";

    public delegate void CloseEvent(InventoryList updateInventory, int updateFav, int gotoAlter);

    public delegate void SimpleCloseEvent();

    public SpawnPrefabData m_sFairyPickWindow;

    /// <summary>The centred place, and the place beside a list.</summary>
    public SceneObject[] m_atrItemRoot;
    public Button m_sAlterButton;
    public ItemDetailBase m_sItemInfo;
    public ItemDetailEquipment m_sEquipInfo;
    public ItemDetailEnemy m_sEnemyInfo;
    public ItemDetailHowtoGet m_sHowto;
    public ItemDetailAlterList m_sAlterList;
    public SceneObject m_goShade;

    /// <summary>Fades what lies around the view.</summary>
    public UITweenReset m_sSurroundings;
    ItemDetailBase m_sActiveWindow;
    [Transient] CloseEvent? m_sOnCloseEvent;
    [Transient] SimpleCloseEvent? m_sOnSimpleClose;
    [Transient] InventoryList m_sInventoryList = new();
    int m_iGotoAlter;

    /// <summary>
    /// A detail window made at a root. One asked for inside a list, as a row's reward icon asks, opens beside the list, not in it: a
    /// list's view clips what lies in its rows, and the window would be cut to the row that was held.
    /// </summary>
    public static ItemDetailWindow Create(SceneObject root) => Prefab.Spawn<ItemDetailWindow>(TemplatePath, OutsideLists(root));

    static SceneObject OutsideLists(SceneObject root)
    {
        for (var list = root.GetAbove<ScrollView>(); list != null && list.Owner.Parent != null; list = root.GetAbove<ScrollView>())
            root = list.Owner.Parent;
        return root;
    }

    /// <summary>The detail window already below a root, or a new one made there.</summary>
    public static ItemDetailWindow In(SceneObject root)
    {
        var window = root.GetBelow<ItemDetailWindow>(includeInactive: true);
        return window != null ? window : Create(root);
    }

    public ItemDetailBase GetWindow(MasterItem master) => GetWindow(master.CATEG);

    public ItemDetailBase GetWindow(int category) => Choose(GameUtil.IsEquip((ECategory)category) ? m_sEquipInfo : m_sItemInfo);

    public ItemDetailEnemy GetEnemyWindow() => (ItemDetailEnemy)Choose(m_sEnemyInfo);

    public void Bringin()
    {
        m_sActiveWindow.Bringin();
        m_sSurroundings.ResetTweenForward();
        Util.SetEnableButton(Owner, true);
        UISound.Play(eSoundID.system_005);
    }

    public void Dismiss()
    {
        m_sActiveWindow.Dismiss();
        m_sSurroundings.ResetTweenReverse();
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    /// <summary>Reports to the caller and goes, without any animation.</summary>
    public void OnExit()
    {
        var hold = m_sActiveWindow == m_sItemInfo ? m_sItemInfo.Info?.HLD ?? 0 : 0;
        m_sOnCloseEvent?.Invoke(m_sInventoryList, hold, m_iGotoAlter);
        m_sOnSimpleClose?.Invoke();
        Owner.Destroy();
    }

    public void OnGotoAlter(int recipeID)
    {
        m_iGotoAlter = recipeID;
        Dismiss();
    }

    public void OnFairy(ItemDetailHowtoGetItem info) => NetworkManager.FairyArea(res =>
    {
        if (res.ERR == 0 && this != null)
            m_sFairyPickWindow.GetObject<FairyPickWindow>().Init(res.API, OnExitFairyWindow);
    });

    public void OnExitFairyWindow(InventoryList? add)
    {
        if (add == null)
            return;

        m_sInventoryList.Add(add);
        m_sHowto.UpdateInfo();
    }

    protected override void OnDisable() => m_sFairyPickWindow.ReleaseInstance();

    ItemDetailBase Choose(ItemDetailBase chosen)
    {
        foreach (var view in (ItemDetailBase[])[m_sItemInfo, m_sEquipInfo, m_sEnemyInfo])
            view.Owner.SetActive(view == chosen);
        chosen.m_sAnim.SetOnEndMethod(Owner, nameof(OnExit));
        return m_sActiveWindow = chosen;
    }
}
