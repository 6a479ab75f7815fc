using System.Globalization;
using System.Text.RegularExpressions;
using Greenvine.Content;
using SkiaSharp;
using Svg.Skia;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>What a character holds against what the bag shows: each weapon's and shield's model and its icon.</summary>
public partial class GearModelTests
{
    const float Near = 40;
    const uint Umber = 0x3B2418;

    static readonly Dictionary<int, string> Icons = ReadIcons();

    /// <summary>The weapons' and shields' icons as drawings, from the sketches that the icon recipes draw.</summary>
    static Dictionary<int, string> ReadIcons()
    {
        var sketches = (System.Collections.IDictionary)typeof(Checker).Assembly.GetType("Greenvine.Content.GearIcons", throwOnError: true)!
            .GetMethod("Weapons")!.Invoke(null, null)!;
        Dictionary<int, string> icons = [];
        foreach (System.Collections.DictionaryEntry entry in sketches)
            icons[(int)entry.Key] = (string)entry.Value!.GetType().GetMethod("ToSvg")!.Invoke(entry.Value, [64])!;
        return icons;
    }

    [Fact]
    public void Every_weapon_and_shield_with_an_icon_of_its_own_has_a_model_of_its_own()
    {
        Assert.Equal(Icons.Keys.Order(), GearModels.All().Keys.Where(Icons.ContainsKey).Order());
        Assert.Empty(Icons.Keys.Except(GearModels.All().Keys));
    }

    /// <summary>
    /// Hardly any of a model's surface is in a colour that its icon lacks, and each colour that fills much of the icon covers part of
    /// the model.
    /// </summary>
    [Fact]
    public void A_models_colours_are_those_of_its_icon()
    {
        List<string> faults = [];
        foreach (var (item, shapes) in GearModels.All())
        {
            var palette = PaletteOf(Icons[item]);
            var surface = Surface(Shape.Join(shapes));
            var total = surface.Sum(part => part.Area);
            var foreign = surface.Where(part => palette.All(color => Distance(color, part.Color) > Near)).Sum(part => part.Area) / total;
            if (foreign > 0.06f)
                faults.Add($"{item}: {foreign:P0} of the model is in colours that its icon lacks");
            foreach (var (color, share) in Fills(Icons[item], palette).Where(fill => fill.Share > 0.12f))
                if (surface.Where(part => Distance(color, part.Color) <= Near).Sum(part => part.Area) / total < 0.02f)
                    faults.Add($"{item}: #{color:X6} fills {share:P0} of the icon and none of the model");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The colours that a drawing names, less the outline's.</summary>
    static List<uint> PaletteOf(string svg) => [.. HexColour().Matches(svg)
        .Select(match => uint.Parse(match.Groups[1].Value, NumberStyles.HexNumber)).Distinct().Where(color => color != Umber)];

    /// <summary>How much of the drawn icon each of its colours covers, by the nearest named colour of each pixel.</summary>
    static IEnumerable<(uint Color, float Share)> Fills(string svg, List<uint> palette)
    {
        using var drawing = new SKSvg();
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(drawing.FromSvg(svg));
        var pixels = bitmap.Pixels.Where(pixel => pixel.Alpha > 200).Select(pixel => (uint)(pixel.Red << 16 | pixel.Green << 8 | pixel.Blue))
            .Where(pixel => Distance(pixel, Umber) > Near).ToList();
        return pixels.GroupBy(pixel => Lit(palette.MinBy(color => Distance(color, pixel)), palette))
            .Select(group => (group.Key, group.Count() / (float)pixels.Count));
    }

    /// <summary>A body's shaded side is its colour mixed towards a dusky violet; it counts as that colour.</summary>
    static uint Lit(uint color, List<uint> palette) =>
        palette.FirstOrDefault(lit => Distance(Mix(lit, 0x4A2448, 0.26f), color) < 3, color);

    static uint Mix(uint from, uint to, float share) => ((int[])[0, 8, 16])
        .Aggregate(0u, (mixed, shift) => mixed | (uint)float.Lerp(from >> shift & 255, to >> shift & 255, share) << shift);

    static List<(uint Color, float Area)> Surface(Shape shape) => [.. shape.Indices.Chunk(3).Select(corners =>
    {
        var (a, b, c) = (shape.Vertices[corners[0]], shape.Vertices[corners[1]], shape.Vertices[corners[2]]);
        var area = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Length() / 2;
        uint Channel(Func<Color, float> of) => (uint)Math.Clamp((of(a.Color) + of(b.Color) + of(c.Color)) / 3 * 255, 0, 255);
        return (Channel(color => color.R) << 16 | Channel(color => color.G) << 8 | Channel(color => color.B), area);
    })];

    static float Distance(uint a, uint b) => MathF.Sqrt(((int[])[0, 8, 16])
        .Sum(shift => MathF.Pow((a >> shift & 255) - (float)(b >> shift & 255), 2)));

    [GeneratedRegex("#([0-9A-Fa-f]{6})\\b")]
    private static partial Regex HexColour();
}
