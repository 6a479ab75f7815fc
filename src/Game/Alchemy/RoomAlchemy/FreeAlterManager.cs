/*
 * Runs one member's side of a shared alchemy from the choice of keywords to closing. Init joins a
 * running record or opens the keyword window, whose handler starts a record and waits until it can
 * be read; Join then hands it to FreeAlterExecute. Tapping a position claims it, opens the item
 * picker and writes the chosen item into the claim. Progress is shared through the record's
 * claims, its result and its flags, while m_eState tells which step this client is in.
 */
namespace Greenvine.Game;

/// <summary>An alchemy shared by a room: one member names it, all bring materials, and its product is drawn on the starter's client.</summary>
public class FreeAlterManager : Component
{
    public const string TemplatePath = "UI/Alchemy/FreeAlter";
    public const int ResultKey = 1;

    /// <summary>
    /// Used by QualityOf for a position without a record. Qualities 50, 41 and 30 with two such
    /// positions give (121 + 20) / 5 = 28.2, rounded up to 29.
    /// </summary>
    const int EmptyPositionQuality = 10;

    public enum EState { eBRINGIN, eSELECT_KEYWORD, eWAIT, eSELECT_MATERIAL, eDISMISS }

    AnimationController m_sAnim;
    FreeAlterExecute m_sExecuteWindow;
    AlterKeywordSelect m_sKeywordSelect;
    SceneObject m_trDetailRoot;
    ItemDetailWindow? m_sDetailWindow;
    Game_UI_Status m_sPlayerStatus;
    ItemSelectWindow m_sSelectWindow;
    int m_iRoomID;
    int m_iSelectIndex = -1;
    EState m_eState;
    MultiPlay_AlchemyData? m_sMultiplayData;

    public bool IsActive => Owner.IsActive;

    static int OwnID => RealtimeView_MultiPlay.CurrentCharaData?.ID ?? 0;

    /// <summary>The mean over all positions, rounded up.</summary>
    public static int QualityOf(MultiPlay_AlchemyData data) => (int)Math.Ceiling(Enumerable.Range(0, AlterKeywordDefine.caiSubcategoryList.Length)
        .Average(index => data.GetAlchemyMaterialDataFromIndex(index)?.Quality ?? EmptyPositionQuality));

    /// <summary>Any entry of the third keyword's row, each as likely as the others.</summary>
    public static int DrawProduct(int keyword)
    {
        var products = AlterKeywordDefine.ResultTable[keyword];
        return products[Dice.Range(0, products.Length)];
    }

    /// <summary>Joins the alchemy that a member has started, or starts one when there is none.</summary>
    public void Init(int host)
    {
        (m_iRoomID, m_iSelectIndex, m_sMultiplayData) = (0, -1, null);
        Owner.SetActive(true);
        m_sExecuteWindow.Owner.SetActive(false);
        m_sKeywordSelect.Owner.SetActive(false);
        m_sPlayerStatus.Init(ether: false, call: false, spoon: true);
        m_sAnim.PlayInAnimation(true);

        if (RealtimeView_MultiPlay.GetAlchemyDataFromCharaID(host) is { } running)
        {
            Join(running);
        }
        else
        {
            m_eState = EState.eSELECT_KEYWORD;
            m_sKeywordSelect.Init(Handler.Named(this, nameof(OnSelectKeyword)));
        }

        NetworkManager.InventorySummary(null);
    }

    public void Join(MultiPlay_AlchemyData data)
    {
        (m_sMultiplayData, m_iRoomID, m_eState) = (data, data.CharaID, EState.eWAIT);
        m_sKeywordSelect.Owner.SetActive(false);
        m_sExecuteWindow.Init(data, OnCloseButton);
    }

    public void OnSelectMaterial(FreeAlterMaterialInfo btn)
    {
        // m_iSelectIndex is 0 or more while the picker is open, so taps on positions are ignored
        // then.
        if (m_iSelectIndex < 0 && m_sMultiplayData != null) Run(Claim(m_sMultiplayData, btn.Index));
    }

    public void OnDecideMaterial()
    {
        m_sSelectWindow.Dismiss();
        UISound.Play(eSoundID.system_001);
    }

    public void OnDetail(InventoryInfo mat)
    {
        if (m_sDetailWindow == null) m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);
        m_sDetailWindow.Init(mat, null, false);
    }

    public void OnExecute()
    {
        if (m_sMultiplayData is not { IsEnabled: true } data) return;

        // The entry is stored before IsResult is raised, because the execute window looks for it
        // once the flag is set.
        data.ResultList[ResultKey] = new(DrawProduct(data.Keyword03), QualityOf(data), 1);
        data.IsResult = true;
    }

    public void OnCloseButton()
    {
        if (m_eState == EState.eDISMISS) return;

        if (m_sMultiplayData is not { IsEnabled: true } data)
        {
            Dismiss();
            return;
        }

        DialogCommon.CreateYesNODialog("確定取消鍊金嗎？", answer =>
        {
            if (answer == EButtonKind.eDECIDE) Withdraw(data);
        });
    }

    public void OnClose() => Owner.SetActive(false);

    protected override void OnUpdate()
    {
        // Covers a record that ended without a result while this client waits. During item
        // selection the state differs, and OnDecideMaterials makes the same check afterwards.
        if (m_eState == EState.eWAIT && m_sMultiplayData is { IsResult: false, IsEnabled: false }) CloseAsCancelled();
    }

    [Template(TemplatePath)]
    static void Build(Layout<FreeAlterManager> ui, FreeAlterManager alter)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Night);
        ui.Ribbon("合作鍊金", alter.OnCloseButton);
        alter.m_sPlayerStatus = AlchemyLook.Purse(ui);
        alter.m_sExecuteWindow = ui.Child<FreeAlterExecute>((page, window) => window.Build(page, alter)).Cover().Hidden();
        alter.m_sKeywordSelect = ui.Child<AlterKeywordSelect>(AlterKeywordSelect.Build).Cover().Hidden();
        alter.m_sSelectWindow = AlterExecuteMaterialSelect.AddPicker(ui, alter.OnDecideMaterial);
        alter.m_trDetailRoot = ui.Slot("DetailRoot");
        alter.m_sAnim = ui.InAndOut();
        alter.m_sAnim.SetOnEndMethod(ui, nameof(OnClose));
    }

    Steps OnSelectKeyword()
    {
        var words = m_sKeywordSelect.Keywords;
        // The record is not taken from this call; the loop polls until it shows up under this
        // member's ID.
        RealtimeView_MultiPlay.StartAlchemy(OwnID, words[0], words[1], words[2]);
        while (RealtimeView_MultiPlay.GetAlchemyDataFromCharaID(OwnID) == null) yield return Wait.Frame;
        Join(RealtimeView_MultiPlay.GetAlchemyDataFromCharaID(OwnID)!);
    }

    Steps Claim(MultiPlay_AlchemyData data, int index)
    {
        RealtimeView_MultiPlay.StartAlchemyMaterialSelect(m_iRoomID, index, OwnID);
        while (data.IsEnabled && data.GetAlchemyMaterialDataFromIndex(index) == null) yield return Wait.Frame;
        // Another member may have got the position first; the claim then carries a different
        // CharaID and no picker opens.
        if (!data.IsEnabled || data.GetAlchemyMaterialDataFromIndex(index) is not { } claim || claim.CharaID != OwnID) yield break;

        // The picker is given the item family of this position. Zeroing the claim afterwards makes
        // a position that this member had already filled count as unfilled until a new item is
        // decided.
        m_sSelectWindow.Init(true, null, 1, AlterKeywordDefine.caiSubcategoryList[index], OnDecideMaterials);
        (claim.InventoryID, claim.ItemID, claim.Quality) = (0, 0, 0);
        (m_iSelectIndex, m_eState, m_sExecuteWindow.Enabled) = (index, EState.eSELECT_MATERIAL, false);
        UISound.Play(eSoundID.system_000);
    }

    /// <summary>
    /// Receives the picker's choice. Null or an empty list gives the position up through IsCancel,
    /// and a claim that has vanished meanwhile is left alone.
    /// </summary>
    void OnDecideMaterials(List<InventoryInfo>? select)
    {
        // The index is copied because the next statement sets m_iSelectIndex back to -1; that
        // statement also lets the execute window update again.
        var (data, index) = (m_sMultiplayData!, m_iSelectIndex);
        (m_iSelectIndex, m_eState, m_sExecuteWindow.Enabled) = (-1, EState.eWAIT, true);
        // The result was drawn from the claims as they stood, so a late choice is dropped.
        if (data.IsResult) return;

        if (!data.IsEnabled) CloseAsCancelled();
        else if (data.GetAlchemyMaterialDataFromIndex(index) is not { } claim) return;
        else if (select is [var item, ..]) (claim.InventoryID, claim.ItemID, claim.Quality) = (item.ID, item.DF, item.QTY);
        else claim.IsCancel = true;
    }

    void Withdraw(MultiPlay_AlchemyData data)
    {
        foreach (var claim in data.MaterialList.Values.Where(claim => claim.IsEnabled && claim.CharaID == OwnID)) claim.IsCancel = true;
        // The starter cancels the whole alchemy; other members withdraw just their own claims.
        if (data.CharaID == OwnID) data.IsCancel = true;
        Dismiss();
    }

    void CloseAsCancelled()
    {
        GuideManager.Instance.Init("已取消鍊金。※素材已返還。", eSoundID.system_011);
        // The record is disabled by now, so OnCloseButton dismisses without asking.
        OnCloseButton();
    }

    void Dismiss()
    {
        (m_eState, m_iRoomID) = (EState.eDISMISS, 0);
        m_sExecuteWindow.Dismiss();
        m_sAnim.PlayOutAnimation();
    }
}
