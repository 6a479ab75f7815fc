namespace Greenvine.Game;

/// <summary>A word of praise for one quality rank, in a form for equipment and one for other items.</summary>
public class AlterResultText : Component
{
    SceneObject m_goEquip;
    SceneObject m_goItem;

    public static AlterResultText Add(Node parent, string equipment, string item) => parent.Child<AlterResultText>((ui, text) =>
    {
        text.m_goEquip = ui.Text(Style.Display with { Size = 40 }, equipment).Named("Txt_Rare_Equipment");
        text.m_goItem = ui.Text(Style.Display with { Size = 40 }, item).Named("Txt_Rare_Item");
    });

    public void Init(bool isEquip)
    {
        m_goEquip.SetActive(isEquip);
        m_goItem.SetActive(!isEquip);
    }
}
