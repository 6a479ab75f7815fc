using System.Reflection;

namespace Greenvine.Game;

/// <summary>One table of <see cref="MasterData"/>: where it is loaded from and the field that holds it.</summary>
public sealed class MasterTableSlot
{
    readonly FieldInfo _field;
    readonly MasterTableAttribute _source;

    MasterTableSlot(FieldInfo field)
    {
        _field = field;
        _source = field.GetCustomAttribute<MasterTableAttribute>()!;
    }

    /// <summary>Every table, in loading order.</summary>
    public static IReadOnlyList<MasterTableSlot> All { get; } =
        [.. typeof(MasterData).GetFields().OrderBy(table => table.MetadataToken).Select(table => new MasterTableSlot(table))];

    public string Name => _field.Name;

    public Type TableType => _field.FieldType;

    public string Path => _source.Path;

    public string? BuiltInPath => _source.BuiltInPath;

    public bool IsField => _source.IsField;

    public object? Get() => _field.GetValue(null);

    /// <summary>Makes the table ready for lookups and puts it into its field; an object of another type empties the field.</summary>
    public void Set(object? loaded)
    {
        var table = TableType.IsInstanceOfType(loaded) ? loaded : null;
        (table as IKeyedTable)?.MakeMap();
        _field.SetValue(null, table);
    }
}
