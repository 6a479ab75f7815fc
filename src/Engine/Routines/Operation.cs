namespace Greenvine.Engine;

/// <summary>Something that ends in a later frame; a routine can wait for it.</summary>
public class Operation
{
    public bool IsDone { get; private set; }
    public virtual float Progress => IsDone ? 1 : 0;

    protected internal void Finish() => IsDone = true;
}
