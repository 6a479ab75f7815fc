/*
 * Runs TemplateTableGenerator on a sample, compiles the result to memory, loads it and reads the
 * generated table by reflection. This checks both the entries and that their names lead back to
 * real methods.
 */
using System.Reflection;
using System.Runtime.Loader;
using Greenvine.Engine;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Greenvine.Generators.Tests;

public class TemplateTableTests
{
    /// <summary>
    /// Instance and Generic must be missing from the table: one has a builder that is not static,
    /// the other is a generic type. Make carries three attributes and must give three entries.
    /// </summary>
    const string Source = """
        using Greenvine.Engine;

        namespace Sample.Screens
        {
            class Menu
            {
                [Template("UI/Menu")]
                static void Build(SceneObject root) { }

                static class Inner
                {
                    [Template("UI/Inner/One"), Template("UI/Inner/Two"), SceneTemplate("Inner")]
                    static void Make(SceneObject root) { }
                }
            }

            class Instance
            {
                [Template("UI/Instance")]
                void Build(SceneObject root) { }
            }

            class Generic<T>
            {
                [Template("UI/Generic")]
                static void Build(SceneObject root) { }
            }
        }

        class Global
        {
            [Template("UI/Global")]
            static void Build(SceneObject root) { }
        }
        """;

    [Fact]
    public void Each_static_builder_of_a_type_that_is_not_generic_is_listed_under_the_name_its_assembly_finds_the_type_by()
    {
        // The runtime's own list of assembly paths; Distinct drops the attribute's assembly if it
        // is already there.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(TemplateAttribute).Assembly.Location).Distinct().Select(path => MetadataReference.CreateFromFile(path));
        var code = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(Source, cancellationToken: TestContext.Current.CancellationToken)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        CSharpGeneratorDriver.Create(new TemplateTableGenerator())
            .RunGeneratorsAndUpdateCompilation(code, out var generated, out _, TestContext.Current.CancellationToken);

        using var image = new MemoryStream();
        var emitted = generated.Emit(image, cancellationToken: TestContext.Current.CancellationToken);
        Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
        // Emit leaves the position at the end, where loading would find nothing to read.
        image.Position = 0;
        var context = new AssemblyLoadContext("templates", isCollectible: true);
        try
        {
            var assembly = context.LoadFromStream(image);
            // The cast holds because the core library is shared between load contexts, so both
            // sides mean the same ValueTuple.
            var table = (ValueTuple<bool, string, string, string>[])assembly.GetType(TemplateTableGenerator.TableName)!
                .GetField("All", BindingFlags.Static | BindingFlags.Public)!.GetValue(null)!;

            Assert.Equal(
            [
                (false, "UI/Global", "Global", "Build"),
                (false, "UI/Menu", "Sample.Screens.Menu", "Build"),
                (true, "Inner", "Sample.Screens.Menu+Inner", "Make"),
                (false, "UI/Inner/One", "Sample.Screens.Menu+Inner", "Make"),
                (false, "UI/Inner/Two", "Sample.Screens.Menu+Inner", "Make"),
            ], table.OrderBy(entry => entry.Item3, StringComparer.Ordinal).ThenBy(entry => entry.Item2, StringComparer.Ordinal));
            // Each entry must be found through the same kind of lookup that a reader of the table
            // would make.
            Assert.All(table, entry => Assert.NotNull(assembly.GetType(entry.Item3)?.GetMethod(entry.Item4, BindingFlags.Static | BindingFlags.NonPublic)));
        }
        finally
        {
            // Runs after a failed assertion too, so the loaded sample can be collected.
            context.Unload();
        }
    }
}
