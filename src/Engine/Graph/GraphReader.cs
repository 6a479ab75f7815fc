using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Greenvine.Engine;

/// <summary>Reads the body of a bundle, the first <paramref name="size"/> bytes of its array. It trusts no count, depth or type name in it.</summary>
/// <param name="stayingFile">
/// The bundle's file, if it stays as it is while the client runs: its pictures read their files from it, and its clips their samples.
/// </param>
sealed class GraphReader(byte[] body, int size, bool offThread, string? stayingFile)
{
    const int DeepestNesting = 200;

    // A picture's file that begins no further into its bundle than this, or than its own length, is read from there again when needed.
    const int DeepestFileReadAgain = 64 << 10;

    static readonly Type[] StandardValues =
        [typeof(bool), typeof(int), typeof(long), typeof(float), typeof(double), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion)];

    readonly BinaryReader input = new(new MemoryStream(body, 0, size, writable: false));
    readonly List<object?> objects = [];
    readonly List<string> texts = [];
    readonly Dictionary<string, Type?> types = [];
    readonly Dictionary<string, FieldInfo?[]> storedFields = [];
    int depth;

    /// <summary>Off the main thread, scene trees and records are made as anywhere, but built-in assets, which it loads, are refused.</summary>
    /// <exception cref="NeedsMainThreadException">The body is read off the main thread and refers to a built-in asset not loaded yet.</exception>
    public static OrderedDictionary<string, object> Read(byte[] body, int size, bool offThread = false, string? stayingFile = null)
    {
        try
        {
            return new GraphReader(body, size, offThread, stayingFile).Items();
        }
        catch (Exception exception) when (exception is not InvalidDataException and not NeedsMainThreadException)
        {
            throw new InvalidDataException($"The bundle is damaged: {exception.Message}", exception);
        }
    }

    OrderedDictionary<string, object> Items()
    {
        var items = new OrderedDictionary<string, object>(StringComparer.OrdinalIgnoreCase);
        for (var count = Count(); count > 0; count--) items[Text()] = Value(typeof(object)) ?? throw new InvalidDataException("An item is empty.");
        return items;
    }

    /// <summary>With no expected type the value is read only to get past it.</summary>
    object? Value(Type? expected)
    {
        Descend();
        expected = expected == null ? null : Nullable.GetUnderlyingType(expected) ?? expected;
        var value = (GraphTag)input.ReadByte() switch
        {
            GraphTag.Null => null,
            GraphTag.Integer => Number(input.Read7BitEncodedInt64(), expected),
            GraphTag.Single => Number(input.ReadSingle(), expected),
            GraphTag.Double => Number(input.ReadDouble(), expected),
            GraphTag.Text => Text(),
            GraphTag.Bytes => Bytes(expected),
            GraphTag.List => List(expected),
            GraphTag.Map => Map(expected),
            GraphTag.Record => Record(expected),
            GraphTag.Tree => Tree(),
            GraphTag.Reference => objects[input.Read7BitEncodedInt()],
            GraphTag.BuiltIn => offThread ? BuiltIn.IfLoaded(Text()) ?? throw new NeedsMainThreadException() : BuiltIn.Load<object>(Text()),
            GraphTag.Typed => Value(FindType(Text())),
            GraphTag.Calls => Calls(expected),
            var tag => throw new InvalidDataException($"Unknown tag {tag}."),
        };
        depth--;
        return value;
    }

    static object? Number(IConvertible number, Type? expected) =>
        expected == null ? null
        : expected.IsEnum ? Enum.ToObject(expected, number.ToInt64(CultureInfo.InvariantCulture))
        : expected == typeof(ulong) ? (ulong)number.ToInt64(CultureInfo.InvariantCulture)
        : number.ToType(expected, CultureInfo.InvariantCulture);

    object? Bytes(Type? expected)
    {
        var bytes = Take(Count());
        if (expected == null) return null;
        return expected.IsArray ? PlainBytes.ToArray(bytes, expected.GetElementType()!) : PlainBytes.ToArray(bytes, expected).GetValue(0);
    }

    IList? List(Type? expected)
    {
        var count = Count();
        var element = expected?.GetElementType() ?? expected?.GenericTypeArguments.FirstOrDefault();
        var list = element == null ? null
            : expected!.IsArray ? Array.CreateInstance(element, count)
            : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        for (var i = 0; i < count; i++)
        {
            var item = Value(element);
            if (list is Array) list[i] = item;
            else list?.Add(item);
        }

        return list;
    }

    IDictionary? Map(Type? expected)
    {
        var parts = expected?.GenericTypeArguments;
        var map = expected == null ? null
            : (IDictionary)Activator.CreateInstance(expected.IsInterface ? typeof(Dictionary<,>).MakeGenericType(parts!) : expected)!;
        for (var count = Count(); count > 0; count--)
        {
            var (key, value) = (Value(parts?[0]), Value(parts?[1]));
            map?.Add(key!, value);
        }

        return map;
    }

    object? Record(Type? expected)
    {
        var name = Text();
        var type = name == "" ? expected : FindType(name);
        if (expected != null && (type == null || !type.IsAssignableTo(expected) || type.IsAssignableTo(typeof(EngineObject))))
            throw new InvalidDataException($"{name} cannot stand for {expected.Name}.");

        var record = type == null ? null : TypeLayout.Of(type).Create();
        objects.Add(record);
        Fields(record, name);
        return record;
    }

    void Fields(object? owner, string typeName)
    {
        var fields = input.ReadBoolean() ? storedFields[typeName] = Describe(owner) : storedFields[typeName];
        foreach (var field in fields)
        {
            if (owner is Texture texture && field == Texture.StoredFile && FileLeftInBundle() is { } part)
            {
                texture.ReadFileFrom(part);
                continue;
            }

            if (owner is SoundClip clip && field == SoundClip.StoredSamples && FileLeftInBundle() is { } samples)
            {
                clip.ReadSamplesFrom(samples);
                continue;
            }

            if (owner is Mesh mesh && field == Mesh.StoredColors)
            {
                mesh.Colors = StoredArray<Color>(out var colors) ? VertexColors.Packed(colors) : (Color[]?)Value(typeof(Color[])) ?? [];
                continue;
            }

            if (owner is Mesh indexed && field == Mesh.StoredIndices)
            {
                indexed.Indices = StoredArray<int>(out var indices) ? MeshIndices.Packed(indices) : (int[]?)Value(typeof(int[])) ?? [];
                continue;
            }

            var value = Value(field?.FieldType);
            if (value != null || field is { IsInitOnly: false }) field?.SetValue(owner, value);
        }
    }

    FieldInfo?[] Describe(object? owner)
    {
        List<FieldInfo> known = owner == null ? [] : [.. TypeLayout.Of(owner.GetType()).Fields];
        var fields = new FieldInfo?[Count()];
        for (var i = 0; i < fields.Length; i++)
        {
            var name = Text();

            // A base class may have a private field of the same name; each is taken once, in order.
            if ((fields[i] = known.Find(field => field.Name == name)) is { } taken) known.Remove(taken);
        }

        return fields;
    }

    // An array of plain values stored as bytes, read where it lies rather than copied first: a mesh packs its colours and indices
    // from them. Anything else is left to be read as a value.
    bool StoredArray<T>(out ReadOnlySpan<T> values) where T : unmanaged
    {
        values = default;
        var at = (int)input.BaseStream.Position;
        if (at >= size || (GraphTag)body[at] != GraphTag.Bytes) return false;

        input.BaseStream.Position++;
        var bytes = Take(Count());
        if (bytes.Length % Unsafe.SizeOf<T>() != 0) throw new InvalidDataException($"Bytes do not fit {typeof(T).Name}.");

        values = MemoryMarshal.Cast<byte, T>(bytes);
        return true;
    }

    // A picture's file, or a clip's samples, in a bundle that stays is passed over, to be read from there when it is needed, unless
    // reading it again would decode much more of the bundle before it than itself, as for a small picture behind a large one: that
    // one is kept.
    BundlePart? FileLeftInBundle()
    {
        var at = (int)input.BaseStream.Position;
        if (stayingFile == null || at >= size || (GraphTag)body[at] != GraphTag.Bytes) return null;

        input.BaseStream.Position++;
        var length = Count();
        var start = (int)input.BaseStream.Position;
        if (start > Math.Max(length, DeepestFileReadAgain))
        {
            input.BaseStream.Position = at;
            return null;
        }

        input.BaseStream.Position += length;
        return new BundlePart(stayingFile, size, start, length);
    }

    object? Tree()
    {
        List<Component> components = [];
        Shape(SceneObject.NewTemplate(""), components);
        foreach (var component in components) Fields(component, component.GetType().FullName!);
        return objects[input.Read7BitEncodedInt()];
    }

    void Shape(SceneObject node, List<Component> components)
    {
        Descend();
        objects.Add(node);
        (node.Name, node.Tag, node.Layer) = (Text(), Text(), input.Read7BitEncodedInt());
        node.SetActive(input.ReadBoolean());
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = MemoryMarshal.Read<StoredPlacement>(Take(Unsafe.SizeOf<StoredPlacement>()));
        for (var count = Count(); count > 0; count--)
        {
            var name = Text();
            if (FindType(name) is not { } type || !type.IsAssignableTo(typeof(Component))) throw new InvalidDataException($"{name} is no component.");

            var component = (Component)TypeLayout.Of(type).Create();
            component.Enabled = input.ReadBoolean();
            objects.Add(node.Add(component));
            components.Add(component);
        }

        for (var count = Count(); count > 0; count--) Shape(node.AddChild(""), components);
        depth--;
    }

    Delegate? Calls(Type? expected)
    {
        Delegate? calls = null;
        for (var count = Count(); count > 0; count--)
        {
            var (target, name) = (Value(typeof(Component))!, Text());
            if (expected == null) continue;

            var bound = Methods.Overloads(target.GetType(), name)
                .Select(method => Delegate.CreateDelegate(expected, target, method, throwOnBindFailure: false));
            calls = Delegate.Combine(calls, bound.First(call => call != null));
        }

        return calls;
    }

    Type? FindType(string name) =>
        types.TryGetValue(name, out var type) ? type : types[name] = Array.Find(StandardValues, known => known.FullName == name) ?? OwnTypes.Find(name);

    string Text()
    {
        var index = input.Read7BitEncodedInt();
        if (index == texts.Count) texts.Add(input.ReadString());
        return texts[index];
    }

    // Every counted thing takes at least a byte.
    int Count()
    {
        var count = input.Read7BitEncodedInt();
        return count >= 0 && count <= size - input.BaseStream.Position ? count : throw new InvalidDataException("A count exceeds the data.");
    }

    ReadOnlySpan<byte> Take(int length)
    {
        var bytes = body.AsSpan(0, size).Slice((int)input.BaseStream.Position, length);
        input.BaseStream.Position += length;
        return bytes;
    }

    void Descend()
    {
        if (++depth > DeepestNesting) throw new InvalidDataException("The bundle nests too deeply.");
    }
}

/// <summary>A built-in asset was named that is not loaded yet, which only the main thread may do.</summary>
sealed class NeedsMainThreadException() : Exception("The bundle refers to a built-in asset that is not loaded.");
