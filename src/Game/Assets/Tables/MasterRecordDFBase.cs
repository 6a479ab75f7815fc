namespace Greenvine.Game;

/// <summary>A master record keyed by <see cref="DF"/>.</summary>
public abstract class MasterRecordDFBase : MasterRecordBase
{
    public int DF;

    public override int GetMapKey() => DF;
}
