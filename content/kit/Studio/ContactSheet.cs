/*
 * Turns a recipe method into one PNG of captioned pictures. Draw gives the recipe a fresh sheet,
 * the recipe's Add calls queue pictures in cells, photographing models through Studio, and ToPng
 * lays them out row by row in the order they were added. Models are photographed at the cell size
 * in force when Add runs, but the grid uses the final size, so a recipe should set sizes first.
 * All ignores case in names, and its ToDictionary throws if two recipes share one.
 */
using System.Reflection;
using SkiaSharp;

namespace Greenvine.Content;

/// <summary>A grid of captioned photographs, for judging models and motions by eye.</summary>
public sealed class ContactSheet
{
    readonly List<(string Caption, Texture Picture)> cells = [];

    public int Columns { get; set; } = 6;
    public int CellWidth { get; set; } = 300;
    public int CellHeight { get; set; } = 300;
    public uint Background { get; set; } = 0xA9C7A2;

    /// <summary>The sheets that recipes offer, by name.</summary>
    public static IReadOnlyDictionary<string, MethodInfo> All => typeof(ContactSheet).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(SheetAttribute)))
        .ToDictionary(method => method.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The recipe must be static, return nothing and take one ContactSheet, or CreateDelegate
    /// throws.
    /// </summary>
    public static byte[] Draw(MethodInfo recipe) => Templates.Author(() =>
    {
        var sheet = new ContactSheet();
        recipe.CreateDelegate<Action<ContactSheet>>()(sheet);
        return sheet.ToPng();
    });

    public void Add(string caption, Texture picture) => cells.Add((caption, picture));

    /// <summary>Photographs a model as it is posed now; the caption gets its number of triangles.</summary>
    public void Add(string caption, SceneObject model, Shot? shot = null)
    {
        var triangles = Studio.Visible<MeshRenderer>(model).Sum(renderer => renderer.Mesh!.Indices.Length / 3);
        Add(triangles > 0 ? $"{caption} ({triangles})" : caption, Studio.Photograph(model, shot ?? Shot.Of(model), CellWidth, CellHeight));
    }

    /// <summary>Photographs evenly spaced moments of a clip.</summary>
    public void Add(SceneObject model, Clip clip, int frames, Shot? shot = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // A loop's end meets its start, so sampling stops one step short: 4 frames of 2
            // seconds give 0, 0.5, 1 and 1.5. Other clips are sampled mid-step, at 0.25, 0.75,
            // 1.25 and 1.75.
            var time = clip.Length * (clip.Wrap == ClipWrap.Loop ? frame : frame + 0.5f) / frames;
            // The pose must be set before Add, which frames and photographs the model as it
            // stands; the last pose stays on the model.
            clip.Sample(model, time);
            Add($"{clip.Name} {time:0.00}", model, shot);
        }
    }

    byte[] ToPng()
    {
        // The row count rounds up: 7 cells in 6 columns give 12 / 6 = 2 rows.
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, (cells.Count + Columns - 1) / Columns * CellHeight));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        surface.Canvas.Clear(0xFF000000 | Background);
        foreach (var (index, (caption, picture)) in cells.Index())
        {
            var cell = SKRect.Create(index % Columns * CellWidth, index / Columns * CellHeight, CellWidth, CellHeight);
            using var image = SKImage.FromEncodedData(picture.ToPng());
            surface.Canvas.DrawImage(image, cell.AspectFit(image.Info.Size), new SKSamplingOptions(SKCubicResampler.Mitchell));
            surface.Canvas.DrawText(caption, cell.Left + 4, cell.Bottom - 4, SKTextAlign.Left, font, ink);
        }

        using var snapshot = surface.Snapshot();
        using var file = snapshot.Encode();
        return file.ToArray();
    }
}
