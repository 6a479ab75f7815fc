/*
 * Plays a timed reveal of the product; FreeAlterExecute polls IsAnim and moves on to closing when
 * it turns false.
 */
namespace Greenvine.Game;

/// <summary>The product of a room alchemy, shown for a moment.</summary>
public class FreeAlterResult : Component
{
    const int RevealTweens = 4;

    UITweenReset m_sAnim;
    ItemBar m_sItemData;

    public bool IsAnim => !m_sAnim.IsAnimEnd;

    public static void Build(Layout<FreeAlterResult> ui, FreeAlterResult result)
    {
        var product = ui.Size(200).Group().Cover().PopsIn(fromScale: 0, seconds: 0.4f, delay: 0.8f, group: RevealTweens);
        product.Rays(460).At(Pivot.Center);
        result.m_sItemData = product.ItemCell(180);
        // The pop-in ends at 1.2 seconds (0.8 + 0.4), which leaves the product standing for 1.4
        // seconds. Sharing its group makes IsAnim cover this fade as well.
        ui.Tween(new AlphaTween { From = 1, To = 0 }, delay: 2.6f, group: RevealTweens);
        result.m_sAnim = ui.TweenGroup(RevealTweens);
    }

    public void Init(InventoryInfo item)
    {
        Owner.SetActive(true);
        m_sItemData.Init(item);
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.menu_021);
    }
}
