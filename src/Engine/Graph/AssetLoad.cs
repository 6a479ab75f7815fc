namespace Greenvine.Engine;

/// <summary>The load of one item of a bundle.</summary>
public sealed class AssetLoad : Operation
{
    readonly object? item;

    internal AssetLoad(object? item)
    {
        this.item = item;
        EngineLoop.Post(Finish);
    }

    /// <summary>None until the load is done, and if the bundle has no such item.</summary>
    public object? Result => IsDone ? item : null;
}
