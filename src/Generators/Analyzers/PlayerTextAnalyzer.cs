/*
 * Traces text through syntax, outward from each read of a marked member, and reports GV0003 where
 * it lands in a label's Text and GV0004 where an unmarked member returns it. Check picks the
 * starting reads and calls Follow, which climbs from an expression to its parents for as long as
 * the value may still hold the text. When the text is stored in a local, a collection or a
 * parameter, FollowUses runs Follow again on the uses of that holder, so the two call each other.
 * The depth count and the seen set, new for each starting read, end that recursion.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Greenvine.Generators;

/// <summary>
/// Refuses a player's text that reaches a label's text without <c>Markup.Plain</c>: a label reads colour and style codes, and a name, a
/// comment or a chat line that carries them would look like the game's own. A player's text is what a member marked
/// <c>[PlayerText]</c> holds, followed through the texts built from it, the locals that keep it and the parameters it is passed to.
/// A member that hands a player's text on (returns it) is marked itself.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class PlayerTextAnalyzer : DiagnosticAnalyzer
{
    /// <summary>
    /// Counts only steps into a called method's parameter; a local or a collection keeps the depth
    /// it is found at. FollowUses gives up when the depth exceeds 4, so a text passed down through
    /// four nested calls is still followed and a fifth is not.
    /// </summary>
    const int DeepestCall = 4;

    private static readonly DiagnosticDescriptor Shown = new(
        "GV0003",
        "A player's text is shown through Markup.Plain",
        "'{0}' is a player's text and reaches a label's text as codes: pass it through Markup.Plain",
        "Words",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor HandedOn = new(
        "GV0004",
        "A member that gives a player's text is marked",
        "'{0}' gives a player's text: mark it [PlayerText]",
        "Words",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = ImmutableArray.Create(Shown, HandedOn);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            // A report needs both types, so a compilation that lacks one registers no action.
            // Markup may be missing: IsPlain then matches no method.
            if (start.Compilation.GetTypeByMetadataName("Greenvine.Widgets.PlayerTextAttribute") is not { } mark
                || start.Compilation.GetTypeByMetadataName("Greenvine.Widgets.Label") is not { } label)
                return;
            var markup = start.Compilation.GetTypeByMetadataName("Greenvine.Widgets.Markup");
            var known = new Known(mark, label, markup);
            start.RegisterSyntaxNodeAction(node => Check(node, known), SyntaxKind.IdentifierName);
        });
    }

    /// <summary>
    /// Holds the types looked up once per compilation. Nothing in it changes afterwards, so node
    /// actions that run concurrently can share one instance.
    /// </summary>
    sealed class Known(INamedTypeSymbol mark, INamedTypeSymbol label, INamedTypeSymbol? markup)
    {
        /// <summary>
        /// GetAttributes lists only what is written on the symbol itself, so for a property the
        /// overridden ones are asked as well, up the whole chain. A method, field or parameter
        /// counts by its own attributes.
        /// </summary>
        public bool IsMarked(ISymbol symbol) =>
            symbol.GetAttributes().Any(attribute => SymbolEqualityComparer.Default.Equals(attribute.AttributeClass, mark))
            || (symbol is IPropertySymbol { OverriddenProperty: { } overridden } && IsMarked(overridden));

        public bool IsLabelText(ISymbol? symbol) =>
            symbol is IPropertySymbol { Name: "Text" } property && DerivesFrom(property.ContainingType, label);

        public bool IsPlain(IMethodSymbol method) => method.Name == "Plain" && SymbolEqualityComparer.Default.Equals(method.ContainingType, markup);
    }

    private static void Check(SyntaxNodeAnalysisContext context, Known known)
    {
        var name = (IdentifierNameSyntax)context.Node;
        var symbol = context.SemanticModel.GetSymbolInfo(name, context.CancellationToken).Symbol;
        if (symbol is not (IFieldSymbol or IPropertySymbol or IMethodSymbol or IParameterSymbol) || !known.IsMarked(symbol))
            return;
        if (name.Parent is ParameterSyntax or AttributeSyntax)
            return;

        // Widens the name to the value that is read: for member.Name that is the whole access,
        // whose parent is the use. In Name.Length the name is the left side, so it stays as it is
        // and Follow meets the access as its parent.
        ExpressionSyntax read = name.Parent is MemberAccessExpressionSyntax access && access.Name == name ? access : name;
        if (read.Parent is MemberBindingExpressionSyntax)
            return;
        if (symbol is IMethodSymbol)
        {
            // A method gives its text only when called, so the value to follow is the invocation;
            // a method that is merely named, as in nameof, ends here.
            if (read.Parent is not InvocationExpressionSyntax invocation) return;
            read = invocation;
        }
        else if (read.Parent is AssignmentExpressionSyntax { Left: var left } written && left == read)
        {
            // What is written is what the assignment gives on: a.Text = b.Name = name.
            if (written.Parent is not ExpressionSyntax) return;
            read = written;
        }

        // Reports are placed at this first read, however far away the label is. The set is fresh,
        // so two reads of one member are followed independently.
        Follow(context, known, context.SemanticModel, read, read.GetLocation(), symbol.Name, 0, new HashSet<ISymbol>(SymbolEqualityComparer.Default));
    }

    /// <summary>Follows a player's text up through what is built of it, to a label, <c>Markup.Plain</c> or a use that shows nothing.</summary>
    private static void Follow(SyntaxNodeAnalysisContext context, Known known, SemanticModel model, ExpressionSyntax value, Location at,
        string name, int depth, HashSet<ISymbol> seen)
    {
        // At each step node may hold the text. A case that passes it on moves node outward and
        // continues the loop; a case that returns has reached the end, with or without a report.
        // For label.Text = "by " + (name ?? "?"), node goes from name through ??, the parentheses
        // and + to the assignment, where GV0003 is reported.
        SyntaxNode node = value;
        while (true)
        {
            var parent = node.Parent;
            switch (parent)
            {
                case ParenthesizedExpressionSyntax or CastExpressionSyntax or InterpolationSyntax or InterpolatedStringExpressionSyntax:
                // The text comes out of a conditional only by its branches, and out of a switch
                // expression only by its arms; a condition or a governing expression is read but
                // not given on.
                case ConditionalExpressionSyntax conditional when conditional.Condition != node:
                case BinaryExpressionSyntax binary when binary.IsKind(SyntaxKind.CoalesceExpression) || binary.IsKind(SyntaxKind.AddExpression):
                case PostfixUnaryExpressionSyntax:
                case SwitchExpressionArmSyntax arm when arm.Expression == node:
                case SwitchExpressionSyntax switching when switching.GoverningExpression != node:
                    node = parent is SwitchExpressionArmSyntax ? parent.Parent! : parent;
                    continue;
                // A lambda that gives a player's text, and a delegate called that does, give it where they are called
                case LambdaExpressionSyntax lambda when lambda.ExpressionBody == node:
                case InvocationExpressionSyntax called when called.Expression == node:
                    node = parent;
                    continue;
                case ArgumentSyntax { Parent: ArgumentListSyntax { Parent: InvocationExpressionSyntax call } } argument:
                {
                    if (model.GetSymbolInfo(call, context.CancellationToken).Symbol is not IMethodSymbol method || known.IsPlain(method)) return;
                    if (method.ContainingType.SpecialType == SpecialType.System_String && method.ReturnType.SpecialType == SpecialType.System_String)
                    {
                        node = call;
                        continue;
                    }

                    if (method.DeclaringSyntaxReferences.Length == 0)
                    {
                        // A library's method: a collection that the text is put into holds it (names.Add(name)), and what the method
                        // makes of it holds it where it can hold a text (names.Select(member => member.Name), Enumerable.Repeat(name, 2))
                        if (call.Expression is MemberAccessExpressionSyntax { Expression: var receiver } && HolderOf(model, receiver, context) is { } holder)
                            FollowUses(context, known, holder, at, name, depth, seen);
                        // The result type decides whether to climb on: names.Add(name) gives
                        // nothing back and ends here, after the uses of names have been followed,
                        // while names.Select(member => member.Name) gives a sequence of strings
                        // and goes on.
                        if (!Carries(model.GetTypeInfo(call, context.CancellationToken).Type)) return;
                        node = call;
                        continue;
                    }

                    // A method with source is entered through its parameter, one call deeper. A
                    // marked parameter is left out because Check starts from its reads itself. The
                    // call's result is not followed from here: a method that returns the string is
                    // reported as GV0004 and, once marked, its calls are starting reads.
                    if (ParameterOf(method, call, argument) is { } parameter && !known.IsMarked(parameter))
                        FollowUses(context, known, parameter, at, name, depth + 1, seen);
                    return;
                }
                // A collection made with the text in it holds it: new[] { name }, [name], new List<string> { name }, new List<string>(names)
                case InitializerExpressionSyntax { Parent: ExpressionSyntax made } when Carries(model.GetTypeInfo(made, context.CancellationToken).Type):
                    node = made;
                    continue;
                case ExpressionElementSyntax { Parent: CollectionExpressionSyntax collection }:
                    node = collection;
                    continue;
                case ArgumentSyntax { Parent: ArgumentListSyntax { Parent: ObjectCreationExpressionSyntax created } }
                    when model.GetSymbolInfo(created, context.CancellationToken).Symbol is IMethodSymbol { DeclaringSyntaxReferences.Length: 0 }
                         && Carries(model.GetTypeInfo(created, context.CancellationToken).Type):
                    node = created;
                    continue;
                // Each entry of a collection that holds the text may be it
                case ForEachStatementSyntax loop when loop.Expression == node:
                    if (model.GetDeclaredSymbol(loop, context.CancellationToken) is { } entry)
                        FollowUses(context, known, entry, at, name, depth, seen);
                    return;
                // The element's type decides: names[0] on a list of strings goes on, and so does
                // name[1..], but name[0] is a char and ends the climb.
                case ElementAccessExpressionSyntax element when element.Expression == node && Carries(model.GetTypeInfo(element, context.CancellationToken).Type):
                    node = element;
                    continue;
                // Values and targets pair up by position: in (a.Text, b.Text) = (id, name), name
                // has index 1 and is checked against b.Text. Equal counts keep that index valid on
                // the left.
                case ArgumentSyntax { Parent: TupleExpressionSyntax { Parent: AssignmentExpressionSyntax { Left: TupleExpressionSyntax targets } } tuple } element
                    when targets.Arguments.Count == tuple.Arguments.Count:
                    if (known.IsLabelText(model.GetSymbolInfo(targets.Arguments[tuple.Arguments.IndexOf(element)].Expression, context.CancellationToken).Symbol))
                        context.ReportDiagnostic(Diagnostic.Create(Shown, at, name));
                    return;
                case MemberAccessExpressionSyntax member when member.Expression == node:
                    if (member.Parent is InvocationExpressionSyntax invoked
                        && model.GetSymbolInfo(invoked, context.CancellationToken).Symbol is IMethodSymbol { ContainingType.SpecialType: SpecialType.System_String } own
                        && own.ReturnType.SpecialType == SpecialType.System_String)
                    {
                        node = invoked;
                        continue;
                    }

                    // What a collection that holds the text gives of it (names.First(), names[0], pair.Value), and each entry that a
                    // lambda given to it is handed (names.ForEach(each => ...))
                    if (model.GetTypeInfo(node, context.CancellationToken).Type?.SpecialType != SpecialType.System_String && Carries(model.GetTypeInfo(node, context.CancellationToken).Type))
                    {
                        if (member.Parent is InvocationExpressionSyntax onHeld)
                        {
                            // Lambda parameters are followed only where their type can hold a
                            // text: in names.Select((each, i) => each + i), each is followed and
                            // the int i is not.
                            foreach (var given in onHeld.ArgumentList.Arguments.Select(each => each.Expression).OfType<LambdaExpressionSyntax>())
                            {
                                var parameters = given switch
                                {
                                    SimpleLambdaExpressionSyntax simple => [simple.Parameter],
                                    ParenthesizedLambdaExpressionSyntax list => list.ParameterList.Parameters.ToArray(),
                                    _ => System.Array.Empty<ParameterSyntax>(),
                                };
                                foreach (var handed in parameters.Select(each => model.GetDeclaredSymbol(each, context.CancellationToken)))
                                {
                                    if (handed != null && Carries(handed.Type)) FollowUses(context, known, handed, at, name, depth, seen);
                                }
                            }

                            if (!Carries(model.GetTypeInfo(onHeld, context.CancellationToken).Type)) return;
                            node = onHeld;
                            continue;
                        }

                        if (!Carries(model.GetTypeInfo(member, context.CancellationToken).Type)) return;
                        node = member;
                        continue;
                    }
                    return;
                case AssignmentExpressionSyntax assignment when assignment.Right == node:
                {
                    // The target decides: a label's Text is reported, a local is followed through
                    // its uses, and for map[id] = name the map is followed as the holder. Any
                    // other target ends the climb unless the assignment is itself used as a value:
                    // in label.Text = note.Body = name it goes on to the label. Compound forms
                    // such as += come here too.
                    var target = model.GetSymbolInfo(assignment.Left, context.CancellationToken).Symbol;
                    if (known.IsLabelText(target))
                        context.ReportDiagnostic(Diagnostic.Create(Shown, at, name));
                    else if (target is ILocalSymbol local)
                        FollowUses(context, known, local, at, name, depth, seen);
                    else if (assignment.Left is ElementAccessExpressionSyntax { Expression: var into } && HolderOf(model, into, context) is { } holder)
                        FollowUses(context, known, holder, at, name, depth, seen);
                    else if (assignment.Parent is ExpressionSyntax)
                    {
                        node = assignment;
                        continue;
                    }
                    return;
                }
                case EqualsValueClauseSyntax { Parent: VariableDeclaratorSyntax declarator }:
                    // A field's initializer is a declarator too, but declares no local and so ends
                    // here: a text kept in a field is found through the field's own mark.
                    if (model.GetDeclaredSymbol(declarator, context.CancellationToken) is ILocalSymbol kept)
                        FollowUses(context, known, kept, at, name, depth, seen);
                    return;
                // The search outward stops at the nearest function or member. If that is a lambda,
                // the climb goes on from the lambda; in a local function or an anonymous delegate
                // the pattern fails, and the next case ends the climb without a report.
                case ReturnStatementSyntax when parent.Ancestors().FirstOrDefault(ancestor => ancestor is AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax
                        or MemberDeclarationSyntax) is LambdaExpressionSyntax giving:
                    node = giving;
                    continue;
                case ArrowExpressionClauseSyntax or ReturnStatementSyntax:
                    // An accessor is not a member declaration, so a return in a getter counts for
                    // its property. With string Title => "by " + Name, where Name is marked, Title
                    // is reported unless it is marked too. A method that returns anything but a
                    // string is passed over, while a property is reported whatever its type.
                    if (parent.FirstAncestorOrSelf<MemberDeclarationSyntax>() is { } declaration
                        && !parent.Ancestors().Any(ancestor => ancestor is AnonymousFunctionExpressionSyntax or LocalFunctionStatementSyntax)
                        && model.GetDeclaredSymbol(declaration, context.CancellationToken) is { } giver and (IPropertySymbol or IMethodSymbol)
                        && !known.IsMarked(giver) && !(giver is IMethodSymbol { ReturnType.SpecialType: not SpecialType.System_String }))
                        context.ReportDiagnostic(Diagnostic.Create(HandedOn, at, giver.Name));
                    return;
                default:
                    return;
            }
        }
    }

    /// <summary>Follows every use of a local or a parameter that holds a player's text, within the code that declares it.</summary>
    private static void FollowUses(SyntaxNodeAnalysisContext context, Known known, ISymbol holder, Location at, string name, int depth,
        HashSet<ISymbol> seen)
    {
        // The holder must be added before its uses are followed: that is what ends a = b; b = a,
        // or a method that passes the text to itself.
        if (depth > DeepestCall || !seen.Add(holder)) return;
        foreach (var reference in holder.ContainingSymbol.DeclaringSyntaxReferences)
        {
            var body = reference.GetSyntax(context.CancellationToken);
            // A parameter is followed into the file of its method, which has no model of its own here.
#pragma warning disable RS1030
            var model = body.SyntaxTree == context.SemanticModel.SyntaxTree
                ? context.SemanticModel
                : context.SemanticModel.Compilation.GetSemanticModel(body.SyntaxTree);
#pragma warning restore RS1030
            // Comparing names first keeps the costlier symbol lookup to likely matches; the symbol
            // still decides, since another scope may reuse the name. Uses come from the whole
            // body, whether they stand before or after the place where the text is stored.
            foreach (var use in body.DescendantNodes().OfType<IdentifierNameSyntax>().Where(use => use.Identifier.ValueText == holder.Name))
            {
                if (use.Parent is AssignmentExpressionSyntax { Left: var left } && left == use) continue;
                if (SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(use, context.CancellationToken).Symbol, holder))
                    Follow(context, known, model, use, at, name, depth, seen);
            }
        }
    }

    /// <summary>
    /// Whether a value of the type can hold a player's text: a text, a builder of one, or a collection, tuple or other generic type with
    /// such a type among its arguments, or an array of them.
    /// </summary>
    private static bool Carries(ITypeSymbol? type) => type switch
    {
        { SpecialType: SpecialType.System_String } => true,
        IArrayTypeSymbol array => Carries(array.ElementType),
        INamedTypeSymbol { Name: "StringBuilder", ContainingNamespace: { Name: "Text", ContainingNamespace.Name: "System" } } => true,
        INamedTypeSymbol { IsGenericType: true } generic => generic.TypeArguments.Any(Carries),
        _ => false,
    };

    /// <summary>The local or parameter that an expression names, where its type can hold a player's text: what a text is put into.</summary>
    private static ISymbol? HolderOf(SemanticModel model, ExpressionSyntax expression, SyntaxNodeAnalysisContext context) =>
        model.GetSymbolInfo(expression, context.CancellationToken).Symbol switch
        {
            ILocalSymbol local when Carries(local.Type) => local,
            IParameterSymbol { RefKind: RefKind.None } parameter when Carries(parameter.Type) => parameter,
            _ => null,
        };

    private static IParameterSymbol? ParameterOf(IMethodSymbol method, InvocationExpressionSyntax call, ArgumentSyntax argument)
    {
        if (method.DeclaringSyntaxReferences.Length == 0) return null;
        // A named argument need not stand at its parameter's position, so its name decides.
        // Otherwise the index does, and past the last parameter only a params array can take the
        // value: with parameters (string a, params string[] rest), the third argument has index 2,
        // beyond both, and goes to rest.
        if (argument.NameColon is { } named) return method.Parameters.FirstOrDefault(parameter => parameter.Name == named.Name.Identifier.ValueText);
        var at = call.ArgumentList.Arguments.IndexOf(argument);
        return at < method.Parameters.Length ? method.Parameters[at]
            : method.Parameters.LastOrDefault() is { IsParams: true } rest ? rest : null;
    }

    private static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol baseType) =>
        type != null && (SymbolEqualityComparer.Default.Equals(type, baseType) || DerivesFrom(type.BaseType, baseType));
}
