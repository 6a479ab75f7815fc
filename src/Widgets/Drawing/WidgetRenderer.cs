/*
 * Rebuilds the batches on each CollectBatches call. Sheets are taken back to front, and their
 * widgets pass one by one through a painter and a batcher that are kept between frames. DrawOrder
 * calls Register for each panel added, but only the first call creates and adds the source.
 */
namespace Greenvine.Widgets;

/// <summary>Turns all panels into batches of quads whenever a frame is drawn.</summary>
sealed class WidgetRenderer : IQuadSource
{
    static WidgetRenderer? instance;

    readonly Batcher batcher = new();
    readonly Painter painter = new();

    public static void Register()
    {
        if (instance is null)
            QuadSources.Add(instance = new WidgetRenderer());
    }

    public void CollectBatches(List<QuadBatch> batches)
    {
        DrawAll();
        if (GlyphAtlas.Shared.IsFull)
        {
            // The second pass starts by clearing the batcher, so no quads painted before the atlas
            // was emptied are handed over.
            GlyphAtlas.Shared.Clear();
            DrawAll();
        }

        batcher.HandOver(batches);
    }

    /// <summary>The last camera to draw a layer, whose picture is the one that stays visible.</summary>
    internal static Camera? CameraOf(int layer)
    {
        var cameras = Camera.Active;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i] != null && cameras[i].Sees(layer))
                return cameras[i];
        }

        return null;
    }

    void DrawAll()
    {
        batcher.Clear();
        var sheets = DrawOrder.Sheets();
        for (var rank = 0; rank < sheets.Count; rank++)
        {
            // A sheet without a camera is skipped but still uses up its rank, which keeps ranks
            // equal to DrawOrder.RankOf.
            var camera = CameraOf(sheets[rank].Owner.Layer);
            if (camera != null)
                Draw(sheets[rank], rank, camera);
        }
    }

    void Draw(Panel sheet, int rank, Camera camera)
    {
        batcher.BeginSheet(sheet.Owner.Layer, sheet.QueueAt(rank));
        painter.LookThrough(camera);
        foreach (ref readonly var placement in DrawOrder.Of(sheet))
        {
            if (placement.Widget is not Widget widget)
                continue;
            ref readonly var around = ref placement.Around;
            ref readonly var toWorld = ref widget.Owner.WorldMatrix;
            var box = widget.LocalBox;
            if (!around.Clip.Overlaps(box.Transformed(toWorld)))
                continue;
            // Last is read anew for each widget, because Add may have opened a batch; it is null
            // for a sheet's first, which goes to the painter's own buffer.
            painter.Begin(box, toWorld, around, batcher.Last);
            widget.Draw(painter);
            batcher.Add(painter, around);
        }
    }
}
