/*
 * Pairs a key with a value in two public fields that can be reassigned.
 */
namespace Greenvine.Game;

/// <summary>One entry of a clip table.</summary>
public class AnimeKeyAndValue<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key = key;
    public TValue Value = value;

    public AnimeKeyAndValue()
        : this(default!, default!)
    {
    }

    public AnimeKeyAndValue(KeyValuePair<TKey, TValue> pair)
        : this(pair.Key, pair.Value)
    {
    }

    /// <summary>
    /// Returns the value whatever key is passed, without comparing it.
    /// </summary>
    public TValue GetValue(TKey key) => Value;
}
