using System.Reflection;

namespace Greenvine.Game;

/// <summary>One table of <see cref="MasterData"/>: where it is loaded from and the field that holds it.</summary>
public sealed class MasterTableSlot
{
    readonly FieldInfo _field;
    readonly MasterTableAttribute? _source;
    readonly WorldTableAttribute? _world;

    MasterTableSlot(FieldInfo field)
    {
        _field = field;
        _source = field.GetCustomAttribute<MasterTableAttribute>();
        _world = field.GetCustomAttribute<WorldTableAttribute>();
    }

    /// <summary>Every table, in loading order.</summary>
    public static IReadOnlyList<MasterTableSlot> All { get; } = In(typeof(MasterData));

    /// <summary>The tables that the static fields of a class hold, those of the world's own included, in the order they are declared.</summary>
    public static IReadOnlyList<MasterTableSlot> In(Type holder) =>
    [
        .. holder.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(table => table.MetadataToken)
            .Where(table => table.IsDefined(typeof(MasterTableAttribute)) || table.IsDefined(typeof(WorldTableAttribute)))
            .Select(table => new MasterTableSlot(table)),
    ];

    public string Name => _field.Name;

    public Type TableType => _field.FieldType;

    public string Path => _world?.Path ?? _source!.Path;

    public string? BuiltInPath => _source?.BuiltInPath;

    public bool IsField => _source?.IsField ?? false;

    /// <summary>Only the world reads the table; no client loads it.</summary>
    public bool IsWorld => _world != null;

    public object? Get() => _field.GetValue(null);

    /// <summary>Makes the table ready for lookups and puts it into its field; an object of another type empties the field.</summary>
    public void Set(object? loaded)
    {
        var table = TableType.IsInstanceOfType(loaded) ? loaded : null;
        (table as IKeyedTable)?.MakeMap();
        _field.SetValue(null, table);
    }
}
