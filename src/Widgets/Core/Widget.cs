namespace Greenvine.Widgets;

/// <summary>A rectangle of a screen. By itself it draws nothing: it groups, fades, takes taps or serves as an anchor.</summary>
public class Widget : Area
{
    Vector2 size = new(100, 100);
    bool sizesCollider;

    public Vector2 Size
    {
        get => Measure(size);
        set => size = Vector2.Max(value, Vector2.Zero);
    }

    public float Width
    {
        get => Size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The point of the rectangle that lies on the object's origin.</summary>
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Tints this widget alone, though its alpha also fades everything below.</summary>
    public Color Color
    {
        get;
        set
        {
            if (!field.A.Equals(value.A))
                AlphaChanged();
            field = value;
        }
    } = Color.White;

    public override float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = Math.Clamp(value, 0, 1) };
    }

    public override Box LocalBox
    {
        get
        {
            var measured = Size;
            return Box.Around(measured * (new Vector2(0.5f) - Pivot.Fractions()), measured);
        }
    }

    /// <summary>Whether it is active, not faded out, and at least partly inside the panels that clip it.</summary>
    public bool IsVisible => IsActiveAndEnabled && Surroundings.At(Owner) is { IsFadedOut: false } around && around.Clip.Overlaps(WorldBox);

    /// <summary>Where on the world's plane the panels above it let anything of it show: everywhere when none of them clips.</summary>
    public Box ClipBox => Surroundings.At(Owner).Clip;

    /// <summary>The room between the rectangle's edge and what it holds, at the left and bottom and at the right and top.</summary>
    /// <remarks>A frame's edge and ornaments lie there, and rows placed while the game runs stay out of it.</remarks>
    public Vector2 PaddingLow { get; set; }

    /// <inheritdoc cref="PaddingLow"/>
    public Vector2 PaddingHigh { get; set; }

    /// <summary>The rectangle without its padding, where what it holds lies.</summary>
    public Box InnerBox
    {
        get
        {
            var box = LocalBox;
            return new(box.Min + PaddingLow, box.Max - PaddingHigh);
        }
    }

    /// <summary>The part of the rectangle that is drawn, in fractions; a progress bar narrows it.</summary>
    public Box DrawnPart { get; set; } = Box.Unit;

    /// <summary>The drawn part of the rectangle that the painter was given.</summary>
    private protected Box DrawnBox(Painter painter) => painter.LocalBox.Part(DrawnPart);

    /// <summary>The object's widget; an object without one gets a widget of no size.</summary>
    public static Widget On(SceneObject owner)
    {
        var widget = owner.Get<Widget>();
        if (widget != null)
            return widget;
        widget = owner.Add<Widget>();
        widget.Size = Vector2.Zero;
        return widget;
    }

    /// <summary>Gives the object a collider that keeps the widget's size, so that it takes taps and shields what lies behind.</summary>
    public BoxCollider MakeTappable()
    {
        sizesCollider = true;
        var collider = Owner.GetOrAdd<BoxCollider>();
        FitCollider(collider);
        return collider;
    }

    internal void FitCollider(BoxCollider collider)
    {
        if (sizesCollider)
            (collider.Center, collider.Size) = (new Vector3(LocalBox.Center, 0), new Vector3(Size, 0));
    }

    internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>The size that the widget has when it is given one.</summary>
    private protected virtual Vector2 Measure(Vector2 given) => given;
}
