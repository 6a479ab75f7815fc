namespace Greenvine.Game;

/// <summary>A control that has a label of its own.</summary>
public class CaptionedNode<T>(Node parent, string name, T part) : Node<T>(parent, name, part) where T : Component
{
    public TextNode Caption { get; internal set; }
}
