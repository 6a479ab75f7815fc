namespace Greenvine.Game;

/// <summary>A button with its face and its caption or icon.</summary>
public sealed class ButtonNode : CaptionedNode<Button>
{
    internal ButtonNode(Node parent, string face, string disabledFace) : base(parent, "Button", new Button())
    {
        this.Drawn(face).Tappable();
        (Part.Face, Part.DisabledSprite) = (Object.Get<Sprite>(), disabledFace);
        Face.Role = LayoutRole.Frame;
        Part.DisabledColor = new Color(0.88f, 0.87f, 0.84f);
    }

    public Sprite Face => Part.Face!;

    public Node<Sprite> Glyph { get; internal set; }

    /// <summary>The size for rows of a list and other tight places.</summary>
    public ButtonNode Small()
    {
        Caption.FontSize(20);
        Box.Natural.X = 120;
        return this.Height(48).Padding(18, 0, 18, 3);
    }
}
