namespace Greenvine.Game;

/// <summary>A master record keyed by <see cref="id"/>.</summary>
public abstract class MasterRecordIdBase : MasterRecordBase
{
    public int id;

    public override int GetMapKey() => id;
}
