/*
 * Build lays out a framed face with a name pill near its foot, and Init fills both from one
 * character id.
 */
namespace Greenvine.Game;

/// <summary>A character's face with its name.</summary>
public class ItemBarChara : Component
{
    public Picture m_txFaceIcon;
    public Label m_sName;
    int m_iCharaDF;

    public int CharaDF => m_iCharaDF;

    public static void Build(Layout<ItemBarChara> ui, ItemBarChara bar)
    {
        bar.m_txFaceIcon = ui.Size(ItemBar.Side).ItemFrame(ItemBar.Side, rarity: 5).Picture();
        bar.m_sName = ui.Pill().Width(92).At(Pivot.Bottom, y: 5).Text(Style.Small).Centered();
    }

    public void Init(int charaDF)
    {
        m_iCharaDF = charaDF;
        // An id with no master record gives an empty label, not the name left by an earlier Init.
        m_sName.Text = MasterData.Chara.Load(charaDF)?.NAME ?? "";
        m_txFaceIcon.ShowFace(charaDF);
    }
}
