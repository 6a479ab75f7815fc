namespace Greenvine.Game;

public delegate void EnemyDetailMiniEvent(EnemyDetailMini entry);

[Unbuilt]
public class EnemyDetailMini : Component
{
    public const string TemplatePath = "UI/Enemy_Bar";

    [Transient] EnemyDetailMiniEvent? m_sSelectEvent;
    [Transient] int m_iDF;
    public Label m_sName;
    public Picture m_sTex;

    public int DF => m_iDF;

    public void Init(int iDF, string strName, string strTexPath, EnemyDetailMiniEvent? OnSelect)
    {
        (m_iDF, m_sName.Text, m_sSelectEvent) = (iDF, strName, OnSelect);
        UIAssetBundleTexture.Regist(strTexPath, m_sTex, true);
    }

    public void SetEnableLongTap(bool sw) { }

    public void OnSelect() => m_sSelectEvent?.Invoke(this);

    [Template(TemplatePath)]
    static void Build(Layout<EnemyDetailMini> ui, EnemyDetailMini entry)
    {
        var card = ui.Size(ItemBar.Side, ItemBar.Side + 30).On(Surface.Parchment).Column(gap: 2).OnTap(entry.OnSelect);
        entry.m_sTex = card.ItemFrame(ItemBar.Side).Picture();
        entry.m_sName = card.Text(Style.Caption).Centered();
    }
}
