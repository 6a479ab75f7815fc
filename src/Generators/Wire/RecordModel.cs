using Microsoft.CodeAnalysis;

namespace Greenvine.Generators;

/// <summary>What a record's formatter is made from, free of symbols so that an unchanged record is not generated again.</summary>
internal readonly struct RecordModel : IEquatable<RecordModel>
{
    public string TypeName { get; }
    public string FormatterName { get; }
    public bool NamedKeys { get; }

    /// <summary>The formatter of the nearest base record, which reads and writes the leading slots.</summary>
    public string? BaseFormatterName { get; }

    /// <summary>The slots that follow those of the base record.</summary>
    public string[] OwnSlots { get; }

    public int SlotCount { get; }
    public Diagnostic[] Faults { get; }

    public RecordModel(INamedTypeSymbol record)
    {
        var slots = WireSymbols.Slots(record).ToArray();
        NamedKeys = WireSymbols.HasNamedKeys(record);
        var baseRecord = NamedKeys ? null : WireSymbols.BaseRecord(record);
        var inherited = baseRecord == null ? 0 : WireSymbols.Slots(baseRecord).Count();

        TypeName = record.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        FormatterName = WireSymbols.FormatterName(record);
        BaseFormatterName = baseRecord == null ? null : WireSymbols.FormatterName(baseRecord);
        OwnSlots = [.. slots.Skip(inherited).Select(slot => slot.Name)];
        SlotCount = slots.Length;
        Faults = [.. slots.Skip(inherited).Where(slot => !WireSymbols.CanTravel(slot.Type)).Select(FormatterGenerator.CannotTravel)];
    }

    public bool Equals(RecordModel other) =>
        (TypeName, NamedKeys, BaseFormatterName, SlotCount) == (other.TypeName, other.NamedKeys, other.BaseFormatterName, other.SlotCount)
        && OwnSlots.SequenceEqual(other.OwnSlots)
        && Faults.SequenceEqual(other.Faults);

    public override bool Equals(object? obj) => obj is RecordModel other && Equals(other);

    public override int GetHashCode() => TypeName.GetHashCode();
}
