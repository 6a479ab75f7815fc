/*
 * Shows one drop or one amount of currency inside a chest and runs its opening. Init or InitWealth
 * fills the cell and holds the open clip at its start with speed 0; AnimStart then lets it run,
 * while AnimEnd jumps to its end. A routine started by either Init waits for the clip to finish
 * and then writes the count. Which of the two filled the icon also decides what a tap shows.
 */
namespace Greenvine.Game;

/// <summary>A dropped item in its chest, which opens when told; the result screens of battles, explorations and picks show it.</summary>
public partial class BattleResultItemIcon : Component
{
    /// <summary>
    /// The number goes into the chest's sprite name, so reordering the values would change the
    /// pictures.
    /// </summary>
    public enum EBoxKind { eNONE, eNORMAL, eRARE }

    public const string TemplatePath = "Game/UI/BattleArea/BattleResultItemIcon";
    const string OpenClip = "open";

    public ClipPlayer m_sAnim;
    public Sprite[] m_asBox = [];
    public SceneObject m_goRareEffect;
    public SceneObject m_trItemBarRoot;
    public SceneObject m_trDetailRoot;
    public ClipState? m_sAnimState;
    public ItemBar? m_sDetail;
    /// <summary>
    /// The drop rate after Init, but the amount of currency after InitWealth; ShowRate prints
    /// either one.
    /// </summary>
    public int m_skillRate;
    public InventoryInfo? m_sInventoryInfo;
    public int m_iWealth;
    public ItemDetailWindow? m_sDetailWindow;

    /// <summary>
    /// Clearing m_iWealth and setting the item makes OnDetail open the item card. An icon may be
    /// reused, so both fields are set each time.
    /// </summary>
    public void Init(InventoryInfo dropItem, int boxKind, int rate)
    {
        (m_sInventoryInfo, m_iWealth, m_skillRate) = (dropItem, 0, rate);
        RestShut();
        PaintChest(boxKind);
        m_goRareEffect.SetActive(GameUtil.GetQualityRank(dropItem.QTY) > EQuality.eC);
        var cell = Cell();
        cell.Init(dropItem);
        cell.SetEnableSelect(true);
        cell.InitSelectEvent(OnDetail);
        cell.InitDetailEvent(OnDetail);
        Run(End());
    }

    public void InitWealth(int df, int num, int boxKind)
    {
        (m_sInventoryInfo, m_iWealth, m_skillRate) = (null, df, num);
        RestShut();
        PaintChest(boxKind);
        m_goRareEffect.SetActive(false);
        var cell = Cell();
        cell.Init((EWealthKind)df, num);
        cell.SetEnableSelect(true);
        cell.InitSelectEvent(OnDetail);
        cell.InitDetailEvent(OnDetail);
        Run(End());
    }

    /// <summary>
    /// The cell is created on first use and kept, so a reused icon refills it instead of stacking a
    /// second one.
    /// </summary>
    ItemBar Cell()
    {
        if (m_sDetail == null)
            m_sDetail = ItemBar.Create(m_trItemBarRoot);
        return m_sDetail;
    }

    // The chest rests shut on the clip's first frame until it is told to open.
    void RestShut()
    {
        m_sAnimState = m_sAnim[OpenClip];
        m_sAnim.Play(OpenClip);
        if (m_sAnimState == null)
            return;
        (m_sAnimState.Speed, m_sAnimState.Time) = (0, 0);
    }

    void PaintChest(int boxKind)
    {
        // Kind 2 gives icon_chest02_01 for the body and icon_chest02_02 for the lid.
        for (var i = 0; i < m_asBox.Length; i++)
            m_asBox[i].SpriteName = $"icon_chest{boxKind:D2}_{i + 1:D2}";
    }

    public void AnimStart()
    {
        if (m_sAnimState == null)
            return;
        m_sAnimState.Speed = 1;
        m_sAnim.Play(OpenClip);
    }

    public void AnimEnd()
    {
        if (m_sAnimState != null)
        {
            m_sAnim.Play(OpenClip);
            m_sAnimState.NormalizedTime = 1;
            m_sAnimState.Speed = 1;
        }
        ShowRate();
    }

    Steps End()
    {
        yield return Wait.Frame;
        // Speed 0 means the chest is still held shut, so the wait goes on until it has been opened
        // and has run to the end. A missing clip state matches neither pattern and ends the wait.
        while (m_sAnim.IsPlaying && m_sAnimState is { Speed: 0 } or { NormalizedTime: < 1 })
            yield return Wait.Frame;
        ShowRate();
    }

    void ShowRate()
    {
        // A rate of 1 or less leaves the cell's own count as it was filled.
        if (m_skillRate <= 1 || m_sDetail == null || m_sDetail.m_sNum == null)
            return;
        m_sDetail.ShowCount(m_skillRate.ToString("N0"), true);
    }

    public void OnDetail(ItemBar bar)
    {
        if (m_sInventoryInfo != null)
        {
            if (m_sDetailWindow == null)
                m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);
            m_sDetailWindow.Init(m_sInventoryInfo.DF, 1, m_sInventoryInfo.QTY, m_sInventoryInfo.TRT);
        }
        else if (MasterData.Wealth.Find(m_iWealth) is { } wealth)
        {
            DialogCommon.CreateOKDialog(wealth.NAME + "\n" + wealth.DESC);
        }
    }

    /// <summary>
    /// Closes the card along with the icon and drops the reference, so the next tap creates a new
    /// window.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_sDetailWindow == null)
            return;
        m_sDetailWindow.OnExit();
        m_sDetailWindow = null;
    }
}
