/*
 * Builds calls from lambdas with RemoteCall.Of, then either runs them with Invoke and reads the
 * result, or expects Of itself to throw an ArgumentException that names the captured variable.
 */
namespace Greenvine.Journeys;

public sealed class RemoteCallTests
{
    [Fact]
    public void Plain_captured_values_travel_and_what_a_neighbour_captured_is_left_behind()
    {
        var (count, name, ids) = (3, "紅莓", new[] { 7, 8 });
        var bag = new List<int> { 1 };
        // Lambdas of one scope share one closure object, so capturing bag here puts it beside
        // count, name and ids, though the call never uses it.
        Func<int> neighbour = () => bag.Count;

        var call = RemoteCall.Of(() => $"{name}{count}{ids.Sum()}{ids.Count(id => id > 7)}");

        Assert.Equal(["count", "ids", "name"], call.Captured.Keys.Order());
        // After the name come 3, the sum 7 + 8 = 15, and 1, since only 8 is above 7.
        Assert.Equal("紅莓3151", call.Invoke().GetString());
        Assert.Equal(1, neighbour());
    }

    [Fact]
    public void A_call_that_captures_nothing_travels_with_the_lambdas_inside_it()
    {
        var call = RemoteCall.Of(() => new[] { 1, 2, 3 }.Count(id => id > 1));

        Assert.Equal(2, call.Invoke().GetInt32());
    }

    [Fact]
    public void A_lambda_inside_that_uses_the_same_captured_values_is_made_again_in_the_client()
    {
        var least = 1;

        var call = RemoteCall.Of(() => new[] { 1, 2, 3 }.Count(id => id > least) + new[] { 4 }.Count(id => id > least));

        // 2 and 3 are above 1, and so is 4: 2 + 1.
        Assert.Equal(3, call.Invoke().GetInt32());
    }

    [Fact]
    public void A_captured_value_that_cannot_travel_is_refused_by_name()
    {
        var bag = new List<int> { 1 };

        var refusal = Assert.Throws<ArgumentException>(() => RemoteCall.Of(() => bag.Count));

        Assert.Contains("'bag', a List`1", refusal.Message);
    }

    [Fact]
    public void A_value_captured_in_an_outer_scope_is_refused_by_its_names()
    {
        var level = 3;
        Func<RemoteCall> inner = null!;
        // The loop variable has a scope of its own, so the lambda reaches level only through a
        // second closure object.
        for (var round = 0; round < 1; round++)
            inner = () => RemoteCall.Of(() => level + round);

        var refusal = Assert.Throws<ArgumentException>(() => inner());

        Assert.Contains("'level'", refusal.Message);
    }
}
