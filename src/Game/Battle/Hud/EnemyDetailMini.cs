/*
 * Create clones the template under a parent, and Init then gives the entry its number, name,
 * picture and tap callback. The button calls OnSelect or OnDetail, which pass the entry itself on,
 * so a listener can read DF to learn which one was touched.
 */
namespace Greenvine.Game;

public delegate void EnemyDetailMiniEvent(EnemyDetailMini entry);

/// <summary>A small entry for one kind of enemy, with its name and picture, chosen by a tap.</summary>
public class EnemyDetailMini : Component
{
    public const string TemplatePath = "UI/Enemy_Bar";

    [Transient] public EnemyDetailMiniEvent? m_sSelectEvent;
    /// <summary>
    /// Init does not set this one; whoever wants long taps assigns it directly, and while it is
    /// null a long tap does nothing.
    /// </summary>
    [Transient] public EnemyDetailMiniEvent? m_sDetailEvent;
    [Transient] int m_iDF;
    public Label m_sName;
    public Picture m_sTex;
    public UILongTapButton m_sSelectButton;

    public int DF => m_iDF;

    public static EnemyDetailMini Create(SceneObject parent) =>
        Util.InstantiateInChildren<EnemyDetailMini>(BuiltIn.Require<SceneObject>(TemplatePath), parent, false, false, true);

    public void Init(int iDF, string strName, string strTexPath, EnemyDetailMiniEvent? OnSelect)
    {
        (m_iDF, m_sName.Text, m_sSelectEvent) = (iDF, strName, OnSelect);
        UIAssetBundleTexture.Regist(strTexPath, m_sTex, true);
    }

    public void SetEnableClick(bool sw) => m_sSelectButton.IsClickEnabled = sw;

    public void SetEnableLongTap(bool sw) => m_sSelectButton.IsLongTapEnabled = sw;

    public void OnSelect() => m_sSelectEvent?.Invoke(this);

    public void OnDetail() => m_sDetailEvent?.Invoke(this);

    [Template(TemplatePath)]
    static void Build(Layout<EnemyDetailMini> ui, EnemyDetailMini entry)
    {
        // The extra 30 in height leave room for the name under the square frame, less the gap of
        // 2.
        var card = ui.Size(ItemBar.Side, ItemBar.Side + 30).On(Surface.Parchment).Column(gap: 2);
        // The button is bound to the entry's methods and not to the delegates, which are read only
        // at the tap, so callbacks given after the build still work.
        entry.m_sSelectButton = card.LongTap(entry.OnSelect, entry.OnDetail);
        entry.m_sTex = card.ItemFrame(ItemBar.Side).Picture();
        entry.m_sName = card.Text(Style.Caption).Centered();
    }
}
