/*
 * Fetches the shop's catalogue, shows one of two commodity lists for the chosen tab, and carries a
 * purchase from a tapped price to the server's answer. Init sends the request; OnCatalogue stores
 * the answer, picks the opening tab, builds the tabs and hands over to InitTab, which fills the
 * list through StartTab when the menu is on screen. A purchase runs from OnDecideConfirm over
 * OnDecideBuy and the dialog to Buy and BuyResult. These steps share m_sTarget, the chosen price,
 * and m_eSelectTab, which decides through ActiveList whose selected row is bought.
 */
namespace Greenvine.Game;

/// <summary>The goods shop: a tab per category of the catalogue, the commodities of the chosen one, and buying at a price.</summary>
public partial class ShopMenuCom : ShopMenuBase
{
    /// <summary>The tab chosen when the catalogue next arrives; a quest sets it to its cost item's category.</summary>
    public static int si_StartTab = (int)EShopComKind.eOTHER;

    public ShopComListView m_sListView;
    public ShopComEquipListView m_sEquipListView;
    public SceneObject m_goTabPrefab;
    public Grid m_sTabGrid;
    public ScrollView m_sTabScroll;
    public UIScrollListArrow? m_sTabScrollArrow;
    [Transient] List<ShopComTab> m_vTabs = [];
    EShopComKind m_eSelectTab;
    EShopComKind m_eNextTab;
    [Transient] ShopComInfo.ShopSellInfo? m_sTarget;
    [Transient] ShopComInfoList m_sInfo = new() { CTG = [] };

    /// <summary>
    /// Follows m_eSelectTab, so it names the new list as soon as InitTab runs, even while StartTab
    /// is still waiting for the old one to leave.
    /// </summary>
    ShopComListBase ActiveList => m_eSelectTab == EShopComKind.eEQUIP ? m_sEquipListView : m_sListView;

    public override void Init()
    {
        Sound_Manager.GetInst().PlayMusic(eMusicID.Town_Shop);
        (m_bInit, m_eNext) = (false, EKind.eNONE);
        m_sListView.Owner.SetActive(false);
        m_sEquipListView.Owner.SetActive(false);
        // m_bInit stays false until the answer arrives; OnCatalogue then sets it, directly on
        // failure or through InitTab.
        NetworkManager.ShopComInfo(OnCatalogue);
        if (!System_MenuManager.IsField())
            TutorialManager.Instance.ExecTutorial(eTutorial.First_Shop);
    }

    public void ChangeTab(ShopComTab tab)
    {
        if ((EShopComKind)tab.Kind == m_eSelectTab)
            return;
        UISound.Play(eSoundID.system_001);
        InitTab((EShopComKind)tab.Kind);
    }

    public void InitTab(EShopComKind kind)
    {
        (m_eSelectTab, m_eNextTab, m_bInit) = (kind, kind, true);
        // On screen, StartTab lets the old list leave before the new one comes in; off screen the
        // list is filled at once.
        if (Owner.IsActiveInHierarchy)
        {
            Run(StartTab());
            return;
        }

        var list = Category(kind)?.LIST ?? [];
        if (kind == EShopComKind.eEQUIP)
            m_sEquipListView.Init(EShopComKind.eEQUIP, list);
        else
            m_sListView.Init(kind, list);
    }

    public void OnClose()
    {
        m_eNext = EKind.eSELECT;
        // A quest's choice of tab holds for one visit; the next one starts from eOTHER again.
        si_StartTab = (int)EShopComKind.eOTHER;
    }

    public override void Dismiss()
    {
        Sound_Manager.GetInst().PlayPrevMusic();
        base.Dismiss();
        m_sEquipListView.Dismiss();
        m_sListView.Dismiss();
    }

    /// <summary>A price button was tapped: a single price is bought, a combined one first asks which currency.</summary>
    public void OnDecideConfirm(ShopComPriceItem priceItem)
    {
        if (!priceItem.IsMulti)
        {
            OnDecideBuy(priceItem.Price);
            return;
        }

        DialogSelectPaymentKind.Create().Init(priceItem.PriceList, OnDecideBuy);
    }

    public void OnDecideBuy(ShopComInfo.ShopSellInfo? entry)
    {
        if (entry == null)
            return;

        // Kept in a field because Buy, run from the dialog's callback, takes no argument, and
        // BuyResult counts the purchase on it.
        m_sTarget = entry;
        var (currency, remaining) = ((EWealthKind)entry.WTHDF, entry.GetRemainCount());
        var content = $"消耗{MasterData.Wealth.Find(entry.WTHDF)?.NAME}\r\n確定購買「{GoodsText()}」嗎？" + RemainingText(entry, remaining);
        DialogBuyConfrim.Create(content, currency, entry.WTHCNT, result =>
        {
            if (result == EButtonKind.eDECIDE)
                Buy();
        }, entry.PAYONLY > 0);
    }

    public void Buy()
    {
        // The row is read when the purchase is confirmed, and both it and the price are needed: DF
        // names the commodity, SELLID the price.
        var row = ActiveList.SelectItem;
        if (row == null || m_sTarget == null)
            return;
        NetworkManager.ShopComBuy(row.Info.DF, m_sTarget.SELLID, BuyResult);
    }

    public void BuyResult(BuyResponse response)
    {
        if (response.ERR != 0)
        {
            GameStateManager.Instance.DispAnyPopup();
            return;
        }

        var field = Game_Manager.GetInst();
        if (System_MenuManager.IsField() && field != null)
            field.UpdateHealItemCount();
        UISound.Play(eSoundID.menu_019);
        DialogCommon.CreateOKDialog(response.INV_ADD?.CON is { Count: > 0 } ? "已購買\r\n\r\n由於背包已滿\r\n已送到倉庫。" : "已購買");

        // The use is counted before the list is refreshed, and the catalogue is not requested
        // again.
        m_sTarget?.AddUseCount();
        ActiveList.UpdateInfo();
    }

    void OnCatalogue(ShopComInfoResponse response)
    {
        if (response.ERR != 0 || response.API == null)
        {
            // The road has shown the server's popup; a shop with no catalogue ends at once.
            (m_bInit, m_eNext) = (true, EKind.eSELECT);
            return;
        }

        m_sInfo = response.API;
        m_sInfo.CTG ??= [];
        var start = TutorialManager.Instance.GetFlag(eTutorial.First_Shop) ? (EShopComKind)si_StartTab : EShopComKind.eEQUIP;
        // A start tab missing from the catalogue gives way to the first category: if eOTHER is
        // absent and CTG[0].NO is 3, tab 3 opens. An empty catalogue keeps the start tab and gets
        // an empty list. The field is set before CreateTab, which marks the selected tab by it.
        m_eSelectTab = Category(start) != null || m_sInfo.CTG.Count == 0 ? start : (EShopComKind)m_sInfo.CTG[0].NO;
        CreateTab();
        InitTab(m_eSelectTab);
    }

    void CreateTab()
    {
        foreach (var tab in m_vTabs)
            tab.Owner.SetActive(false);

        foreach (var (index, category) in m_sInfo.CTG.Index())
        {
            // Tabs are reused: after six categories, a catalogue of four fills the first four and
            // leaves two hidden. The index rises by one, so at most one tab is added per step.
            if (index == m_vTabs.Count)
                m_vTabs.Add(Util.InstantiateInChildren<ShopComTab>(m_goTabPrefab, m_sTabGrid.Owner));
            var tab = m_vTabs[index];
            var hasEvent = (category.LIST ?? []).Any(goods => goods.MRK?.EVE > 0);
            tab.Owner.SetActive(true);
            tab.Init(category.NO, category.LIST is { Length: > 0 }, category.NO == (int)m_eSelectTab, hasEvent);
        }

        m_sTabGrid.SortByName = true;
        m_sTabGrid.Reposition();
        m_sTabScroll.ResetPosition();
        m_sTabScroll.Enabled = m_sInfo.CTG.Count > 5;
        CallLater(nameof(ResetTabArrows), 0.1f);
    }

    public void ResetTabArrows()
    {
        if (m_sTabScrollArrow != null)
            m_sTabScrollArrow.Reset();
    }

    Steps StartTab()
    {
        var category = Category(m_eSelectTab);
        var list = category?.LIST ?? [];
        if (m_eSelectTab == EShopComKind.eEQUIP)
        {
            if (!m_sListView.IsDismissEnd())
                m_sListView.Dismiss();
            while (!m_sListView.IsDismissEnd())
                yield return Wait.Frame;
            m_sEquipListView.Init(EShopComKind.eEQUIP, list);
        }
        else
        {
            if (!m_sEquipListView.IsDismissEnd())
                m_sEquipListView.Dismiss();
            // The tabs other than equipment share m_sListView, so it too has to leave before it is
            // filled with the new category.
            if (!m_sListView.IsDismissEnd())
                m_sListView.Dismiss();
            while (!m_sEquipListView.IsDismissEnd() || !m_sListView.IsDismissEnd())
                yield return Wait.Frame;
            m_sListView.Init(m_eSelectTab, list);
        }

        // InitTab sets both fields together, so after the wait this takes the tab asked for last.
        m_eSelectTab = m_eNextTab;
    }

    ShopComInfo? Category(EShopComKind kind) => m_sInfo.CTG.Find(category => category.NO == (int)kind);

    /// <summary>What the confirmation names: the commodity when it gives several things, else the one thing and its count.</summary>
    string GoodsText()
    {
        var (row, contents) = (ActiveList.SelectItem, ActiveList.SelectDetail);
        var name = row != null ? row.Info.NAME : "";
        if (contents == null || contents.IsMultiItem())
            return name;
        if (contents.GetCurrentItem() is { } item)
            return $"{MasterData.Item.Find(item.DF)?.NAME}×{item.CNT}";
        if (contents.GetCurrentWealth() is { } wealth)
            return $"{MasterData.Wealth.Find(wealth.DF)?.NAME}×{wealth.CNT}";
        return "";
    }

    static string RemainingText(ShopComInfo.ShopSellInfo entry, int remaining)
    {
        // Nothing is added at zero or below; a daily limit with 2 purchases left adds a line with
        // 今日剩餘2次.
        if (remaining <= 0)
            return "";
        return (EShopLimitKind)entry.GetActiveLimit().TYPE switch
        {
            EShopLimitKind.eMONTHLY => $"\r\n（本月剩餘{remaining}次購買次數）",
            EShopLimitKind.eDAILY => $"\r\n（今日剩餘{remaining}次購買次數）",
            EShopLimitKind.eONCE => $"\r\n（剩餘{remaining}次購買次數）",
            _ => "",
        };
    }
}
