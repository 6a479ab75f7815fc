/*
 * Shows a set's name, its pieces and their summed power. The bars are made from the slot roots on
 * the first Init and reused afterwards. CharaLevel is handed to them during Init, so it has to be
 * set before that call.
 */
namespace Greenvine.Game;

/// <summary>The seven pieces of one main or appearance set, with its total power.</summary>
public class EquipmentFavDetail : Component
{
    public SceneObject[] m_trRoot = [];
    public Label m_sName;
    public Label m_sTotalPower;
    public SceneObject m_sTotalPowerRoot;
    [Transient] public ItemDetailEquipmentMini[] m_asEquipList = [];
    [Transient] EquipFavoInfo? m_sData;

    public EquipFavoInfo? Data => m_sData;

    /// <summary>The level against which the pieces' required levels are shown.</summary>
    public int CharaLevel { get; set; } = 1;

    public void Init(EquipFavoInfo set, List<InventoryInfo> inv, EEquipKind kind)
    {
        Create();
        m_sData = set;
        m_sName.Text = Markup.Plain(set.FAV_NAME);
        var ids = set.FAV_EQUIP.GetArray();
        var power = GameUtil.GetTotalPower(ids);
        // The index serves as part number and bar index alike, so m_trRoot needs at least as many
        // roots as the set has IDs.
        for (var part = 0; part < ids.Length; part++)
        {
            // An ID below 1 is an empty slot; an ID that inv does not hold gives null as well.
            var item = ids[part] < 1 ? null : inv.Find(item => item.ID == ids[part]);
            m_asEquipList[part].Init((EEquipPart)part, item, CharaLevel);
        }

        m_sTotalPower.Text = power.ToString();
        m_sTotalPowerRoot.SetActive(kind == EEquipKind.eMAIN);
    }

    void Create()
    {
        if (m_asEquipList.Length > 0)
            return;

        m_asEquipList = [.. m_trRoot.Select(root =>
        {
            var bar = ItemDetailEquipmentMini.Create(root);
            bar.SetEmptyKind(1);
            return bar;
        })];
    }
}
