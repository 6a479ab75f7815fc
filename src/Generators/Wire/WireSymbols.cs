using Microsoft.CodeAnalysis;

namespace Greenvine.Generators;

/// <summary>The layout rules of wire records, as questions about their declarations.</summary>
internal static class WireSymbols
{
    public const string RecordAttribute = "Greenvine.Game.WireRecordAttribute";

    /// <summary>The public instance fields in declaration order, those of the base classes first.</summary>
    public static IEnumerable<IFieldSymbol> Slots(INamedTypeSymbol type)
    {
        var inherited = type.BaseType is { SpecialType: not SpecialType.System_Object } baseType ? Slots(baseType) : [];
        return inherited.Concat(type.GetMembers().OfType<IFieldSymbol>().Where(IsSlot));
    }

    public static bool HasNamedKeys(ISymbol record) =>
        Attribute(record, "WireRecordAttribute")?.NamedArguments.Any(pair => pair is { Key: "NamedKeys", Value.Value: true }) == true;

    /// <summary>The nearest base class that has a formatter with numbered slots.</summary>
    public static INamedTypeSymbol? BaseRecord(INamedTypeSymbol record)
    {
        for (var type = record.BaseType; type != null; type = type.BaseType)
        {
            if (IsRecord(type) && !type.IsGenericType && !HasNamedKeys(type))
                return type;
        }

        return null;
    }

    /// <summary>The resolver finds a formatter by this name, so the two must agree.</summary>
    public static string FormatterName(INamedTypeSymbol record) => JoinedName(record) + "Formatter";

    public static bool CanTravel(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => CanTravel(array.ElementType),
        { TypeKind: TypeKind.Enum or TypeKind.Error } or { SpecialType: not SpecialType.None } => true,
        INamedTypeSymbol { Name: "List" or "Dictionary" or "Nullable" } generic => generic.TypeArguments.All(CanTravel),
        _ => type.Name is "Vector2" or "Vector3" or "Quaternion" || IsRecord(type),
    };

    private static bool IsRecord(ISymbol type) => Attribute(type, "WireRecordAttribute") != null;

    private static bool IsSlot(IFieldSymbol field) =>
        field is { IsStatic: false, DeclaredAccessibility: Accessibility.Public } && Attribute(field, "NotWireAttribute") == null;

    private static string JoinedName(INamedTypeSymbol type) =>
        type.ContainingType == null ? type.Name : $"{JoinedName(type.ContainingType)}_{type.Name}";

    private static AttributeData? Attribute(ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name);
}
