/*
 * Builds objects from YAML nodes by reflection. Read decides by type: scalars go to Scalars.Parse,
 * arrays and lists to ReadList, and everything else is filled as a record, whose fields Set reads
 * through Read again. Values already in a record serve as the starting point, which is how
 * defaults, merge keys and appending work. Misfits end in a ContentException with the node's line,
 * and the optional places dictionary collects where each record was written.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Greenvine.ContentBuilder;

/// <summary>Fills records from YAML: by name from a mapping, by position from a sequence, or the first field from one value.</summary>
sealed class YamlBinder(string file, Dictionary<object, Place>? places = null)
{
    const string MergeKey = "<<";

    static readonly ConcurrentDictionary<Type, FieldInfo[]> KnownFields = [];

    /// <summary>
    /// The order matters, because sequences are bound by position: inherited fields come first,
    /// then a type's own by metadata token, which follows their declaration. With A and B in the
    /// base and C in the derived type, [1, 2, 3] sets A, B and C. Moving a field changes what such
    /// sequences mean.
    /// </summary>
    public static FieldInfo[] FieldsOf(Type type) => KnownFields.GetOrAdd(type, static type =>
    [
        .. type.BaseType == null ? [] : FieldsOf(type.BaseType),
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(TransientAttribute)))
            .OrderBy(field => field.MetadataToken),
    ]);

    public static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsAssignableTo(typeof(IList)) ? type.GenericTypeArguments[0] : null;

    public ContentException Mistake(YamlNode node, string message) => new(message, new Place(file, node.Start.Line));

    public object? Read(YamlNode node, Type type) => Read(node, type, existing: null, vocabulary: null, append: false);

    /// <summary>Reads one record on top of the defaults, if there are any.</summary>
    public object ReadRecord(YamlNode node, Type type, YamlNode? defaults)
    {
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        // Defaults go in first so that the node overrides them. Nested records merge field by
        // field, while a list in the node replaces the default one.
        if (defaults != null)
            Fill(record, defaults, append: false);

        return Filled(record, node, append: false);
    }

    /// <summary>Sets the fields that the node names; with <paramref name="append"/>, lists grow instead of being replaced.</summary>
    public void Fill(object record, YamlNode node, bool append)
    {
        if (node is YamlMappingNode mapping)
        {
            // False sorts before true, so the merge key comes first wherever it is written, and
            // the mapping's own keys then override what it brought. The sort is stable, so the
            // other keys keep their order.
            foreach (var (key, value) in mapping.OrderBy(entry => entry.Key.ToString() != MergeKey))
                FillEntry(record, key, value, append);

            return;
        }

        var fields = FieldsOf(record.GetType());
        var values = node is YamlSequenceNode sequence ? sequence.Children : [node];
        if (values.Count > fields.Length)
            throw Mistake(node, $"{record.GetType().Name} has only the fields {NamesOf(fields)}.");

        // Zip stops at the shorter side, so fields beyond the last value keep what they hold.
        foreach (var (field, value) in fields.Zip(values))
            Set(record, field, value, append);
    }

    public void FillEntry(object record, YamlNode key, YamlNode value, bool append)
    {
        if (key.ToString() == MergeKey)
            Fill(record, value, append);
        else
            Set(record, FindField(record.GetType(), key), value, append);
    }

    public FieldInfo FindField(Type type, YamlNode key) =>
        Array.Find(FieldsOf(type), field => field.Name == key.ToString())
        ?? throw Mistake(key, $"{type.Name} has no field \"{key}\"; it has {NamesOf(FieldsOf(type))}.");

    public object? ReadField(Type owner, FieldInfo field, YamlNode node) =>
        Read(node, field.FieldType, existing: null, Scalars.VocabularyOf(owner, field), append: false);

    static string NamesOf(FieldInfo[] fields) => string.Join(", ", fields.Select(field => field.Name));

    /// <summary>
    /// The current value is passed along so that a nested record keeps the fields that the node
    /// leaves out. For a struct that value is a boxed copy, which takes effect only because it is
    /// written back here.
    /// </summary>
    void Set(object record, FieldInfo field, YamlNode node, bool append) =>
        field.SetValue(record, Read(node, field.FieldType, field.GetValue(record), Scalars.VocabularyOf(record.GetType(), field), append));

    object? Read(YamlNode node, Type type, object? existing, Type? vocabulary, bool append)
    {
        // Only the unquoted words mean null; a quoted "null" stays text. For a value type they
        // fall through and are refused as no value of it.
        if (node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "~" or "null" } && !type.IsValueType)
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Scalars.IsScalar(type))
            return ReadScalar(node, type, vocabulary);

        return ElementOf(type) is { } element
            ? ReadList(node, type, element, append ? existing as IList : null)
            : Filled(existing ?? Activator.CreateInstance(type, nonPublic: true)!, node, append);
    }

    object Filled(object record, YamlNode node, bool append)
    {
        Fill(record, node, append);
        // The first place wins: a nested record that came from the defaults keeps their line when
        // a later node changes it.
        places?.TryAdd(record, new Place(file, node.Start.Line));
        return record;
    }

    object ReadScalar(YamlNode node, Type type, Type? vocabulary)
    {
        if (node is not YamlScalarNode { Value: { } text })
            throw Mistake(node, $"A single {type.Name} belongs here; put a text with braces or brackets in quotes.");

        return Scalars.Parse(text, type, vocabulary) ?? throw Mistake(node, $"\"{text}\" is no {(vocabulary ?? type).Name}.");
    }

    IList ReadList(YamlNode node, Type type, Type element, IList? earlier)
    {
        if (node is not YamlSequenceNode sequence)
            throw Mistake(node, $"A list of {element.Name} belongs here.");

        // With earlier items [1, 2], the node [3] gives [1, 2, 3]; without them, [3]. Items get no
        // vocabulary, so an enumeration name in a list of integers must be qualified by its type.
        object?[] items = [.. earlier?.Cast<object?>() ?? [], .. sequence.Select(item => Read(item, element))];
        var array = Array.CreateInstance(element, items.Length);
        // Copying into the typed array unboxes the values, which a constructor of a generic list
        // needs.
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, array)!;
    }
}
