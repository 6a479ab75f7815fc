/*
 * Draws a point along the summed weights and walks the entries until it is used up, so a key's
 * chance is its share of the sum.
 */
namespace Greenvine.Game;

/// <summary>Draws one key from a table of weights.</summary>
public static class ProbabilityCalclator
{
    public static T DetermineFromDict<T>(Dictionary<T, int> weights) where T : notnull =>
        DetermineFromDict(weights.ToDictionary(entry => entry.Key, entry => (float)entry.Value));

    public static T DetermineFromDict<T>(Dictionary<T, float> weights) where T : notnull
    {
        var rest = Dice.Range(0f, weights.Values.Sum());
        foreach (var (key, weight) in weights)
        {
            // With weights 1 and 3, a draw of 2.5 leaves 1.5 after the first key and picks the
            // second.
            rest -= weight;
            if (rest <= 0)
                return key;
        }

        Log.Error("抽選ができませんでした");
        return weights.Keys.First();
    }
}
