using System.Collections;
using System.Reflection;
using Greenvine.LocalWorld;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder;

/// <summary>
/// Merges each table from the YAML files in the folder of its name, and puts it into <see cref="MasterData"/>, or into
/// <see cref="WorldData"/> for a table that only the world reads.
/// </summary>
sealed class TableReader(string root, Problems problems)
{
    /// <summary>Every table that the content fills: the client's, then the world's own.</summary>
    public static IReadOnlyList<MasterTableSlot> Slots { get; } = [.. MasterTableSlot.All, .. MasterTableSlot.In(typeof(WorldData))];

    const string RowsKey = "rows";
    const string DefaultsKey = "defaults";
    const string ExtendKey = "extend";

    readonly List<Action> extensions = [];

    // The settings (the fields beside a table's rows) that some file of each table names, by table.
    readonly Dictionary<object, HashSet<string>> named = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, Place> firstFile = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where each record, nested ones included, was written.</summary>
    public Dictionary<object, Place> Places { get; } = new(ReferenceEqualityComparer.Instance);

    public void Read(IEnumerable<MethodInfo> recipes)
    {
        var tables = Slots.ToDictionary(slot => slot.Name, slot => Activator.CreateInstance(slot.TableType)!);
        var files = Directory.Exists(root) ? Directory.GetFiles(root, "*.yaml", SearchOption.AllDirectories) : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
            problems.Try(new Place(file), () => ReadFile(file, tables));

        foreach (var slot in Slots.Where(slot => slot.IsWorld))
            CheckSettingsNamed(tables[slot.Name]);

        Install(tables);
        foreach (var recipe in recipes)
            problems.Try(ContentCode.PlaceOf(recipe), () => ContentCode.Call(recipe));

        extensions.ForEach(extend => extend());
        Install(tables);
    }

    static void Install(Dictionary<string, object> tables)
    {
        foreach (var slot in Slots)
            slot.Set(tables[slot.Name]);
    }

    // The rows of a table are its first list.
    static FieldInfo? RowsFieldOf(Type table) => Array.Find(YamlBinder.FieldsOf(table), field => YamlBinder.ElementOf(field.FieldType) != null);

    static IList RowsOf(object table) => (IList)RowsFieldOf(table.GetType())!.GetValue(table)!;

    /// <summary>
    /// A table of the world's that its files fill names each of its settings (its numbers and curves, beside its lists) in one of them: a
    /// number left out would read as 0 without a word, and the world would then give or charge nothing where the content meant a price.
    /// </summary>
    void CheckSettingsNamed(object table)
    {
        if (!firstFile.TryGetValue(table, out var file))
            return;

        var rows = RowsFieldOf(table.GetType());
        var missing = YamlBinder.FieldsOf(table.GetType())
            .Where(field => field != rows && YamlBinder.ElementOf(field.FieldType) == null && !(named.TryGetValue(table, out var set) && set.Contains(field.Name)))
            .Select(field => field.Name).ToList();
        if (missing.Count > 0)
            problems.Add(file, $"{table.GetType().Name} leaves {string.Join(", ", missing)} unnamed; each setting of a table is written in one of its files.");
    }

    void ReadFile(string file, Dictionary<string, object> tables)
    {
        var name = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];
        if (!tables.TryGetValue(name, out var table))
            throw new ContentException($"\"{name}\" is no table; the folders are {string.Join(", ", tables.Keys)}.");

        firstFile.TryAdd(table, new Place(file));
        var binder = new YamlBinder(file, Places);
        var document = Yaml.Parse(file, File.ReadAllText(file));
        if (document is YamlMappingNode sections)
            ReadSections(table, sections, binder, new Place(file));
        else if (document != null)
            AddRows(table, document, defaults: null, binder, new Place(file));
    }

    void ReadSections(object table, YamlMappingNode sections, YamlBinder binder, Place file)
    {
        var defaults = sections.Children.TryGetValue(DefaultsKey, out var shared) ? shared : null;
        foreach (var (key, value) in sections)
        {
            switch (key.ToString())
            {
                case DefaultsKey or ['.', ..]:
                    break;
                case RowsKey:
                    AddRows(table, value, defaults, binder, file);
                    break;
                case ExtendKey:
                    foreach (var change in ItemsOf(value, binder))
                        extensions.Add(() => problems.Try(file, () => Extend(table, change, binder)));
                    break;
                default:
                    binder.FillEntry(table, key, value, append: true);
                    NameSetting(table, key.ToString());
                    break;
            }
        }
    }

    void NameSetting(object table, string name)
    {
        if (!named.TryGetValue(table, out var set))
            named[table] = set = [];

        set.Add(name);
    }

    void AddRows(object table, YamlNode node, YamlNode? defaults, YamlBinder binder, Place file)
    {
        var rows = RowsOf(table);
        foreach (var row in ItemsOf(node, binder))
            problems.Try(file, () => rows.Add(binder.ReadRecord(row, YamlBinder.ElementOf(rows.GetType())!, defaults)));
    }

    // The first field of the change picks the row.
    static void Extend(object table, YamlNode node, YamlBinder binder)
    {
        if (node is not YamlMappingNode { Children.Count: > 0 } change)
            throw binder.Mistake(node, "A change is a mapping whose first field picks the row.");

        var rows = RowsOf(table);
        var type = YamlBinder.ElementOf(rows.GetType())!;
        var (key, value) = change.First();
        var field = binder.FindField(type, key);
        var wanted = binder.ReadField(type, field, value);
        var row = rows.Cast<object>().FirstOrDefault(row => Equals(field.GetValue(row), wanted));
        binder.Fill(row ?? throw binder.Mistake(node, $"There is no row with {key} {value} to extend."), change, append: true);
    }

    static IList<YamlNode> ItemsOf(YamlNode node, YamlBinder binder) =>
        (node as YamlSequenceNode)?.Children ?? throw binder.Mistake(node, "A list of rows belongs here.");
}
