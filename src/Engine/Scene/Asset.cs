namespace Greenvine.Engine;

/// <summary>Shared data such as a mesh, a picture or a table: clones refer to it and do not copy it.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}
