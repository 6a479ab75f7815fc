/*
 * Suppresses IDE0051, IDE0052 and IDE0060 on members that carry one of the listed attributes or
 * one derived from it. ReportSuppressions picks the descriptor for each reported diagnostic, has
 * Declared find the symbol at its position, and lets IsFoundByAttribute judge that symbol's
 * attributes. The attributes are matched by full name as text, so renaming one or moving it to
 * another namespace ends the suppression, with no error, until the list is changed as well.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Greenvine.Generators;

/// <summary>
/// Sets aside the unused-member and unused-parameter rules for methods that the engine, the world, the relay and the content
/// builder find by their attribute and call through reflection, in the shape that the attribute asks for.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ReachedByAttributeSuppressor : DiagnosticSuppressor
{
    /// <summary>The attributes by which members are found, with every class that derives from them.</summary>
    static readonly ImmutableHashSet<string> Finders = ImmutableHashSet.Create(
        "Greenvine.Engine.TemplateAttribute",
        "Greenvine.LocalWorld.AnswersAttribute",
        "Greenvine.LocalWorld.ListensAttribute",
        "Greenvine.LocalWorld.RoutesAttribute",
        "Greenvine.Rooms.RoomCallAttribute",
        "Greenvine.ContentBuilder.RecipeAttribute",
        "Greenvine.ContentBuilder.TableRecipeAttribute",
        "Greenvine.ContentBuilder.SourceFormatAttribute",
        "Greenvine.ContentBuilder.CheckAttribute",
        "Greenvine.Content.SheetAttribute");

    static readonly SuppressionDescriptor UnusedMember = new(
        "GVS0051", "IDE0051", "The member is found by its attribute and called through reflection");

    static readonly SuppressionDescriptor UnreadMember = new(
        "GVS0052", "IDE0052", "The member is found by its attribute and called through reflection");

    static readonly SuppressionDescriptor UnusedParameter = new(
        "GVS0060", "IDE0060", "The attribute that finds the method fixes its parameters");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } =
        ImmutableArray.Create(UnusedMember, UnreadMember, UnusedParameter);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // A descriptor is tied to one diagnostic id, and Suppression.Create throws when the
            // two differ, so each id has its own descriptor. Other ids give null and are skipped.
            var descriptor = diagnostic.Id switch
            {
                "IDE0051" => UnusedMember,
                "IDE0052" => UnreadMember,
                "IDE0060" => UnusedParameter,
                _ => null,
            };
            if (descriptor == null || diagnostic.Location.SourceTree is not { } tree) continue;

            var member = Declared(context, tree, diagnostic.Location.SourceSpan.Start);
            if (member != null && IsFoundByAttribute(member))
                context.ReportSuppression(Suppression.Create(descriptor, diagnostic));
        }
    }

    /// <summary>The member declared where the diagnostic points, or the method whose parameter it points at.</summary>
    static ISymbol? Declared(SuppressionAnalysisContext context, SyntaxTree tree, int position)
    {
        var model = context.GetSemanticModel(tree);
        var token = tree.GetRoot(context.CancellationToken).FindToken(position);
        // Climbs from the token to the nearest node that declares a symbol. For an unused
        // parameter that is the parameter itself, so its method is returned instead, because the
        // finding attribute stands on the method.
        for (var node = token.Parent; node != null; node = node.Parent)
        {
            if (model.GetDeclaredSymbol(node, context.CancellationToken) is { } symbol)
                return symbol is IParameterSymbol parameter ? parameter.ContainingSymbol : symbol;
        }
        return null;
    }

    static bool IsFoundByAttribute(ISymbol member)
    {
        foreach (var attribute in member.GetAttributes())
        {
            // Walking up the base classes makes a derived attribute count as its base. The name is
            // printed without type arguments, so a generic attribute class is compared by its bare
            // name, as the list writes it.
            for (var type = attribute.AttributeClass; type != null; type = type.BaseType)
                if (Finders.Contains(type.OriginalDefinition.ToDisplayString(SymbolDisplayFormat.CSharpErrorMessageFormat.WithGenericsOptions(SymbolDisplayGenericsOptions.None))))
                    return true;
        }
        return false;
    }
}
