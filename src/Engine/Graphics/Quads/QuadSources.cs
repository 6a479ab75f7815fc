namespace Greenvine.Engine;

/// <summary>The sources of flat geometry that take part in drawing.</summary>
public static class QuadSources
{
    static readonly List<IQuadSource> sources = [];

    public static void Add(IQuadSource source) => sources.Add(source);

    public static void Remove(IQuadSource source) => sources.Remove(source);

    public static void Collect(List<QuadBatch> batches)
    {
        for (var index = 0; index < sources.Count; index++)
        {
            sources[index].CollectBatches(batches);
        }
    }
}
