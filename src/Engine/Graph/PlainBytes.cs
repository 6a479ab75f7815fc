/*
 * Views arrays and boxed values as raw bytes and builds arrays back from them; the element type
 * must hold no references, which only ToArray checks.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Greenvine.Engine;

/// <summary>The memory of arrays and values whose type holds no references.</summary>
static class PlainBytes
{
    public static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    public static Span<byte> OfArray(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * SizeOf(array.GetType().GetElementType()!));

    /// <summary>
    /// The span covers a copy in a one-element array, so writing to it leaves the value unchanged.
    /// </summary>
    public static Span<byte> OfValue(object value)
    {
        var holder = Array.CreateInstance(value.GetType(), 1);
        holder.SetValue(value, 0);
        return OfArray(holder);
    }

    public static Array ToArray(ReadOnlySpan<byte> bytes, Type element)
    {
        var size = SizeOf(element);
        // With elements of 4 bytes, 12 bytes give 3 elements and 10 throw.
        if (!TypeLayout.Of(element).IsPlainData || bytes.Length % size != 0) throw new InvalidDataException($"Bytes do not fit {element.Name}.");

        var array = Array.CreateInstance(element, bytes.Length / size);
        bytes.CopyTo(OfArray(array));
        return array;
    }
}
