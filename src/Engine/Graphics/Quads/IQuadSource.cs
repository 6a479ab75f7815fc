namespace Greenvine.Engine;

/// <summary>Something flat, such as a widget panel, that is asked for its geometry once in each frame that is really drawn.</summary>
public interface IQuadSource
{
    /// <summary>Appends batches from back to front. They stay the source's own and are only read until the frame is drawn.</summary>
    void CollectBatches(List<QuadBatch> batches);
}
