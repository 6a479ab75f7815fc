/*
 * Reports GV0001 where a value whose type is, derives from or is constrained to the engine's
 * object class meets a null test that calls no overloaded operator. Once per compilation,
 * Initialize looks up that class and hands it to Check, which runs on each node of the registered
 * syntax kinds. NullTest decides from the syntax alone whether the node is such a test, and only
 * then is the semantic model asked for the type that DerivesFrom compares. No state is kept
 * between nodes, so they can be checked concurrently.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Greenvine.Generators;

/// <summary>Refuses the null tests that bypass <c>==</c> on engine objects, because they take a destroyed object for a live one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "GV0001",
        "Engine objects are tested with == null",
        "'{0}' does not see that a '{1}' has been destroyed: compare it with == null or != null",
        "Engine",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            // The lookup gives null in a compilation that does not know the class; nothing is
            // registered then, so no node is visited.
            if (start.Compilation.GetTypeByMetadataName("Greenvine.Engine.EngineObject") is not { } engineObject)
                return;

            // Syntax actions, because operation actions would have the compiler build an operation tree for every method.
            start.RegisterSyntaxNodeAction(
                node => Check(node, engineObject),
                SyntaxKind.ConditionalAccessExpression,
                SyntaxKind.CoalesceExpression,
                SyntaxKind.CoalesceAssignmentExpression,
                SyntaxKind.ConstantPattern,
                SyntaxKind.RecursivePattern);
        });
    }

    private static void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        // A further form of null test needs both its SyntaxKind in Initialize and an arm in
        // NullTest: a kind without an arm gives null and ends here.
        if (NullTest(context.Node) is not var (tested, form))
            return;

        var type = context.SemanticModel.GetTypeInfo(tested, context.CancellationToken).Type;
        if (type != null && DerivesFrom(type, engineObject))
            context.ReportDiagnostic(Diagnostic.Create(Rule, tested.GetLocation(), form, type.Name));
    }

    /// <summary>The node whose type is tested for null (a pattern's type is that of its input), and how the test is written.</summary>
    private static (SyntaxNode Tested, string Form)? NullTest(SyntaxNode node) => node switch
    {
        ConditionalAccessExpressionSyntax access => (access.Expression, "?."),
        BinaryExpressionSyntax coalesce => (coalesce.Left, "??"),
        AssignmentExpressionSyntax assignment => (assignment.Left, "??="),
        ConstantPatternSyntax constant when constant.Expression.IsKind(SyntaxKind.NullLiteralExpression) => (node, "is null"),
        RecursivePatternSyntax { Type: null, PropertyPatternClause.Subpatterns.Count: 0 } => (node, "is { }"),
        _ => null,
    };

    private static bool DerivesFrom(ITypeSymbol type, INamedTypeSymbol baseType)
    {
        // A type parameter has no BaseType, so its constraints are searched instead, through other
        // type parameters too. With T constrained to a class derived from the engine's, item?.Name
        // on a T is reported.
        if (type is ITypeParameterSymbol parameter)
            return parameter.ConstraintTypes.Any(constraint => DerivesFrom(constraint, baseType));

        return SymbolEqualityComparer.Default.Equals(type, baseType) || (type.BaseType != null && DerivesFrom(type.BaseType, baseType));
    }
}
