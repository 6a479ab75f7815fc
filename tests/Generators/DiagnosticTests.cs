using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Greenvine.Generators.Tests;

public class DiagnosticTests
{
    const string Declarations = """
        namespace Greenvine.Engine { class EngineObject { public string Name; } }
        namespace Greenvine.Game { class WireRecordAttribute : System.Attribute; class NotWireAttribute : System.Attribute; }
        class Door : Greenvine.Engine.EngineObject;
        class Plain { public Door Door; }
        [Greenvine.Game.WireRecord] class Marked;
        """;

    [Theory]
    [InlineData("door?.Name", true)]
    [InlineData("door ?? door", true)]
    [InlineData("door ??= new Door()", true)]
    [InlineData("door is null", true)]
    [InlineData("door is not null", true)]
    [InlineData("door is { } open", true)]
    [InlineData("door switch { null => 0, _ => 1 }", true)]
    [InlineData("plain is { Door: not null }", true)]
    [InlineData("generic?.Name", true)]
    [InlineData("door == null", false)]
    [InlineData("door is Door", false)]
    [InlineData("plain?.Door", false)]
    [InlineData("door.Name ?? \"\"", false)]
    public async Task Null_tests_that_miss_a_destroyed_object_are_refused(string test, bool refused)
    {
        var code = Compile($"class User {{ object Test<T>(Door door, Plain plain, T generic) where T : Door => {test}; }}");

        var found = await code.WithAnalyzers([new EngineNullAnalyzer()]).GetAllDiagnosticsAsync(TestContext.Current.CancellationToken);

        Assert.Equal(refused ? ["GV0001"] : [], Errors(found));
    }

    [Theory]
    [InlineData("public Plain Slot;", true)]
    [InlineData("public System.Collections.Generic.List<Plain[]> Slot;", true)]
    [InlineData("public System.Collections.Generic.List<Marked[]> Slot;", false)]
    [InlineData("[Greenvine.Game.NotWire] public Plain Slot;", false)]
    public void A_slot_whose_type_has_no_layout_is_refused(string field, bool refused)
    {
        var code = Compile($"[Greenvine.Game.WireRecord] class Record {{ {field} }}");

        var run = CSharpGeneratorDriver.Create(new FormatterGenerator()).RunGenerators(code, TestContext.Current.CancellationToken);

        Assert.Equal(refused ? ["GV0002"] : [], Errors(run.GetRunResult().Diagnostics));
    }

    static CSharpCompilation Compile(string source) => CSharpCompilation.Create(
        "Sample",
        [CSharpSyntaxTree.ParseText(Declarations), CSharpSyntaxTree.ParseText(source)],
        [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

    static IEnumerable<string> Errors(IEnumerable<Diagnostic> found) =>
        found.Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).Select(diagnostic => diagnostic.Id);
}
