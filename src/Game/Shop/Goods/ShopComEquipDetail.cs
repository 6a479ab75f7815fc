/*
 * Turns through pages for one commodity, first its lineup and then each item of its contents. Init
 * builds the page list and shows the first page; OnUpdate counts down m_fWaitTime and calls
 * InitNextInfo when it runs out. A swipe only sets the direction and zeroes the timer, leaving the
 * turn itself to OnUpdate. The static ShopManager.s_bUpdateLineup halts the countdown while a
 * skill dialog is open.
 */
namespace Greenvine.Game;

/// <summary>The detail window of an equipment commodity: a lineup page, then a page per item with its status and 3D model.</summary>
public class ShopComEquipDetail : ShopComDetailBase, IPaged
{
    /// <summary>One page: the lineup, or one item of the contents.</summary>
    public sealed class PickupItemData
    {
        public bool bAll;
        public ShopComDetail.Item? sData;
    }

    public LimitBreakMark m_sLimitbreakMark;
    public Label m_sName;
    public SceneObject m_goEquipInfoRoot;
    public EquipAllStatus m_sStatus;
    public ShopModel m_sModel;
    public UIPageGrid m_sPage;
    public SceneObject m_sNextPageCollider;
    float m_fWaitTime;
    [Transient] List<PickupItemData> m_vPageList = [];
    int m_iPage = -1;
    /// <summary>
    /// Direction of the next turn only; InitNextInfo sets it back to forward.
    /// </summary>
    bool m_bNextDir = true;

    public int Page => m_iPage;
    public int PageCount => m_vPageList.Count;

    public override void Init(EShopComKind kind, ShopComItem item)
    {
        base.Init(kind, item);
        // Init runs for each commodity shown, so the swipe check is added just once.
        if (m_sNextPageCollider.Get<SwipeCheck>() == null)
            m_sNextPageCollider.Add<SwipeCheck>().Init(OnNext);
        (m_fWaitTime, m_bNextDir) = (0, true);
        m_vPageList = [new PickupItemData { bAll = true }, .. (item.sDetail.ITM ?? []).Select(entry => new PickupItemData { sData = entry })];
        m_sPage.Init(m_vPageList.Count);
        // From -1 the forward step in InitNextInfo lands on page 0, the lineup.
        m_iPage = -1;
        InitNextInfo();
    }

    public override void Init()
    {
        base.Init();
        m_goEquipInfoRoot.SetActive(false);
        m_vPageList = [];
    }

    public void OnNext(bool forward)
    {
        UISound.Play(eSoundID.system_001);
        (m_fWaitTime, m_bNextDir) = (0, forward);
    }

    public void InitNextInfo()
    {
        m_fWaitTime = ShopMenuBase.cfWAIT_TIME;
        // At least 1, since an emptied page list would make the modulo divide by zero.
        var count = Math.Max(1, m_vPageList.Count);
        // Wraps both ways: with 4 pages, back from 0 gives (-1 + 4) % 4 = 3, and forward from 3
        // gives (4 + 4) % 4 = 0.
        m_iPage = ((m_bNextDir ? m_iPage + 1 : m_iPage - 1) + count) % count;
        m_bNextDir = true;
        var page = m_vPageList.Count > 0 ? m_vPageList[m_iPage] : new PickupItemData { bAll = true };
        if (page.bAll || page.sData == null)
        {
            m_sLineup.Owner.SetActive(true);
            m_sModel.SetEnable(false);
            m_goEquipInfoRoot.SetActive(false);
        }
        else
        {
            UpdatePage(page.sData);
        }

        m_sPage.Change(m_iPage);
    }

    public void UpdatePage(ShopComDetail.Item item)
    {
        m_goEquipInfoRoot.SetActive(true);
        m_sLineup.Owner.SetActive(false);
        m_sModel.SetEnable(true);
        m_sLimitbreakMark.Init(GameUtil.GetQualityRank(item.QTY));
        var master = MasterData.Item.Load(item.DF);
        m_sName.Text = master?.NAME ?? "";
        m_sStatus.Init(item.DF, item.LV, item.QTY, item.TRT);
        m_sModel.Owner.SetActive(true);
        // An item without master data gets an empty name, and no model is loaded for it.
        if (master == null)
            return;
        if (master.CATEG == (int)ECategory.eWEAPON)
            m_sModel.Init(master);
        else
            m_sModel.InitModel(master);
    }

    public void OnDetail(EquipSkillItem skillRow)
    {
        if (skillRow.Skill is not { } skill)
            return;
        Run(PauseWhileOpen(DialogActiveSkill.CreateDialog(skill.id)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var skill = m_sStatus.Owner.GetBelow<EquipSkillItem>(includeInactive: true);
        if (skill != null)
            skill.SetOnDetailEvent(this, nameof(OnDetail));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!ShopManager.s_bUpdateLineup)
            return;
        m_fWaitTime -= Clock.Delta;
        // An emptied or dismissed window has no m_sDetail, so its pages stand still.
        if (m_fWaitTime <= 0 && m_sDetail != null)
            InitNextInfo();
    }

    /// <summary>
    /// Holds the countdown until the dialog is gone or inactive, then lets it go on.
    /// </summary>
    static Steps PauseWhileOpen(DialogActiveSkill dialog)
    {
        ShopManager.s_bUpdateLineup = false;
        while (dialog != null && dialog.Owner.IsActive)
            yield return Wait.Frame;
        ShopManager.s_bUpdateLineup = true;
    }
}
