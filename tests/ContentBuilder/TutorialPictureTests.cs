using System.Globalization;
using SkiaSharp;
using Svg.Skia;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>What the tutorial windows show, read from the content's own lists.</summary>
public class TutorialPictureTests
{
    static readonly string Content = Path.GetFullPath("../../../../content", AppContext.BaseDirectory);
    static readonly string Tutorials = Path.Combine(Content, "builtin/Tutorial");

    /// <summary>The pictures that the tutorial's recipe draws, by name.</summary>
    static Dictionary<string, Func<string>> Drawn() => (Dictionary<string, Func<string>>)typeof(Checker).Assembly
        .GetType("Greenvine.Content.TutorialPictures", throwOnError: true)!.GetMethod("All")!
        .Invoke(null, [(Func<string, string>)(file => File.ReadAllText(Path.Combine(Content, file)))])!;

    /// <summary>
    /// Every picture in which the student appears is drawn again for a female player, with the girl in the boy's place, and no other
    /// picture is: the list of those that are drawn twice is the list of those that show the student.
    /// </summary>
    [Fact]
    public void A_picture_that_shows_the_student_is_drawn_again_with_the_girl()
    {
        var pictures = typeof(Checker).Assembly.GetType("Greenvine.Content.TutorialPictures", throwOnError: true)!;
        var drawnWith = pictures.GetMethod("Drawn")!;
        var listed = (HashSet<string>)pictures.GetField("WithTheStudent")!.GetValue(null)!;
        (string Picture, bool WithStudent) Draw(Func<string> draw, int student)
        {
            object?[] arguments = [draw, student, null, null];
            return ((string)drawnWith.Invoke(null, arguments)!, (bool)arguments[2]!);
        }

        var showing = new List<string>();
        foreach (var (name, draw) in Drawn().OrderBy(entry => entry.Key))
        {
            var (boy, withStudent) = Draw(draw, 1);
            if (!withStudent)
                continue;
            showing.Add(name);
            Assert.NotEqual(boy, Draw(draw, 2).Picture);
        }

        Assert.Equal(showing, listed.Order());
    }

    /// <summary>Every window page of every list: its file, title and picture.</summary>
    static IEnumerable<(string File, string Title, string Picture)> Pages()
    {
        foreach (var file in Directory.EnumerateFiles(Tutorials, "*.tutorial.yaml", SearchOption.AllDirectories).Order())
        {
            var yaml = new YamlStream();
            yaml.Load(new StringReader(File.ReadAllText(file)));
            if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is not YamlSequenceNode lines)
                continue;
            foreach (var line in lines.OfType<YamlSequenceNode>())
            {
                var words = line.Children.Select(word => (word as YamlScalarNode)?.Value ?? "").ToList();
                if (words is ["WindowData", var title, _, _, var picture, ..])
                    yield return (Path.GetFileName(file), title, picture);
            }
        }
    }

    /// <summary>
    /// The lessons that the game opens on what it holds, not at the moment that it comes about: the companions' lesson once someone
    /// has joined, however long ago (it waits through the story's own lessons), and the training's once the student is past level 1,
    /// at the next quiet moment after any battle. Their pages come when nothing has just happened, so they explain what opens and why
    /// and do not exclaim that it has happened ("…了！"), nor does the companions' picture show anyone who has not joined by then.
    /// </summary>
    [Theory]
    [InlineData("Party_First")]
    [InlineData("Unlock_Training")]
    public void A_lesson_opened_on_what_the_game_holds_does_not_announce_it_as_just_happened(string lesson)
    {
        var file = Path.Combine(Tutorials, lesson, lesson + ".tutorial.yaml");
        var yaml = new YamlStream();
        yaml.Load(new StringReader(File.ReadAllText(file)));
        var texts = ((YamlSequenceNode)yaml.Documents[0].RootNode).OfType<YamlSequenceNode>()
            .Select(line => line.Children.Select(word => (word as YamlScalarNode)?.Value ?? "").ToList())
            .Where(words => words is ["WindowData", ..] && words.Count > 2).Select(words => words[2]).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.DoesNotContain("了！", text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the student and 蘿莎 have joined when the companions' lesson and the remedies' lesson first can open: nobody else is in their
    /// pictures, nor named there.
    /// </summary>
    [Theory]
    [InlineData("party_01")]
    [InlineData("heal_01")]
    public void A_party_in_a_first_lessons_picture_is_only_who_has_joined_by_then(string picture)
    {
        var pictures = typeof(Checker).Assembly.GetType("Greenvine.Content.TutorialPictures", throwOnError: true)!;
        object?[] arguments = [Drawn()[picture], 1, null, null];
        var drawn = (string)pictures.GetMethod("Drawn")!.Invoke(null, arguments)!;
        Assert.Equal([1, 3], ((IReadOnlyCollection<int>)arguments[3]!).Order());

        var cast = new YamlStream();
        cast.Load(new StringReader(File.ReadAllText(Path.Combine(Content, "tables/Chara/cast.yaml"))));
        var others = cast.Documents[0].AllNodes.OfType<YamlMappingNode>()
            .Where(row => row.Children.TryGetValue("DF", out var id) && ((YamlScalarNode)id).Value is not ("1" or "2" or "3"))
            .Select(row => ((YamlScalarNode)row["NAME"]).Value!).ToList();
        Assert.NotEmpty(others);
        Assert.DoesNotContain(others, drawn.Contains);
    }

    /// <summary>The shop's picture shows goods that the academy's shop sells, under their own names and at their own prices.</summary>
    [Fact]
    public void The_shops_picture_shows_goods_at_the_shops_own_names_and_prices()
    {
        var goods = new YamlStream();
        goods.Load(new StringReader(File.ReadAllText(Path.Combine(Content, "tables/Goods/academy.yaml"))));
        var rows = ((YamlSequenceNode)((YamlMappingNode)goods.Documents[0].RootNode)["rows"]).Cast<YamlMappingNode>()
            .ToDictionary(row => int.Parse(((YamlScalarNode)row["Id"]).Value!, CultureInfo.InvariantCulture));
        var shown = (Array)typeof(Checker).Assembly.GetType("Greenvine.Content.TutorialPictures", throwOnError: true)!
            .GetField("ShopGoods")!.GetValue(null)!;
        Assert.NotEmpty(shown);

        var wrong = new List<string>();
        foreach (var (good, item, name, price) in shown.Cast<(int, int, string, int)>())
        {
            if (!rows.TryGetValue(good, out var row))
            {
                wrong.Add($"{name}: the shop sells no good {good}");
                continue;
            }
            string Cell(YamlNode node) => ((YamlScalarNode)node).Value!;
            var sales = ((YamlSequenceNode)row["Sales"]).Cast<YamlSequenceNode>()
                .Where(sale => Cell(sale[2]) == "eETHER").Select(sale => int.Parse(Cell(sale[3]), CultureInfo.InvariantCulture)).ToList();
            if (Cell(row["Name"]) != name || Cell(row["Icon"]) != item.ToString(CultureInfo.InvariantCulture) || !sales.Contains(price))
                wrong.Add($"{name} {item} at {price}: the shop sells {Cell(row["Name"])} {Cell(row["Icon"])} at {string.Join(" or ", sales)} ether");
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// A picture shows one lesson. Pages that share one name the same thing: the same title, or one title within the other, as
    /// "培養" and "培養開放".
    /// </summary>
    [Fact]
    public void Pages_that_share_a_picture_teach_the_same_thing()
    {
        var pages = Pages().ToList();
        Assert.True(pages.Count > 30, $"only {pages.Count} pages were read");

        static bool Same(string a, string b) => a.Contains(b, StringComparison.Ordinal) || b.Contains(a, StringComparison.Ordinal);
        var shared = pages.GroupBy(page => page.Picture)
            .Where(group => group.Any(page => group.Any(other => !Same(page.Title, other.Title))))
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(page => $"{page.Title} ({page.File})"))}").ToList();
        Assert.Empty(shared);
    }

    [Fact]
    public void Every_page_shows_a_picture_drawn_from_the_games_own_models_icons_and_widgets()
    {
        Assert.Empty(Pages().Select(page => page.Picture).Distinct().Except(Drawn().Keys));
        var drawnByHand = Path.Combine(Content, "bundles/on-demand/Tutorial/Texture");
        Assert.Empty(Directory.Exists(drawnByHand) ? Directory.EnumerateFiles(drawnByHand) : []);
    }

    /// <summary>
    /// Clip art is flat fills, so most of its pixels are exactly the colours that it names; a picture of the game's lit and shaded
    /// models, on its graded parchment and plates, has few such pixels beyond its icons.
    /// </summary>
    [Fact]
    public void No_picture_is_flat_clip_art()
    {
        var flat = Drawn().AsParallel().Select(picture => (picture.Key, Share: FlatShare(picture.Value())))
            .Where(picture => picture.Share > MostFlat).Select(picture => $"{picture.Key}: {picture.Share:P0}").ToList();
        Assert.True(flat.Count == 0, "These pictures are mostly flat fills:\n" + string.Join("\n", flat));
    }

    const float MostFlat = 0.25f;

    /// <summary>The share of the picture's pixels, drawn at the size it is shown, that are exactly one of the drawing's own fills.</summary>
    static float FlatShare(string svg)
    {
        using var drawing = new SKSvg();
        using var bitmap = new SKBitmap(new SKImageInfo(520, 240, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(0.5f);
            canvas.DrawPicture(drawing.FromSvg(svg));
        }

        var fills = System.Text.RegularExpressions.Regex.Matches(svg, "(?:fill|stop-color)=\"#([0-9A-Fa-f]{6})\"")
            .Select(match => uint.Parse(match.Groups[1].Value, System.Globalization.NumberStyles.HexNumber)).ToHashSet();
        var pixels = bitmap.Pixels;
        return pixels.Count(pixel => fills.Contains((uint)(pixel.Red << 16 | pixel.Green << 8 | pixel.Blue))) / (float)pixels.Length;
    }
}
