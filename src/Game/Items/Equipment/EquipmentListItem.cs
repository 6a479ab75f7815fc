/*
 * Joins one main slot's cell and button: Create makes a cell unless one is already set, and has to
 * run before Data is filled.
 */
namespace Greenvine.Game;

/// <summary>One main slot of the current equipment.</summary>
public class EquipmentListItem : Component
{
    public UILongTapButton m_sSelectButton;
    public SceneObject m_trDetailRoot;
    public ItemDetailEquipmentMini? m_sData;

    public ItemDetailEquipmentMini? Data
    {
        get => m_sData;
        set => m_sData = value;
    }

    /// <summary>A disabled slot shows its mark and takes no taps.</summary>
    public bool EnableEquip
    {
        // Reads false while there is no cell, whatever the button's state.
        get => m_sData != null && m_sData.EnableEquip;
        set
        {
            if (m_sData != null)
                m_sData.EnableEquip = value;
            m_sSelectButton.IsClickEnabled = value;
        }
    }

    public void Create()
    {
        if (m_sData == null)
            m_sData = ItemDetailEquipmentMini.Create(Owner);
    }

    public void OnDetail()
    {
        // An empty slot has no Inventory, so a long press opens nothing.
        if (m_sData != null && m_sData.Inventory is { } item)
            ItemDetailWindow.Create(m_trDetailRoot).Init(item, null, false);
    }
}
