namespace Greenvine.Game;

/// <summary>An item's cell whose tap asks for its details.</summary>
public class ItemBarWithDetail : Component
{
    ItemBar? bar;

    // Made on first use, because a screen may fill its cells before they have ever been active.
    public ItemBar m_scrDetailMini
    {
        get => bar != null ? bar : bar = ItemBar.Create(Owner);
        set => bar = value;
    }

    public void Init(int iDF, ItemBarEvent? dEvent)
    {
        m_scrDetailMini.Init(iDF, 0);
        m_scrDetailMini.SetEnableSelect(true);
        m_scrDetailMini.SetEnableLongTap(false);
        m_scrDetailMini.InitSelectEvent(dEvent);
    }

    protected override void OnCreate() => bar = m_scrDetailMini;
}
