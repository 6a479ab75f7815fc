/*
 * Opens and closes the pop-up that shows an item's materials and traits. Init fills both lists,
 * lays them out and plays the opening animation; OnClose plays it backwards, and OnCloseEnd hides
 * the window when that is done.
 */
namespace Greenvine.Game;

/// <summary>A pop-up over a gacha's equipment item: what its recipe is made of, and the traits it can come with.</summary>
public class ShopLineupWindow : Component
{
    public UITweenReset m_sAnim;
    public Label m_sTitle;
    public ShopLineupSkill m_sSkillList;
    public ShopLineupMaterial m_sMaterialList;
    public Table m_sTable;
    public UIScrollListArrow? m_sArrow;
    public ScrollView? m_sScroll;

    public void Init(GachaInfo.Data? gachaEntry, ShopGachaShow.Item showcaseItem)
    {
        Owner.SetActive(true);
        m_sTitle.Text = "物件裝備的內容";
        m_sMaterialList.Init(showcaseItem);
        m_sSkillList.Init(showcaseItem.TRT ?? []);
        if (m_sScroll != null)
            m_sScroll.ResetPosition();
        // Comes after both lists are filled, since their contents decide how the sections stack.
        m_sTable.Reposition();
        if (m_sArrow != null)
            m_sArrow.Reset();
        // Drops the OnCloseEnd left from an earlier closing, which would otherwise hide the window
        // once it has opened.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
        ShopManager.s_bUpdateLineup = false;
    }

    public void OnClose()
    {
        // No button answers while the window closes; OnCloseEnd enables them again for the next
        // opening.
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
        ShopManager.s_bUpdateLineup = true;
    }
}
