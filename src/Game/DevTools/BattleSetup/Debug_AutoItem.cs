namespace Greenvine.Game;

/// <summary>An item that a character uses by itself in a hand-made battle set-up.</summary>
public class Debug_AutoItem : Debug_Item
{
    public AIItemInfo Info = new();

    public Debug_AutoItem()
    {
    }

    public Debug_AutoItem(int id) : base() => this.id = id;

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
