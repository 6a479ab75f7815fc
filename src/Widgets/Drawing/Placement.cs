namespace Greenvine.Widgets;

/// <summary>A widget, collider or panel in the drawing order.</summary>
/// <param name="Order">Its position in the hierarchy, which settles equal depths.</param>
readonly record struct Placement(Component Item, Surroundings Around, int Depth, int Order) : IComparable<Placement>
{
    /// <summary>The item, when it is a widget.</summary>
    public readonly Widget? Widget = Item as Widget;

    /// <summary>A field, so that drawing reads it where it lies rather than from a copy.</summary>
    public readonly Surroundings Around = Around;

    public int CompareTo(Placement other) => Depth != other.Depth ? Depth.CompareTo(other.Depth) : Order.CompareTo(other.Order);
}
