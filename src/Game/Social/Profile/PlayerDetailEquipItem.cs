namespace Greenvine.Game;

/// <summary>One equipment slot of the profile card; a long tap shows the item as a sample.</summary>
public class PlayerDetailEquipItem : Component
{
    public UILongTapButton? m_sLongTapButton;
    public SceneObject? m_trDetailRoot;
    [Transient] ItemDetailEquipmentMini? m_sData;

    /// <summary>The slot widget is drawn at this share of its own size.</summary>
    public float m_fScale = 1;

    public ItemDetailEquipmentMini? Data => m_sData;

    public ItemDetailEquipmentMini Create()
    {
        if (m_sData == null)
        {
            m_sData = ItemDetailEquipmentMini.Create(Owner);
            m_sData.DrawAt(m_fScale);
            // The cell covers the slot and takes its presses, so it answers them as the slot's own button does.
            if (m_sLongTapButton != null)
                (m_sData.m_sSelectButton.m_sEvent, m_sData.m_sSelectButton.m_sLongEvent) = (m_sLongTapButton.m_sEvent, m_sLongTapButton.m_sLongEvent);
        }
        return m_sData;
    }

    public void OnDetail()
    {
        if (m_sData == null || m_sData.Inventory is not { } item || m_trDetailRoot == null)
            return;
        ItemDetailWindow.Create(m_trDetailRoot).InitSample(item);
    }
}
