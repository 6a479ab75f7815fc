namespace Greenvine.Game;

/// <summary>Names the bundle from which a field of <see cref="MasterData"/> is loaded, and its built-in copy if it has one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MasterTableAttribute(string path) : Attribute
{
    public string Path { get; } = path;

    public string? BuiltInPath { get; init; }

    /// <summary>The table is among those that <see cref="MasterData.LoadAssetBundleField"/> loads.</summary>
    public bool IsField { get; init; }
}
