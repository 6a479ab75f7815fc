using System.Globalization;

namespace Greenvine.Game;

/// <summary>One item of the got-item balloon: its bar, and a glow for a fine one.</summary>
public partial class Game_UI_GotItemBalloonItem : Component
{
    public SceneObject? m_goRareEffect;
    public SceneObject m_trItemRoot;
    public Label m_sName;
    public Label m_sQuality;
    [Transient] ItemBar? m_sDetail;

    public InventoryInfo? Info => m_sDetail != null ? m_sDetail.Info : null;

    public void Init(InventoryInfo info)
    {
        if (m_sDetail == null)
            m_sDetail = ItemBar.Create(m_trItemRoot);
        if (m_goRareEffect != null)
            m_goRareEffect.SetActive(GameUtil.GetQualityRank(info.QTY) > (EQuality)2);
        m_sDetail.Init(info);
        // The plate under the bar names the item; the bar's own skill mark would be too small to read at the balloon's size.
        m_sDetail.m_sSpecialSkill.Owner.SetActive(false);
        m_sName.Text = MasterData.Item.Load(info.DF)?.NAME ?? "";
        m_sQuality.Text = "品質" + info.QTY.ToString(CultureInfo.InvariantCulture);
    }
}
