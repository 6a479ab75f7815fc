namespace Greenvine.Widgets;

/// <summary>What panels and widgets share: a rectangle, a place in the drawing order and an alpha that everything below inherits.</summary>
public abstract class Area : Component
{
    /// <summary>Greater depths are drawn later. Equal depths are drawn in hierarchy order.</summary>
    public int Depth
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            DrawOrder.Reorder();
        }
    }

    public abstract float Alpha { get; set; }

    /// <summary>Grows whenever the alpha of any panel or widget changes, so that what was worked out from alphas can be kept.</summary>
    internal static int AlphaVersion { get; private set; }

    /// <summary>What the layout check expects of it and of what lies below it.</summary>
    public LayoutRole Role { get; set; }

    /// <summary>How far in from its edges a frame's art draws a line of its own around what it holds, in its units; none where 0.</summary>
    public float Lining { get; set; }

    /// <summary>The rectangle in the object's own space.</summary>
    public abstract Box LocalBox { get; }

    private protected static void AlphaChanged() => AlphaVersion++;

    public Box WorldBox => LocalBox.Transformed(Owner.WorldMatrix);

    /// <summary>The object's panel or widget; an object with neither gets a widget that draws nothing.</summary>
    public static Area Of(SceneObject owner)
    {
        var area = owner.Get<Area>();
        return area != null ? area : Widget.On(owner);
    }

    /// <summary>Bottom left, top left, top right and bottom right.</summary>
    public Vector3[] WorldCorners()
    {
        var (min, max) = LocalBox;
        Vector3[] corners = [new(min.X, min.Y, 0), new(min.X, max.Y, 0), new(max.X, max.Y, 0), new(max.X, min.Y, 0)];
        return Array.ConvertAll(corners, corner => Vector3.Transform(corner, Owner.WorldMatrix));
    }

    /// <summary>The smallest upright rectangle around this one in another object's space.</summary>
    public Box BoxIn(SceneObject? space) => LocalBox.Transformed(Spaces.Between(Owner, space));
}
