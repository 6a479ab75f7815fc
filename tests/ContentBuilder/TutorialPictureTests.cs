using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>What the tutorial windows show, read from the content's own lists.</summary>
public class TutorialPictureTests
{
    static readonly string Tutorials = Path.GetFullPath("../../../../content/builtin/Tutorial", AppContext.BaseDirectory);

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
    /// A picture shows one lesson. Pages that share one name the same thing: the same title, or one title within the other, as
    /// "訓練" and "訓練開放".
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
}
