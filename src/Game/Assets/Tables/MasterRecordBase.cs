namespace Greenvine.Game;

/// <summary>A master record that its table finds by an integer key.</summary>
public abstract class MasterRecordBase
{
    public abstract int GetMapKey();
}
