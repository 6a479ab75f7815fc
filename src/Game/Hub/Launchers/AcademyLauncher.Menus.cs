/*
 * Opens the screens reached from the hub's buttons and menu, and handles their closing. Windows
 * that exclude each other go through OpenAlone, which releases the others before it takes its own
 * from its slot. Screens that need server data ask for it first and open only if the answer
 * carries no error. Closing callbacks bring the hub back up to date: badges, party, NPCs, level
 * and name. A trip from the quest board to the shop is remembered in m_bGotoShop, so that closing
 * the shop leads back to the board.
 */
namespace Greenvine.Game;

public partial class AcademyLauncher
{
    public SpawnPrefabData m_sShop;
    public SpawnPrefabData m_sPresent;
    /// <summary>
    /// Build assigns no template to this slot, yet ReleaseMenu calls ReleaseInstance on it, so it
    /// must exist from the start.
    /// </summary>
    public SpawnPrefabData m_sCharaEdit = new();
    public SpawnPrefabData m_sOtherMenu;
    public SpawnPrefabData m_sFairyPick;
    public SpawnPrefabData m_sRanking;
    public SpawnPrefabData m_sTreasure;
    public SpawnPrefabData m_sContainer;
    [Transient] public SpawnPrefabData? m_sCurrentMenu;

    /// <summary>
    /// Set when the quest board closes in favour of the shop, and cleared when the shop's closing
    /// reopens the board.
    /// </summary>
    bool m_bGotoShop;

    /// <summary>Destroys the windows that exclude each other, except for the one about to open.</summary>
    public void ReleaseMenu(SpawnPrefabData? current)
    {
        m_sCurrentMenu = current;
        // The storage, treasure and fairy slots are not in this list, so opening another window
        // does not release them. Passing null matches no slot and releases all that are listed.
        foreach (var slot in (SpawnPrefabData[])[m_sShop, m_sPresent, m_sCharaEdit, m_sOtherMenu, m_sRanking])
        {
            if (slot != current)
                slot.ReleaseInstance();
        }
    }

    public void OnInventory()
    {
        PlaySound(eSoundID.system_000);
        OpenInventory();
    }

    public void OnContainer() => NetworkManager.InventorySummary(res =>
    {
        if (res.ERR == 0)
            m_sContainer.GetObject<ContainerManager>().Init();
    });

    public void OnComposite() => Game_UI_Common.Composite.Init(null);

    public void OnAlchemy()
    {
        if (!IsDone(eTutorial.Main06_Alter001))
            ForceAllClose();
        Game_UI_Common.Alter.Disp(OnCloseAlchemy);
    }

    public void OnPartyMenu() => Game_UI_Common.Party.Init(OnCloseParty, EPartyMode.eEDIT);

    public void OnCloseParty()
    {
        UpdateGrowBadge();
        // Exactly one of the two refreshes runs: the NPC update if the hub asks for it, otherwise
        // a respawn of the party alone.
        if (Hub.IsNeedUpdateNPC())
            Hub.UpdateNPC();
        else
            Hub.RespawnParty();
        ShowLevel();
    }

    public void OnEventQuest() => NetworkManager.QuestSummary(res =>
    {
        if (res.ERR == 0)
            LoadEventQuest(res.API, ev: true);
    });

    public override void OnCloseQuest(bool update, int presentNum, bool gotoShop)
    {
        (m_bGotoShop, State.iPresentNum) = (gotoShop, presentNum);
        base.OnCloseQuest(update, presentNum, gotoShop);
        // The new count is already in State, so it is kept even when no update is asked for; only
        // the redraw is skipped.
        if (update)
            UpdatePresentBadge();
        if (m_bGotoShop)
            OnOpenShop();
        Hub.UpdateNPC();
    }

    /// <summary>
    /// The closing callback can be passed whichever way the shop was opened, because
    /// ReturnToQuestBoard does nothing unless the player came from the quest board.
    /// </summary>
    public void OnOpenShop() => OpenAlone<ShopHomeManager>(m_sShop).Init(ShopMenuBase.EKind.eSHOP, _ => ReturnToQuestBoard(), false);

    public void OnOpenGacha()
    {
        // While a tutorial runs, the gacha stays shut until its own step is done; with no tutorial
        // running it opens freely.
        if (!TutorialManager.Instance.IsExec() || IsDone(eTutorial.Main07_Gacha000))
            OpenGacha(restart: false);
    }

    public void RestartGachaDirection() => OpenGacha(restart: true);

    public void OnOpenPresent() => OpenPresentBox(remaining =>
    {
        SetPresentCount(remaining);
        Hub.UpdateNPC();
    });

    /// <summary>
    /// Differs from OnOpenPresent only on closing: the remaining count is stored and drawn, but the
    /// hub's NPCs are not updated.
    /// </summary>
    public void OnOpenPresentCloseActivity() => OpenPresentBox(SetPresentCount);

    public void OnOpenNews() => WebViewWindow.Create().Init(URLDefine.csINFO);

    public void OnRanking() => OpenAlone<RankingUIManager>(m_sRanking).Init();

    public void OnFaceBook() => FacebookView.CreateFacebook().Init();

    public void OnActivity()
    {
        var page = WebViewWindow.Create();
        page.Init(PhoneBindWindow.taskSiginPoliteWebUrl ?? "");
        page.activityOpen = true;
    }

    public void OnTreasure() => NetworkManager.HuntStatus(res =>
    {
        // The window hands its latest hunt status to OnCloseTreasure, which redraws the completion
        // badge without another request.
        if (res.ERR == 0)
            m_sTreasure.GetObject<TreasureManager>().Init(res.API!, OnCloseTreasure);
    });

    public void OnOtherMenu() => OpenAlone<OtherMenuManager>(m_sOtherMenu).Init(OnCharaEditExit);

    public void OnCharaEditExit(bool update)
    {
        if (!update)
            return;

        Hub.RespawnParty();
        m_sPlayerName.Text = Markup.Plain(State.UserName);
    }

    public void OnFairyPick(Action<InventoryList?> onClose) => NetworkManager.FairyArea(res =>
    {
        if (res.ERR == 0)
            OpenAlone<FairyPickWindow>(m_sFairyPick).Init(res.API!, onClose);
    });

    T OpenAlone<T>(SpawnPrefabData slot) where T : Component
    {
        ReleaseMenu(slot);
        return slot.GetObject<T>();
    }

    /// <summary>
    /// Shares its slot with the shop, so ReleaseMenu spares that instance when one follows the
    /// other. The window receives the badge's SetActive as its callback and so decides whether the
    /// mark stays lit.
    /// </summary>
    void OpenGacha(bool restart) => OpenAlone<ShopHomeManager>(m_sShop).Init(ShopMenuBase.EKind.eGACHA, m_goGachaBadge.SetActive, restart);

    void OpenPresentBox(Action<int> onClose) => NetworkManager.PresentSummary(res =>
    {
        if (res.ERR == 0)
            OpenAlone<PresentManager>(m_sPresent).Init(res, onClose);
    });

    void ReturnToQuestBoard()
    {
        // A shop opened from the menu ends here. Otherwise the flag is cleared before the board
        // reopens, so a later visit to the shop does not lead back again, and the board returns to
        // its last tab.
        if (!m_bGotoShop)
            return;

        (m_bGotoShop, m_eQuestTab) = (false, QuestListWindow.GetLastTabKind());
        OnQuest();
    }

    void OnCloseAlchemy(bool execute, List<InventoryInfo> createList, List<InventoryInfo> useList)
    {
        UpdateUIActive();
        // The hub may already be gone when the alchemy screen closes, for instance while the scene
        // is being left.
        if (Hub != null)
            Hub.UpdateNPC();
    }

    void OnCloseTreasure(HuntStatus status)
    {
        State.DispAllNotice(true);
        UpdateTreasureBadge(status);
    }
}
