namespace Greenvine.Engine;

/// <summary>One thing that a camera draws: a section of a renderer with its material, or a batch of quads.</summary>
public readonly record struct DrawItem(int Queue, int Order, float Distance, int Sequence) : IComparable<DrawItem>
{
    public Renderer? Renderer { get; init; }
    public Material? Material { get; init; }
    public int Section { get; init; }
    public QuadBatch? Batch { get; init; }

    /// <summary>The part of the camera's viewport, in fractions of it, outside which the item cannot show; null for all of it.</summary>
    public Rect? Within { get; init; }

    /// <summary>Solid things go from near to far, which skips hidden pixels; the rest from far to near, so that they blend.</summary>
    public int CompareTo(DrawItem other)
    {
        var byDistance = Distance.CompareTo(other.Distance) * (Queue < RenderQueues.FirstSorted ? 1 : -1);
        return Queue != other.Queue ? Queue.CompareTo(other.Queue)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : byDistance != 0 ? byDistance
            : Sequence.CompareTo(other.Sequence);
    }
}
