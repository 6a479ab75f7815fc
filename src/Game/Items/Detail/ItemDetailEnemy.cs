/*
 * Fills the shared frame with an enemy's name, description and picture, and adds its kind and
 * element values. Use the Init that takes an EnemyInfo: the inherited ones write to item parts
 * that Build does not create.
 */
namespace Greenvine.Game;

/// <summary>The view of an enemy in the detail window.</summary>
public class ItemDetailEnemy : ItemDetailBase
{
    public Label m_sCategoryName;
    public EquipParamList m_sElement;

    public void Init(EnemyInfo master)
    {
        (m_sName.Text, m_sDetail.Text) = (master.strName, master.strDesc);
        m_sCategoryName.Text = MasterData.Enemy.GetKindName(master.eKind);
        m_sElement.InitElement(master.GetParam(1));
        m_txPicture.Show(master.GetTexPath());
        // Starts the animation here, because the window's entry for enemies does not call its own
        // Bringin.
        Bringin();
    }

    internal static void Build(Node ui, ItemDetailEnemy view, Action onClose)
    {
        var (window, heading) = WriteFrame(ui, view, onClose, height: 520, picture: 220);
        view.m_sCategoryName = heading.Text(Style.Caption);
        view.m_sDetail = window.Text().Lines(3);
        window.Section("屬性抗性");
        view.m_sElement = window.Plate().ElementRows();
    }
}
