/*
 * Tests collections for emptiness, which lets Last return default for an empty list instead of
 * throwing.
 */
namespace Greenvine.Game;

/// <summary>Small tests on collections.</summary>
public static class ListHelper
{
    public static bool IsEmpty<T>(ICollection<T> collection) => collection.Count < 1;

    public static T? Last<T>(IList<T> list) => IsEmpty(list) ? default : list[^1];
}
