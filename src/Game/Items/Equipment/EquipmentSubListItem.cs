/*
 * Fills one numbered slot with either an item bar or the empty mark. The bar is created on first
 * use and kept, so a later Init only refills it, and OnDetail opens the detail of the item the bar
 * holds at that moment.
 */
namespace Greenvine.Game;

/// <summary>One sub-equipment slot: its number and item, or a note that it is empty.</summary>
public class EquipmentSubListItem : Component
{
    public Label m_sNoneMark;
    public SceneObject m_trDetailRoot;
    [Transient] ItemBar? m_sData;
    public int m_iIndex;

    public ItemBar? Data
    {
        get => m_sData;
        set => m_sData = value;
    }

    public int Index => m_iIndex;

    public void Create()
    {
        // Init may run again on the same slot, so an existing bar is reused.
        if (m_sData == null)
            m_sData = ItemBar.Create(Owner);
    }

    public void Init(int index, InventoryInfo? inv)
    {
        Create();
        m_iIndex = index;
        if (inv != null)
        {
            m_sData!.Owner.SetActive(true);
            m_sData.InitDetail(inv, false);
            m_sData.SetDisableEquipMark();
            m_sNoneMark.Owner.SetActive(false);
        }
        else
        {
            m_sNoneMark.Owner.SetActive(true);
            m_sData!.Owner.SetActive(false);
            m_sData.Init(null);
        }

        // At least two digits, so slot 3 is named "03".
        Owner.Name = index.ToString("D2");
    }

    public void OnDetail()
    {
        if (m_sData == null || !m_sData.Owner.IsActive || m_sData.Info == null)
            return;

        ItemDetailWindow.Create(m_trDetailRoot).Init(m_sData.Info, null, false);
    }
}
