/*
 * Turns a record into text by walking its wire fields recursively, so equal text means equal
 * content; the values must not contain cycles.
 */
using System.Collections;
using System.Reflection;

namespace Greenvine.Game.Tests.Wire;

/// <summary>Spells out every slot of a record, so that two can be compared without the encoder.</summary>
static class RecordText
{
    public static IEnumerable<FieldInfo> Slots(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsDefined(typeof(NotWireAttribute)));

    /// <summary>
    /// The order of the arms matters: strings and dictionaries are enumerable too, so they must
    /// match first. Type names keep an int 5 apart from a long 5.
    /// </summary>
    public static string Of(object? value) => value switch
    {
        null => "nil",
        string text => $"'{text}'",
        ValueType => $"{value.GetType().Name} {value}",
        IDictionary map => $"{{{string.Join(", ", map.Keys.Cast<object>().Select(key => $"{Of(key)}: {Of(map[key])}"))}}}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object>().Select(Of))}]",
        _ => $"({string.Join(", ", Slots(value.GetType()).Select(slot => $"{slot.Name} = {Of(slot.GetValue(value))}"))})",
    };
}
