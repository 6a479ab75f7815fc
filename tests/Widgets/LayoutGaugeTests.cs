/*
 * Builds small widget trees under the test root, runs the layout check through Described(), and
 * keeps only the findings that start with "a bar", so other layout faults do not decide these
 * tests. Gauge makes each bar from a back, a front and a ProgressBar, and its fill is set apart
 * from the label's count so the two can disagree.
 */
namespace Greenvine.Widgets.Tests;

/// <summary>A bar that says another amount than the number beside it.</summary>
public class LayoutGaugeTests : LayoutTest
{
    /// <summary>
    /// 805/845 is about 0.953, so a fill of 0.95 passes while 1 is reported; 1,200/1,500 is 0.8, so
    /// the thousands marks must be read for 0.5 to fail. "Lv 3" holds no count, so even an empty
    /// bar passes.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "3/20", "")]
    [InlineData(0f, "3/20", "a bar filled to 0% beside its number: 3/20")]
    [InlineData(1f, "805/845", "a bar filled to 100% beside its number: 805/845")]
    [InlineData(0.95f, "805 / 845", "")]
    [InlineData(0.5f, "1,200/1,500", "a bar filled to 50% beside its number: 1,200/1,500")]
    [InlineData(0f, "Lv 3", "")]
    public void A_bar_is_filled_as_far_as_the_count_beside_it_says(float fill, string number, string fault)
    {
        var row = Frame(Root, 0, 0, 600, 60).Owner.AddChild<Widget>("Row", Vector2.Zero);
        row.Size = new Vector2(580, 50);
        Gauge(row.Owner, -100, fill);
        Label(row.Owner, number, 200, 0, 160, 40);

        Assert.Equal(fault, string.Join("; ", Described().Where(found => found.StartsWith("a bar"))));
    }

    [Fact]
    public void A_number_is_read_only_beside_its_own_bar_where_two_bars_share_a_plate()
    {
        var plate = Frame(Root, 0, 0, 600, 200);
        // The fills are opposite, so pairing either bar with the other row's number would give a
        // fault.
        foreach (var (y, fill, number) in new[] { (50f, 1f, "20/20"), (-50f, 0f, "0/20") })
        {
            var row = plate.Owner.AddChild<Widget>("Row", new Vector2(0, y));
            row.Size = new Vector2(580, 50);
            Gauge(row.Owner, -100, fill);
            Label(row.Owner, number, 200, 0, 160, 40);
        }

        Assert.DoesNotContain(Described(), found => found.StartsWith("a bar"));
    }

    [Fact]
    public void A_slider_and_a_bar_inside_a_part_of_its_own_answer_to_no_count_of_the_card_around_them()
    {
        var card = Frame(Root, 0, 150, 600, 200);
        var graph = card.Owner.AddChild<Widget>("Graph", new Vector2(0, 50));
        graph.Size = new Vector2(580, 50);
        // This component makes the graph a part of its own; the empty bar in it would otherwise be
        // held against 2/1.
        graph.Owner.Add(new QualityGraph());
        Gauge(graph.Owner, 0, 0);
        Label(card.Owner, "2/1", 0, -40, 160, 40);
        var list = Frame(Root, 0, -150, 600, 200);
        Label(list.Owner, "194/250", 0, 60, 160, 40);
        var scroll = list.Owner.AddChild<Widget>("Scroll", new Vector2(250, 0));
        scroll.Size = new Vector2(20, 180);
        var thumb = Add<ColorBox>(scroll.Owner, 0, 0, 20, 180, name: "Thumb");
        // At 0 the slider disagrees with 194/250, about 0.78, yet must not be reported.
        scroll.Owner.Add(new Slider { Foreground = thumb }).Value = 0;

        Assert.DoesNotContain(Described(), found => found.StartsWith("a bar"));
    }

    sealed class QualityGraph : Component;

    static ProgressBar Gauge(SceneObject parent, float x, float fill)
    {
        var gauge = parent.AddChild<Widget>("Gauge", new Vector2(x, 0));
        gauge.Size = new Vector2(300, 20);
        var back = Add<ColorBox>(gauge.Owner, 0, 0, 300, 20, name: "Back");
        var front = Add<ColorBox>(gauge.Owner, 0, 0, 300, 20, name: "Front");
        var bar = gauge.Owner.Add(new ProgressBar { Foreground = front, Background = back });
        bar.Value = fill;
        return bar;
    }
}
