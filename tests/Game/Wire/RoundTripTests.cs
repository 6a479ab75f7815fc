/*
 * Fills wire records with random values and sends them through WireCodec, once intact and once
 * with a byte overwritten. Record, Value, Items and Map call one another to build a whole object
 * tree from field types alone, so a new record type is covered as soon as it bears
 * WireRecordAttribute. All choices come from a Random made from the sampled seed, so a type and a
 * seed are enough to rebuild a failing record.
 */
using System.Collections;
using CsCheck;

namespace Greenvine.Game.Tests.Wire;

public class RoundTripTests
{
    /// <summary>
    /// Record raises the depth by one per nested record; past this limit reference slots become
    /// null, which ends the recursion for types that contain themselves.
    /// </summary>
    const int MaxDepth = 5;

    [Fact]
    public void Every_record_type_comes_back_as_it_was_sent()
    {
        var records = typeof(WireCodec).Assembly.GetTypes().Where(type => type.IsDefined(typeof(WireRecordAttribute), false)).ToList();
        // Guards against a scan that finds nothing, which would let the loop below pass without
        // testing.
        Assert.Contains(typeof(HomeEnterResponse), records);

        foreach (var type in records)
        {
            Gen.Int.Sample(iter: 10, threads: 1, print: seed => $"{type} from seed {seed}", assert: seed =>
            {
                var sent = Record(type, new Random(seed), depth: 0);

                // The comparison goes through text, so nested lists and records are compared by
                // content, not by reference.
                Assert.Equal(RecordText.Of(sent), RecordText.Of(WireCodec.Decode(type, WireCodec.Encode(type, sent))));
            });
        }
    }

    [Fact]
    public void Damaged_bytes_either_decode_or_fail_with_the_one_exception()
    {
        Gen.Int.Sample(iter: 500, assert: seed =>
        {
            var random = new Random(seed);
            var bytes = WireCodec.Encode((HomeEnterResponse)Record(typeof(HomeEnterResponse), random, depth: 0));
            // The new byte may equal the old one, or still form a valid message, so a successful
            // decode is accepted too.
            bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

            // Written with its namespace because Record alone would mean this class's own method.
            var failure = Xunit.Record.Exception(() => WireCodec.Decode<HomeEnterResponse>(bytes));

            Assert.True(failure is null or WireFormatException, failure?.ToString());
        });
    }

    static object Record(Type type, Random random, int depth)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var slot in RecordText.Slots(type))
            slot.SetValue(record, Value(slot.FieldType, random, depth + 1));

        return record;
    }

    static object? Value(Type type, Random random, int depth)
    {
        // Value types are filled at any depth, and a nullable slot always gets a number, never
        // null.
        if (type.IsValueType)
            return Scalar(Nullable.GetUnderlyingType(type) ?? type, random);

        if (depth > MaxDepth || random.Next(6) == 0)
            return null;

        // A slot typed object gets a string. The character takes three bytes in UTF-8, so 11 or
        // more of them pass the 31 bytes that MessagePack's shortest string form can hold.
        if (type == typeof(string) || type == typeof(object))
            return new string('藤', random.Next(14));

        // Arrays are tested before IList, which they also implement, because they have no generic
        // argument to read.
        if (type.IsArray)
            return Items(type.GetElementType()!, random, depth);

        if (type.IsAssignableTo(typeof(IDictionary)))
            return Map(type, random, depth);

        return type.IsAssignableTo(typeof(IList))
            ? Activator.CreateInstance(type, [Items(type.GenericTypeArguments[0], random, depth)])
            : Record(type, random, depth);
    }

    static object Scalar(Type type, Random random)
    {
        // The shift spreads the numbers over every integer form.
        var number = random.NextInt64(long.MinValue, long.MaxValue) >> random.Next(64);
        // Enums come first, since their type code is that of the underlying integer. The last arm
        // keeps 0 to 127, which fits even the smallest integer types.
        return Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.ToObject(type, (sbyte)number),
            _ when type == typeof(Vector3) => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()),
            TypeCode.Int64 => number,
            TypeCode.Int32 => (int)number,
            TypeCode.Boolean => number < 0,
            TypeCode.Single or TypeCode.Double => Convert.ChangeType(number / 7.0, type),
            _ => Convert.ChangeType(number & 0x7F, type),
        };
    }

    static Array Items(Type element, Random random, int depth)
    {
        var items = Array.CreateInstance(element, random.Next(3));
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Value(element, random, depth), i);

        return items;
    }

    static IDictionary Map(Type type, Random random, int depth)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // Keys count down from at most 2, so they are distinct and an empty map also occurs.
        for (var key = random.Next(3); key > 0; key--)
            map[Convert.ChangeType(key, type.GenericTypeArguments[0])] = Value(type.GenericTypeArguments[1], random, depth);

        return map;
    }
}
