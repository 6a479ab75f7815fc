/*
 * Pops an item's picture up and away with one set of tweens, run forward to show it and in reverse
 * to hide it, the object being switched off when the reverse run ends.
 */
namespace Greenvine.Game.ADV;

/// <summary>A window that shows an item's picture over the darkened scene.</summary>
public class ItemPicWindow : Component
{
    public UITweenReset m_sAnim;
    public Picture m_txItemPic;

    public void Init() => Owner.SetActive(false);

    public void Init(int itemID) => UIAssetBundleTexture.Regist(UIDefine.GetADVItemPicturePath(itemID), m_txItemPic, true);

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
    }

    public void Dismiss()
    {
        m_sAnim.SetOnFinish(OnClose);
        m_sAnim.TweenReverse();
    }

    public void OnClose() => Owner.SetActive(false);

    public bool IsPlay() => Owner.IsActive && !m_sAnim.IsAnimEnd;

    /// <summary>
    /// Asks for the finish callback too, so skipping a dismissal still hides the window.
    /// </summary>
    public void Skip() => m_sAnim.SetFinish(true);
}
