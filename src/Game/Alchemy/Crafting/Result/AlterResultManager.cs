/*
 * Runs the result screen from reveal to close. Init fills the detail window, rank, points and
 * background for the crafted item and starts the entrance; a tap may skip that, and OnClose starts
 * the exit, after which OnCloseEnd calls the handler given to Init and hides the screen. m_bClose
 * is set from the start of the exit until the next Init, and keeps taps and repeated closes from
 * acting.
 */
namespace Greenvine.Game;

/// <summary>Shows what a craft has made: the item, its stars and the points that it brought.</summary>
public partial class AlterResultManager : Component
{
    public const string TemplatePath = "UI/Alchemy/AlterResult";

    AnimationController m_sAnim;
    SceneObject m_trDetailRoot;
    Sprite[] m_asLimitBreak;
    AlterResultText[] m_asText;
    SceneObject m_goEquipBlackFilter;
    SceneObject m_goItemBlackFilter;
    Label m_sGetPoint;
    Label m_sTotalPoint;
    Button m_sOKButton;
    ItemDetailWindow? m_sDetailWindow;
    Action? m_sOnClose;
    bool m_bClose;

    public bool IsAnim => !m_sAnim.IsAnimationEnd();

    /// <summary>Whether the screen is still coming in, so that the page behind it shows through.</summary>
    public bool IsComingIn => Owner.IsActiveInHierarchy && !m_bClose && !m_sAnim.IsInAnimationEnd();

    public void Init(InventoryInfo inv, int alterLV, long totalPoint, Action? onClose)
    {
        var master = MasterData.Item.Find(inv.DF)!;
        var isEquip = GameUtil.IsEquip((ECategory)master.CATEG);
        Owner.SetActive(true);
        m_sOnClose = onClose;

        if (m_sDetailWindow == null) m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);
        m_sDetailWindow.InitAlterResult(inv);

        // The details are drawn smaller than written, beside the rank; their rows are made by the line above.
        Readable.AtScale(m_sDetailWindow.Owner, m_trDetailRoot.LocalScale.X);
        ShowRank(GameUtil.GetQualityRank(inv.QTY), isEquip);

        // Hides the whole points plate when the total is zero or less.
        m_sGetPoint.Owner.Parent!.SetActive(totalPoint > 0);
        (m_sGetPoint.Text, m_sTotalPoint.Text) = (master.ALT.EXP.ToString("N0"), totalPoint.ToString("N0"));
        m_goEquipBlackFilter.SetActive(isEquip);
        m_goItemBlackFilter.SetActive(!isEquip);
        m_sOKButton.Owner.GetOrAdd<TutorialButton>();

        m_sAnim.PlayInAnimation(true);
        m_bClose = false;
    }

    public void OnClose()
    {
        if (m_bClose) return;

        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation();
        m_bClose = true;
    }

    public void OnCloseEnd()
    {
        var onClose = m_sOnClose;
        // Cleared before the call, so one Init leads to one call at most.
        m_sOnClose = null;
        onClose?.Invoke();
        Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The entrance clip turns the OK button on at Revealed (2.6 s); until then a tap jumps to
        // the end, and afterwards it is left to the button.
        if (!m_bClose && Util.IsTapScreen() && m_sAnim.IsInAnimationPlay() && !m_sOKButton.Owner.IsActive) m_sAnim.SetInAnimEnd();
    }

    void ShowRank(EQuality rank, bool isEquip)
    {
        foreach (var (index, star) in m_asLimitBreak.Index())
        {
            // The parent is the empty star behind the mark, so both vanish beyond the rank's
            // count: three stars leave indices 0 to 2.
            star.Owner.Parent!.SetActive(index < GameUtil.GetQualityStarNum(rank));
            star.SpriteName = $"Limit_Break_Mark_{(rank == EQuality.eMAX ? 2 : 1):D2}";
        }

        foreach (var (index, text) in m_asText.Index())
        {
            // Rank 1 belongs to the first text, so rank 3 shows index 2.
            text.Owner.SetActive((int)rank == index + 1);
            text.Init(isEquip);
        }
    }
}
