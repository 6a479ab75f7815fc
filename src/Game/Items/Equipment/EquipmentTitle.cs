/*
 * Chooses the title text and one of two icons from the screen's state, then plays the title in or
 * out. Init only sets the contents; Bringin activates the object before starting its clip, while
 * Dismiss leaves it active, so a caller can poll IsAnimEnd.
 */
namespace Greenvine.Game;

/// <summary>The equipment screen's title, which names the state and the slot being changed.</summary>
public class EquipmentTitle : Component
{
    public AnimationController m_sAnim;
    public Label m_sTitle;
    public Sprite m_sIcon;
    public Sprite m_sCategoryIcon;

    public void Init(EEquipUIStatus status, EEquipKind kind, int index, bool visualMode)
    {
        switch (status)
        {
            case EEquipUIStatus.eNOW:
                ShowIcons(general: true);
                m_sTitle.Text = visualMode ? "外觀裝備" : "裝備";
                break;
            // Sub-equipment ignores the index and keeps the general icon. The guard has to come
            // before the plain eCHANGE case, which matches whatever the kind is.
            case EEquipUIStatus.eCHANGE when kind == EEquipKind.eSUB:
                ShowIcons(general: true);
                m_sTitle.Text = "選擇副裝備";
                break;
            case EEquipUIStatus.eCHANGE:
                ShowIcons(general: false);
                var (text, icon) = index switch
                {
                    0 => ("武器選擇", ESubCategory.eSWORD),
                    1 => ("盾選擇", ESubCategory.eSHIELD),
                    2 => ("頭部裝備選擇", ESubCategory.eHELM),
                    3 => ("身體裝備選擇", ESubCategory.eBODY),
                    _ => ("選擇飾品", ESubCategory.eFACE),
                };
                m_sTitle.Text = text;
                m_sCategoryIcon.SpriteName = UIDefine.GetCategoryIconName(icon);
                break;
            // Sets the text alone; the icons stay as an earlier call left them.
            case EEquipUIStatus.eFAV:
                m_sTitle.Text = "收藏";
                break;
        }
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sAnim.PlayInAnimation(true);
    }

    public void Dismiss() => m_sAnim.PlayOutAnimation(true);

    public bool IsAnimEnd() => m_sAnim.IsAnimationEnd();

    void ShowIcons(bool general)
    {
        m_sIcon.Owner.SetActive(general);
        m_sCategoryIcon.Owner.SetActive(!general);
    }
}
