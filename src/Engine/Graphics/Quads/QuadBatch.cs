namespace Greenvine.Engine;

/// <summary>Quads that share a texture and a clip, drawn in one call by every camera that sees their layer.</summary>
public sealed class QuadBatch : QuadBuffer
{
    /// <summary>The picture; none draws the vertex colours alone.</summary>
    public Texture? Texture { get; set; }

    public int Layer { get; set; }

    /// <summary>Orders the batch among renderers and other batches; equal queues keep the order they were handed over in.</summary>
    public int RenderQueue { get; set; } = RenderQueues.Blended;

    /// <summary>From the space of the vertices and the clip to the world.</summary>
    public Matrix4x4 ToWorld { get; set; } = Matrix4x4.Identity;

    /// <summary>The rectangle outside which nothing shows, in the space of the vertices.</summary>
    public Rect? Clip { get; set; }

    /// <summary>How far inside the clip's edges the picture fades out, along x and y.</summary>
    public Vector2 ClipSoftness { get; set; }

    public bool Additive { get; set; }
}
