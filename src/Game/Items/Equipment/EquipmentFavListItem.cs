/*
 * Shows a set as one row: its name, a line of slot icons coloured by whether the slot is filled,
 * and the summed power of its pieces. Init makes the icons on its first run and only recolours
 * them later.
 */
namespace Greenvine.Game;

/// <summary>A main or appearance set in the favourites list: its name, which slots it fills and its total power.</summary>
public class EquipmentFavListItem : Component
{
    public Label m_sName;
    public Sprite? m_sCategoryIcon;
    public Label m_sTotalPower;
    public Color m_cEquipColor = Palette.Gold;
    public Color m_cNoneColor = Palette.Cream.WithAlpha(0.3f);
    public Grid m_sMarkGrid;
    public Sprite m_sEquipMark;
    [Transient] public Sprite[] m_asEquipMarkList = [];
    bool m_bCreate;
    public SceneObject m_sTotalPowerRoot;
    [Transient] EquipFavoInfo? m_sInfo;

    public EquipFavoInfo? Info => m_sInfo;

    public void Init(EquipFavoInfo set, List<InventoryInfo> inv, EEquipKind kind)
    {
        m_sInfo = set;
        Create();
        m_sName.Text = Markup.Plain(set.FAV_NAME);
        var ids = set.FAV_EQUIP.GetArray();
        var power = 0;
        for (var slot = 0; slot < ids.Length; slot++)
        {
            // The colour goes by the stored ID alone, while the power also needs the piece in inv
            // and its master data for its level. An ID that inv lacks therefore still shows as
            // filled but adds 0.
            m_asEquipMarkList[slot].Color = ids[slot] >= 1 ? m_cEquipColor : m_cNoneColor;
            if (ids[slot] >= 1 && inv.Find(item => item.ID == ids[slot]) is { } item
                && MasterData.Item.Load(item.DF)?.GetParam(item.STT.LV) is { } param)
                power += param.SATK + param.MATK + param.SDEF + param.MDEF;
        }

        m_sTotalPower.Text = power.ToString();
        m_sMarkGrid.Reposition();
        m_sTotalPowerRoot.SetActive(kind == EEquipKind.eMAIN);
    }

    public void Create()
    {
        // A second run would clone another line of icons into the grid.
        if (m_bCreate)
            return;

        m_bCreate = true;
        // The template itself is slot 0 and the clones are slots 1 to eNUM - 1, so an eNUM of 7
        // takes six clones. Init relies on the index being the part number.
        m_asEquipMarkList = [m_sEquipMark, .. Enumerable.Range(1, (int)EEquipPart.eNUM - 1).Select(index =>
        {
            var mark = Util.InstantiateInChildren<Sprite>(m_sEquipMark.Owner, m_sMarkGrid.Owner);
            mark.SpriteName = EquipSlots.IconOf((EEquipPart)index);
            return mark;
        })];
        m_sEquipMark.SpriteName = EquipSlots.IconOf(EEquipPart.eWEAPON);
    }
}
