namespace Greenvine.Game;

/// <summary>An item that the player uses by hand in a hand-made battle set-up.</summary>
public class Debug_ManualItem : Debug_Item
{
    public ManualItemInfo Info = new();

    public Debug_ManualItem()
    {
    }

    public Debug_ManualItem(int id) : base() => this.id = id;

    public override int id
    {
        get => Info.DF;
        set
        {
            base.id = value;
            Info.DF = value;
        }
    }
}
