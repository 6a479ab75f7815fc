namespace Greenvine.Game;

/// <summary>A table of room choices that remembers, while it is loaded, which one filters the room list.</summary>
public abstract class RoomChoiceTable<T> : Asset
    where T : RoomChoice, new()
{
    public List<T> List = [];

    [Transient]
    T? _filterSelected;

    public T defaultSelected => List.FirstOrDefault() ?? new T();

    public T filterSelected
    {
        get => _filterSelected ??= defaultSelected;
        set => _filterSelected = value;
    }

    public T? Find(int df) => List.Find(choice => choice.iDf == df);
}
