namespace Greenvine.Engine;

/// <summary>Lends scratch lists, so that per-frame and re-entrant code allocates none.</summary>
public static class ListPool<T>
{
    [ThreadStatic] static Stack<List<T>>? spare;

    public static List<T> Rent() => spare?.TryPop(out var list) == true ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= []).Push(list);
    }
}
