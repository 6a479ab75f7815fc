namespace Greenvine.Game;

/// <summary>A size that a layout control asks for, in place of its style's or its text's.</summary>
public readonly record struct GuiOption(GuiOption.Kind What, float Value)
{
    public enum Kind { Width, Height }

    public static GuiOption Width(float width) => new(Kind.Width, width);

    public static GuiOption Height(float height) => new(Kind.Height, height);
}
