namespace Greenvine.Game;

/// <summary>Keyed updates of the plain lists that the player state is kept in.</summary>
public static class ListMerging
{
    /// <summary>Puts the item in the place of the first match, or at the end when nothing matches.</summary>
    public static void ReplaceOrAdd<T>(this List<T> list, T item, Predicate<T> match)
    {
        var index = list.FindIndex(match);
        if (index < 0)
            list.Add(item);
        else
            list[index] = item;
    }
}
