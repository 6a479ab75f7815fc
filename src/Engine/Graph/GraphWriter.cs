/*
 * Turns named objects into one byte array by walking each graph depth first. Write uses a fresh
 * writer for each call and passes every item to Value, which picks a tag and hands the contents
 * on; the methods for trees, records, lists and maps come back to Value for what they hold. Three
 * tables grow with the output: ids numbers objects, texts numbers strings, and describedTypes
 * holds the types whose field names are already out. A reader must number in the same order, so
 * moving any write or numbering step changes the format.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Greenvine.Engine;

/// <summary>Writes object graphs as the body of a bundle.</summary>
sealed class GraphWriter(BinaryWriter output)
{
    /// <summary>
    /// Compared by reference, so two equal but separate records stay two. Lists and maps get no
    /// number: one held by two fields is written twice.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> texts = [];
    readonly HashSet<Type> describedTypes = [];

    public static byte[] Write(IReadOnlyList<(string Name, object Item)> items)
    {
        using var body = new MemoryStream();
        var writer = new GraphWriter(new BinaryWriter(body));
        writer.Count(items.Count);
        foreach (var (name, item) in items)
        {
            writer.Text(name);
            // An item with a built-in path is written out in full, not as a link to that path,
            // though what it holds may still link. An item already written within an earlier one
            // becomes a reference.
            writer.Value(item, typeof(object), mayLink: false);
        }

        return body.ToArray();
    }

    void Value(object? value, Type declared, bool mayLink = true)
    {
        if (value is null or MemberInfo) Tag(GraphTag.Null);
        else if (ids.TryGetValue(value, out var id)) Tag(GraphTag.Reference).Count(id);
        else if (mayLink && value is Asset or SceneObject && BuiltIn.PathOf(value) is { } path) Tag(GraphTag.BuiltIn).Text(path);
        else if (value is EngineObject member) Tree(member);
        else if (value is Delegate call) Calls(call);
        else if (value is string text) Tag(GraphTag.Text).Text(text);
        else Data(value, Nullable.GetUnderlyingType(declared) ?? declared);
    }

    void Data(object value, Type declared)
    {
        var layout = TypeLayout.Of(value.GetType());
        // A plain value in a field of type object needs its type name first; in a field of its own
        // type, or the nullable of it, the tag alone will do.
        if (layout.IsPlainData && layout.Type != declared) Tag(GraphTag.Typed).Text(layout.Type.FullName!);

        switch (value)
        {
            case float single: Tag(GraphTag.Single); output.Write(single); break;
            case double real: Tag(GraphTag.Double); output.Write(real); break;
            // Convert.ToInt64 would throw above long.MaxValue, while the cast keeps the bits:
            // ulong.MaxValue goes out as -1.
            case ulong large: Integer((long)large); break;
            case char letter: Integer(letter); break;
            case IConvertible when layout.Type is { IsPrimitive: true } or { IsEnum: true }:
                Integer(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ValueType when layout.IsPlainData: Bytes(PlainBytes.OfValue(value)); break;
            case Array { Rank: > 1 }: throw new NotSupportedException("A bundle cannot hold an array of several dimensions.");
            // Raw memory does not tell its element type, so the declared type must. An int[] in a
            // field of type object goes on to the list case instead.
            case Array array when layout.Type == declared && TypeLayout.Of(declared.GetElementType()!).IsPlainData:
                Bytes(PlainBytes.OfArray(array));
                break;
            case IDictionary map: Map(map); break;
            case IList list: List(list); break;
            case not null when layout.IsRecord: Record(value, layout); break;

            // Scratch objects of the standard library are left to the constructor.
            default: Tag(GraphTag.Null); break;
        }
    }

    void List(IList list)
    {
        var element = list.GetType().GetElementType() ?? list.GetType().GenericTypeArguments.FirstOrDefault() ?? typeof(object);
        Tag(GraphTag.List).Count(list.Count);
        foreach (var item in list) Value(item, element);
    }

    void Map(IDictionary map)
    {
        var types = map.GetType().GenericTypeArguments;
        Tag(GraphTag.Map).Count(map.Count);
        foreach (DictionaryEntry entry in map)
        {
            Value(entry.Key, types[0]);
            Value(entry.Value, types[1]);
        }
    }

    void Record(object record, TypeLayout layout)
    {
        // Numbered before its fields are written, so that a field leading back to the record gives
        // a reference and not endless recursion.
        ids[record] = ids.Count;

        // A generic type is named by the field that holds it.
        Tag(GraphTag.Record).Text(layout.Type.IsGenericType ? "" : layout.Type.FullName!);
        Fields(record, layout);
    }

    void Fields(object owner, TypeLayout layout)
    {
        // Other types list their field names once, at first use; a generic type does so each time,
        // because its record carries no name to look the list up by.
        var describe = layout.Type.IsGenericType || describedTypes.Add(layout.Type);
        output.Write(describe);
        if (describe)
        {
            Count(layout.Fields.Length);
            foreach (var field in layout.Fields) Text(field.Name);
        }

        foreach (var field in layout.Fields) Value(Stored(owner, field), StoredType(field));
    }

    /// <summary>
    /// Must agree with what Stored returns: Data writes an array as raw bytes only if its type
    /// equals the declared one.
    /// </summary>
    static Type StoredType(FieldInfo field) =>
        field == Mesh.StoredColors ? typeof(Color[]) : field == Mesh.StoredIndices ? typeof(int[]) : field.FieldType;

    // A picture that reads its file from a bundle when needed holds none of its own, nor a clip its samples until they are played;
    // a mesh's colours and indices are stored as arrays of colours and integers, however it holds them.
    static object? Stored(object owner, FieldInfo field) =>
        owner is Texture texture && field == Texture.StoredFile ? texture.FileToStore()
        : owner is SoundClip clip && field == SoundClip.StoredSamples ? clip.SamplesToStore()
        : owner is Mesh mesh && field == Mesh.StoredColors ? mesh.Colors.ToArray()
        : owner is Mesh indexed && field == Mesh.StoredIndices ? indexed.Indices.ToArray()
        : field.GetValue(owner);

    // The shape comes before any field, so that a reference within the tree never nests.
    void Tree(EngineObject member)
    {
        // Filled by Shape in the order it numbers the components, and the field values follow in
        // that same order. Writing starts at the root even if the member lies deep in the tree;
        // the closing number picks the member out.
        List<Component> components = [];
        Tag(GraphTag.Tree);
        Shape((member is Component component ? component.Owner : (SceneObject)member).Root, components);
        foreach (var each in components) Fields(each, TypeLayout.Of(each.GetType()));
        Count(ids[member]);
    }

    /// <summary>
    /// Numbers a node, then its components, then its children: if a root with two components gets
    /// 0, they get 1 and 2 and its first child 3.
    /// </summary>
    void Shape(SceneObject node, List<Component> components)
    {
        ids[node] = ids.Count;
        Text(node.Name);
        Text(node.Tag);
        Count(node.Layer);
        output.Write(node.IsActive);
        output.Write(PlainBytes.OfValue(new StoredPlacement(node.LocalPosition, node.LocalRotation, node.LocalScale)));
        Count(node.Components.Count);
        foreach (var component in node.Components)
        {
            ids[component] = ids.Count;
            components.Add(component);
            Text(component.GetType().FullName!);
            output.Write(component.Enabled);
        }

        Count(node.ChildCount);
        foreach (var child in node.Children) Shape(child, components);
    }

    void Calls(Delegate calls)
    {
        var list = calls.GetInvocationList();
        Tag(GraphTag.Calls).Count(list.Length);
        foreach (var call in list)
        {
            // A static method or a closure has no component as its target, so it is refused.
            if (call.Target is not Component target)
                throw new NotSupportedException($"A bundle cannot hold the call {call.Method.Name}: it is not a component's method.");
            Value(target, typeof(Component));
            Text(call.Method.Name);
        }
    }

    void Integer(long value)
    {
        // Takes one byte for 0 to 127, two for 300, and ten for any negative number.
        Tag(GraphTag.Integer);
        output.Write7BitEncodedInt64(value);
    }

    void Bytes(ReadOnlySpan<byte> bytes)
    {
        Tag(GraphTag.Bytes).Count(bytes.Length);
        output.Write(bytes);
    }

    // A text is spelled out at its first use and numbered from then on.
    void Text(string text)
    {
        var isNew = texts.TryAdd(text, texts.Count);
        Count(texts[text]);
        if (isNew) output.Write(text);
    }

    void Count(int count) => output.Write7BitEncodedInt(count);

    GraphWriter Tag(GraphTag tag)
    {
        output.Write((byte)tag);
        return this;
    }
}
