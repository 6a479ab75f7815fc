/*
 * Turns each non-generic class that carries the wire record attribute into a RecordModel and adds
 * one source file holding its formatter. Symbols are read while the model is built, and Emit works
 * from the model alone. Models compare by value, so an equal one lets the incremental pipeline
 * skip Emit.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Greenvine.Generators;

/// <summary>Generates a formatter, for both directions, for every class marked as a wire record.</summary>
[Generator]
public sealed class FormatterGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor UnsupportedSlot = new(
        "GV0002",
        "A slot's type cannot travel",
        "'{0}' is a slot of type '{1}', which has no wire layout: mark that type [WireRecord] or the field [NotWire]",
        "Wire",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var records = context.SyntaxProvider.ForAttributeWithMetadataName(
            WireSymbols.RecordAttribute,
            static (node, _) => node is ClassDeclarationSyntax { TypeParameterList: null },
            static (target, _) => new RecordModel((INamedTypeSymbol)target.TargetSymbol));

        context.RegisterSourceOutput(records, Emit);
    }

    internal static Diagnostic CannotTravel(IFieldSymbol slot) =>
        Diagnostic.Create(UnsupportedSlot, slot.Locations.FirstOrDefault(), slot.Name, slot.Type.ToDisplayString());

    private static void Emit(SourceProductionContext output, RecordModel record)
    {
        foreach (var fault in record.Faults)
            output.ReportDiagnostic(fault);

        // The source is added even when faults were reported. Its name must be unique within the
        // generator; for Compensation nested in WealthInfo it is
        // WealthInfo_CompensationFormatter.g.cs.
        output.AddSource(record.FormatterName + ".g.cs", FormatterSource.For(record));
    }
}
