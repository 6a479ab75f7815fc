using System.Runtime.InteropServices;

namespace Greenvine.Engine;

/// <summary>Works out what a camera sees and the order to draw it in.</summary>
public sealed class DrawList
{
    readonly List<DrawItem> items = [];

    // Renderers below one opening come one after another, and it is worked out once for them.
    Opening? lastOpening;
    Rect? lastSight;

    // What each opening lets the camera see, worked out once a gathering for the renderers that stand behind one, not below it.
    readonly List<(Opening Opening, Rect? Sight)> sights = [];

    /// <summary>
    /// The part of the camera's viewport, in fractions of it, outside which the walls of openings hide everything far away, the sky
    /// among it: empty when they hide all of it, null when they hide none. It is that of the last gathering.
    /// </summary>
    public Rect? FarSight { get; private set; }

    /// <summary>Gives the items in drawing order; they hold until the next call.</summary>
    public ReadOnlySpan<DrawItem> Gather(Camera camera, List<QuadBatch> batches)
    {
        items.Clear();
        sights.Clear();
        (lastOpening, FarSight) = (null, null);
        foreach (var batch in batches)
        {
            if (batch.QuadCount > 0 && camera.Sees(batch.Layer))
            {
                items.Add(new DrawItem(batch.RenderQueue, 0, float.MaxValue, items.Count) { Batch = batch });
            }
        }

        AddRenderers(camera);
        items.Sort();
        return CollectionsMarshal.AsSpan(items);
    }

    // A solid surface that is fading has to wait until what lies behind it is drawn.
    static int QueueOf(Renderer renderer, Material material) => renderer.RenderQueue
        ?? (material.RenderQueue < RenderQueues.Backdrop && material.Color.A < 1 ? RenderQueues.Blended : material.RenderQueue);

    /// <summary>Whether a renderer with something to draw lies on a layer that the camera sees, wherever it stands.</summary>
    public static bool SeesAnyRenderer(Camera camera)
    {
        for (var index = 0; index < Renderer.Active.Count; index++)
        {
            var renderer = Renderer.Active[index];
            if (renderer != null && camera.Sees(renderer.Owner.Layer) && renderer.SectionCount > 0)
            {
                return true;
            }
        }

        return false;
    }

    void AddRenderers(Camera camera)
    {
        var view = camera.ViewMatrix;
        var frustum = new Frustum(view * camera.ProjectionMatrix);
        for (var index = 0; index < Renderer.Active.Count; index++)
        {
            var renderer = Renderer.Active[index];
            if (renderer != null && camera.Sees(renderer.Owner.Layer) && renderer.SectionCount > 0)
            {
                var above = Opening.Above(renderer.Owner);
                var within = above != null ? SightOf(above, camera) : SightBehind(renderer, camera);
                if (within is not { IsEmpty: true })
                {
                    AddSections(renderer, frustum, view, within);
                }
            }
        }
    }

    Rect? SightOf(Opening opening, Camera camera)
    {
        if (opening != lastOpening)
        {
            (lastOpening, lastSight) = (opening, opening.SightFrom(camera));
            if (lastSight is { } sight)
            {
                FarSight = FarSight is { } far ? far.Intersect(sight) : sight;
            }
        }

        return lastSight;
    }

    // A renderer that stands wholly behind an opening's wall, as the characters in a garden seen through an arch do, shows only within
    // its gaps, as what lies below it does.
    Rect? SightBehind(Renderer renderer, Camera camera)
    {
        if (Opening.Active.Count == 0)
        {
            return null;
        }

        if (sights.Count == 0)
        {
            for (var index = 0; index < Opening.Active.Count; index++)
            {
                sights.Add((Opening.Active[index], Opening.Active[index].SightFrom(camera)));
            }
        }

        var reach = ReachOf(renderer);
        foreach (var (opening, sight) in sights)
        {
            if (sight != null && opening.IsBehind(reach))
            {
                return sight;
            }
        }

        return null;
    }

    /// <summary>
    /// A box in the world that holds all that a renderer may draw: a pose can reach well beyond the one that a skinned mesh's bounds
    /// were taken in.
    /// </summary>
    public static Bounds ReachOf(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        return renderer is SkinnedRenderer ? bounds with { Size = new Vector3(bounds.Size.Length() * 2) } : bounds;
    }

    void AddSections(Renderer renderer, in Frustum frustum, in Matrix4x4 view, Rect? within)
    {
        var bounds = renderer.Bounds;
        var inView = frustum.Touches(ReachOf(renderer));
        var distance = Vector3.Transform(bounds.Center, view).Z;
        for (var section = 0; section < renderer.SectionCount; section++)
        {
            var material = renderer.MaterialFor(section);
            if ((inView || material.Shader.Has(ShaderTraits.Backdrop)) && material.Color.A > 0)
            {
                var item = new DrawItem(QueueOf(renderer, material), renderer.SortOrder, distance, items.Count);
                items.Add(item with { Renderer = renderer, Material = material, Section = section, Within = within });
            }
        }
    }
}
