namespace Greenvine.Game;

/// <summary>The title ribbon of a screen.</summary>
public sealed class RibbonNode(Node parent) : Node(parent, "Ribbon")
{
    public TextNode Title { get; internal set; }

    public ButtonNode Back { get; internal set; }
}
