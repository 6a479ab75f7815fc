namespace Greenvine.Game;

/// <summary>The body of a full screen, which knows the furniture around it.</summary>
public sealed class ScreenNode(Node parent) : Node(parent, "Body")
{
    public RibbonNode Ribbon { get; internal set; }

    /// <summary>A row in the top right corner, for the currency bar or a few buttons.</summary>
    public Node Corner { get; internal set; }
}
