/*
 * Compiles a one-method class carrying a given attribute, then checks whether
 * ReachedByAttributeSuppressor silences the unused-member reports on it. EveryMethodUnused
 * supplies those reports unconditionally, so the outcome depends on the attribute alone and not on
 * real usage analysis. Compile puts the attribute declarations in the first syntax tree and the
 * sample class in the second, and the test relies on that order when it filters the findings.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Greenvine.Generators.Tests;

public class UnusedMemberTests
{
    /// <summary>
    /// Matching has to cope with more than a plain name: SceneTemplate is reached through its base
    /// class, Answers&lt;int&gt; is a constructed generic type, and Other.Recipe shares only its
    /// short name with a recognised attribute, so it must not count.
    /// </summary>
    const string Attributes = """
        namespace Greenvine.Engine { class TemplateAttribute(string path) : System.Attribute; class SceneTemplateAttribute() : TemplateAttribute("Scene"); }
        namespace Greenvine.LocalWorld { abstract class AnswersAttribute : System.Attribute; sealed class AnswersAttribute<T> : AnswersAttribute; class ListensAttribute : System.Attribute; }
        namespace Greenvine.Rooms { class RoomCallAttribute : System.Attribute; }
        namespace Greenvine.ContentBuilder { class RecipeAttribute : System.Attribute; class CheckAttribute : System.Attribute; }
        namespace Other { class RecipeAttribute : System.Attribute; }
        """;

    [Theory]
    [InlineData("[Greenvine.Engine.Template(\"UI/A\")]", true)]
    [InlineData("[Greenvine.Engine.SceneTemplate]", true)]
    [InlineData("[Greenvine.LocalWorld.Answers<int>]", true)]
    [InlineData("[Greenvine.LocalWorld.Listens]", true)]
    [InlineData("[Greenvine.Rooms.RoomCall]", true)]
    [InlineData("[Greenvine.ContentBuilder.Recipe]", true)]
    [InlineData("[Greenvine.ContentBuilder.Check]", true)]
    [InlineData("[Other.Recipe]", false)]
    [InlineData("[System.Obsolete]", false)]
    [InlineData("", false)]
    public async Task Members_found_by_their_attribute_are_not_called_unused(string attribute, bool setAside)
    {
        // An empty attribute string leaves a bare method. The two parameters make three findings
        // in each case: one for Build, one for ui and one for screen.
        var code = Compile($"class Screen {{ {attribute} static void Build(int ui, int screen) {{ }} }}");
        // Suppressed diagnostics are normally dropped from the results. Keeping them lets the test
        // count the same three findings in each case and read IsSuppressed.
        var options = new CompilationWithAnalyzersOptions(
            new AnalyzerOptions([]), onAnalyzerException: null, concurrentAnalysis: false, logAnalyzerExecutionTime: false,
            reportSuppressedDiagnostics: true);

        var found = await code.WithAnalyzers([new EveryMethodUnused(), new ReachedByAttributeSuppressor()], options)
            .GetAnalyzerDiagnosticsAsync(TestContext.Current.CancellationToken);

        var reported = found.Where(diagnostic => diagnostic.Location.SourceTree != code.SyntaxTrees[0]).ToList();
        // Sorting the ids makes the check independent of the order in which the analyzer reports.
        Assert.Equal(["IDE0051", "IDE0060", "IDE0060"], reported.Select(diagnostic => diagnostic.Id).Order());
        Assert.All(reported, diagnostic => Assert.Equal(setAside, diagnostic.IsSuppressed));
    }

    static CSharpCompilation Compile(string source) => CSharpCompilation.Create(
        "Sample",
        [CSharpSyntaxTree.ParseText(Attributes), CSharpSyntaxTree.ParseText(source)],
        [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

    // A stand-in that only this test runs: no compiler loads it, so the rules for shipped analyzers do not apply.
#pragma warning disable RS1036, RS1041, RS2008
    /// <summary>Stands in for the unused-member rules: it calls every method unused, and every parameter.</summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    sealed class EveryMethodUnused : DiagnosticAnalyzer
    {
        /// <summary>
        /// A suppressor is matched to diagnostics by id, so these two ids must remain the ones that
        /// the suppressor declares.
        /// </summary>
        static readonly DiagnosticDescriptor Member = new("IDE0051", "Unused", "Unused", "Style", DiagnosticSeverity.Warning, true);
        static readonly DiagnosticDescriptor Parameter = new("IDE0060", "Unused", "Unused", "Style", DiagnosticSeverity.Warning, true);

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = [Member, Parameter];

        public override void Initialize(AnalysisContext context)
        {
            context.EnableConcurrentExecution();
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.RegisterSymbolAction(symbol =>
            {
                var method = (IMethodSymbol)symbol.Symbol;
                // Constructors and accessors are methods to the compiler too; only ordinary ones
                // are reported.
                if (method.MethodKind != MethodKind.Ordinary) return;
                symbol.ReportDiagnostic(Diagnostic.Create(Member, method.Locations[0]));
                foreach (var parameter in method.Parameters)
                    symbol.ReportDiagnostic(Diagnostic.Create(Parameter, parameter.Locations[0]));
            }, SymbolKind.Method);
        }
    }
#pragma warning restore RS1036, RS1041, RS2008
}
