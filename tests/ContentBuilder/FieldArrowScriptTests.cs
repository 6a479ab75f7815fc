using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>
/// The arrows that the scenario scripts and the tutorial lists put on the field: a script that may be played again does not stack a
/// second arrow on the first, and an arrow left up when its script ends is taken down by the script that ends what it points to.
/// </summary>
public class FieldArrowScriptTests
{
    static readonly string Content = Path.GetFullPath("../../../../content", AppContext.BaseDirectory);

    static readonly HashSet<string> Putting = ["eTARGETARROW", "TargetArrow"];
    static readonly HashSet<string> Taking = ["eTARGETARROWOFF", "TargetArrowOFF"];

    // Each script or list with the arrow orders that it gives, in order, as (whether it puts one up, the arrow's id, the line).
    static List<(string File, List<(bool Up, string Id, int Line)> Orders)> Scripts() =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Content, "bundles/on-demand/ADV"), "*.adv.yaml", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(Content, "builtin/Tutorial"), "*.tutorial.yaml", SearchOption.AllDirectories))
            .Order().Select(file => (Path.GetFileName(file), Orders(file))),
    ];

    static List<(bool Up, string Id, int Line)> Orders(string file)
    {
        var yaml = new YamlStream();
        yaml.Load(new StringReader(File.ReadAllText(file)));
        if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is not YamlSequenceNode rows)
            return [];
        return
        [
            .. rows.OfType<YamlSequenceNode>()
                .Select(row => (Kind: ((YamlScalarNode)row.Children[0]).Value ?? "", Id: (row.Children.ElementAtOrDefault(1) as YamlScalarNode)?.Value ?? "",
                    Line: (int)row.Start.Line))
                .Where(row => Putting.Contains(row.Kind) || Taking.Contains(row.Kind))
                .Select(row => (Putting.Contains(row.Kind), row.Id, row.Line)),
        ];
    }

    // The arrows that a script leaves up when it ends.
    static HashSet<string> LeftUp(List<(bool Up, string Id, int Line)> orders)
    {
        HashSet<string> up = [];
        foreach (var (isUp, id, _) in orders)
        {
            if (isUp)
                up.Add(id);
            else
                up.Remove(id);
        }
        return up;
    }

    [Fact]
    public void A_script_that_leaves_an_arrow_up_takes_down_the_one_that_it_may_have_left_before()
    {
        var faults = Scripts().SelectMany(script => script.Orders
            .Where(order => order.Up && LeftUp(script.Orders).Contains(order.Id)
                && !script.Orders.Exists(earlier => !earlier.Up && earlier.Id == order.Id && earlier.Line < order.Line))
            .Select(order => $"{script.File}, line {order.Line}: the arrow {order.Id} is put up again over the one that a play before left"));

        Assert.Empty(faults);
    }

    [Fact]
    public void An_arrow_that_a_script_leaves_up_is_taken_down_by_another()
    {
        var scripts = Scripts();
        var faults = scripts.SelectMany(script => LeftUp(script.Orders)
            .Where(id => !scripts.Exists(other => other.File != script.File && other.Orders.Exists(order => !order.Up && order.Id == id)))
            .Select(id => $"{script.File}: the arrow {id} is left up, and no script takes it down"));

        Assert.Empty(faults);
    }
}
