namespace Greenvine.Game;

/// <summary>One stat of a piece of equipment, as an icon and a number.</summary>
public class ItemDetailEquipmentMiniParam : Component
{
    public Sprite m_sKindIcon;
    public Label m_sValue;

    public static void Build(Layout<ItemDetailEquipmentMiniParam> ui, ItemDetailEquipmentMiniParam param) =>
        (param.m_sKindIcon, param.m_sValue) = (ui.AsRow(4).Icon(size: 24), ui.Text(Style.Small));

    public void Init(EParamKind kind, int value)
    {
        m_sKindIcon.SpriteName = EquipParamItem.IconOf(UIDefine.cvPARAM_INFO.ContainsKey(kind) ? kind : EParamKind.eHP);
        m_sValue.Text = value.ToString();
        Owner.SetActive(true);
    }
}
