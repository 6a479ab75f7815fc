/*
 * Compiles short snippets in memory, runs one analyzer or generator over them and compares the ids
 * of the errors found with the ids that each case expects. Every test builds its code with
 * Compile, which puts the snippet beside a set of declarations: Declarations for the null and
 * layout rules, Words for the rules on a player's text. Errors then reduces the diagnostics to
 * ids, so a case passes only when the refusal comes exactly once and nothing else is an error.
 */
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

    /// <summary>
    /// The refused forms test the reference itself, on a Door or on a type parameter constrained to
    /// Door. `door == null` and the type test `door is Door` pass, and so does `door.Name ?? ""`,
    /// because what it tests is a string.
    /// </summary>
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
        // The method returns object, so that a test of any type, bool, int, string or Door, fits
        // the same body.
        var code = Compile($"class User {{ object Test<T>(Door door, Plain plain, T generic) where T : Door => {test}; }}");

        // This gives the compiler's diagnostics together with the analyzer's, so a snippet that
        // does not compile fails its case with a CS id instead of passing unnoticed.
        var found = await code.WithAnalyzers([new EngineNullAnalyzer()]).GetAllDiagnosticsAsync(TestContext.Current.CancellationToken);

        Assert.Equal(refused ? ["GV0001"] : [], Errors(found));
    }

    /// <summary>
    /// The type is looked at through its list and array: List&lt;Plain[]&gt; is refused for Plain
    /// and List&lt;Marked[]&gt; passes because Marked is a WireRecord. NotWire takes the slot out
    /// of the check, whatever its type.
    /// </summary>
    [Theory]
    [InlineData("public Plain Slot;", true)]
    [InlineData("public System.Collections.Generic.List<Plain[]> Slot;", true)]
    [InlineData("public System.Collections.Generic.List<Marked[]> Slot;", false)]
    [InlineData("[Greenvine.Game.NotWire] public Plain Slot;", false)]
    public void A_slot_whose_type_has_no_layout_is_refused(string field, bool refused)
    {
        var code = Compile($"[Greenvine.Game.WireRecord] class Record {{ {field} }}");

        // Only the generator's own diagnostics are compared here; the compiler's errors on the
        // snippet are not part of the run result.
        var run = CSharpGeneratorDriver.Create(new FormatterGenerator()).RunGenerators(code, TestContext.Current.CancellationToken);

        Assert.Equal(refused ? ["GV0002"] : [], Errors(run.GetRunResult().Diagnostics));
    }

    /// <summary>
    /// Used in place of Declarations, not beside it. The global using reaches the snippet's tree
    /// too, which lets the cases call Select, First and ToList. Area is the unmarked string that
    /// may be shown as it is, and Title checks that Text is followed when it is inherited.
    /// </summary>
    const string Words = """
        global using System.Linq;
        namespace Greenvine.Widgets
        {
            class PlayerTextAttribute : System.Attribute;
            class Label { public string Text { get; set; } }
            class Title : Label;
            static class Markup { public static string Plain(string text) => text; }
        }
        class Profile { [Greenvine.Widgets.PlayerText] public string Name; public string Area; [Greenvine.Widgets.PlayerText] public string Said() => ""; }
        """;

    /// <summary>
    /// Each refused case must give GV0003 once. In the tuple case only the second pair carries a
    /// marked text, so one error is expected, not two. A length or a count taken from a marked text
    /// is no longer that text, so those cases pass.
    /// </summary>
    [Theory]
    [InlineData("label.Text = profile.Name;", "GV0003")]
    [InlineData("label.Text = profile.Name + \"的房間\";", "GV0003")]
    [InlineData("label.Text = $\"[FFFFFF]{profile.Name}[-]\";", "GV0003")]
    [InlineData("label.Text = string.Format(\"{0}\", profile.Name.Trim());", "GV0003")]
    [InlineData("label.Text = profile.Said() ?? \"\";", "GV0003")]
    [InlineData("var name = profile.Name; title.Text = name;", "GV0003")]
    [InlineData("Show(label, profile.Name);", "GV0003")]
    [InlineData("(label.Text, title.Text) = (profile.Area, profile.Name);", "GV0003")]
    [InlineData("label.Text = profile.Name = \"新\";", "GV0003")]
    [InlineData("label.Text = Greenvine.Widgets.Markup.Plain(profile.Name);", null)]
    [InlineData("label.Text = $\"[FFFFFF]{Greenvine.Widgets.Markup.Plain(profile.Name)}[-]\";", null)]
    [InlineData("Show(label, Greenvine.Widgets.Markup.Plain(profile.Name));", null)]
    [InlineData("label.Text = profile.Area; var fits = profile.Name.Length < 8;", null)]
    [InlineData("profile.Name = label.Text;", null)]
    // Through lambdas, delegates and collections: a lambda that gives it, a collection that it is put into or made with, each of its
    // entries, a builder of a text
    [InlineData("label.Text = new[] { profile }.Select(each => each.Name).First();", "GV0003")]
    [InlineData("label.Text = new[] { profile }.Select(each => { return each.Said(); }).Last();", "GV0003")]
    [InlineData("System.Func<string> said = () => profile.Name; label.Text = said();", "GV0003")]
    [InlineData("var names = new System.Collections.Generic.List<string>(); names.Add(profile.Name); label.Text = names[0];", "GV0003")]
    [InlineData("var names = new string[1]; names[0] = profile.Name; label.Text = string.Concat(names);", "GV0003")]
    [InlineData("label.Text = string.Join(\"、\", new[] { profile.Name, \"路人\" });", "GV0003")]
    [InlineData("string[] names = [profile.Name]; label.Text = names.First();", "GV0003")]
    [InlineData("foreach (var name in new System.Collections.Generic.List<string> { profile.Name }) title.Text = name;", "GV0003")]
    [InlineData("new[] { profile.Name }.ToList().ForEach(name => label.Text = name);", "GV0003")]
    [InlineData("var line = new System.Text.StringBuilder(); line.Append(profile.Name); label.Text = line.ToString();", "GV0003")]
    [InlineData("label.Text = new System.Text.StringBuilder(\"[FFFFFF]\").Append(profile.Name).Append(\"[-]\").ToString();", "GV0003")]
    [InlineData("label.Text = new[] { profile }.Select(each => Greenvine.Widgets.Markup.Plain(each.Name)).First();", null)]
    [InlineData("label.Text = new[] { profile.Name }.Length.ToString();", null)]
    [InlineData("label.Text = new[] { profile }.Count(each => each.Name.Length > 3).ToString();", null)]
    [InlineData("var names = new System.Collections.Generic.List<string> { profile.Name }; label.Text = names.Count.ToString();", null)]
    public async Task A_player_s_text_reaches_a_label_only_through_plain(string statements, string? refused)
    {
        // With two dollar signs only doubled braces are holes, so the class's own braces stand as
        // written. Show assigns its parameter to a label in every case, and must raise nothing
        // when no marked text is passed to it.
        var code = Compile($$"""
            class Screen
            {
                void Test(Profile profile, Greenvine.Widgets.Label label, Greenvine.Widgets.Title title) { {{statements}} }
                static void Show(Greenvine.Widgets.Label label, string text) => label.Text = text;
            }
            """, Words);

        var found = await code.WithAnalyzers([new PlayerTextAnalyzer()]).GetAllDiagnosticsAsync(TestContext.Current.CancellationToken);

        Assert.Equal(refused is null ? [] : [refused], Errors(found));
    }

    /// <summary>
    /// The mark has to travel with the text: a method that returns a marked field or the result of
    /// a marked method needs PlayerText itself. Returning the length gives an int and needs no
    /// mark.
    /// </summary>
    [Theory]
    [InlineData("string Shown(Profile profile) => profile.Name;", true)]
    [InlineData("string Shown(Profile profile) { return profile.Said(); }", true)]
    [InlineData("[Greenvine.Widgets.PlayerText] string Shown(Profile profile) => profile.Name;", false)]
    [InlineData("int Shown(Profile profile) => profile.Name.Length;", false)]
    public async Task A_member_that_gives_a_player_s_text_is_marked(string member, bool refused)
    {
        var code = Compile($"class Screen {{ {member} }}", Words);

        var found = await code.WithAnalyzers([new PlayerTextAnalyzer()]).GetAllDiagnosticsAsync(TestContext.Current.CancellationToken);

        Assert.Equal(refused ? ["GV0004"] : [], Errors(found));
    }

    /// <summary>
    /// Builds a library, since a program without Main would add a compile error to every case.
    /// System.Runtime is referenced beside the core library because System.Linq names its basic
    /// types through it, and they must resolve to the same types that the snippet uses.
    /// </summary>
    static CSharpCompilation Compile(string source, string declarations = Declarations) => CSharpCompilation.Create(
        "Sample",
        [CSharpSyntaxTree.ParseText(declarations), CSharpSyntaxTree.ParseText(source)],
        [
            MetadataReference.CreateFromFile(typeof(object).Assembly.Location),
            MetadataReference.CreateFromFile(typeof(Enumerable).Assembly.Location),
            MetadataReference.CreateFromFile(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll")),
            MetadataReference.CreateFromFile(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Collections.dll")),
        ],
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

    /// <summary>
    /// Warnings are dropped, such as the compiler's on a field that is never assigned. A rule
    /// lowered from error to warning would therefore fail its refused cases.
    /// </summary>
    static IEnumerable<string> Errors(IEnumerable<Diagnostic> found) =>
        found.Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error).Select(diagnostic => diagnostic.Id);
}
