/*
 * Fails when a generator or analyzer in the assembly of TemplateTableGenerator has no entry on
 * docs/architecture.md, where an entry is a path that ends in the type's name and a closing
 * backtick.
 */
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Greenvine.Generators.Tests;

/// <summary>The architecture page describes every generator and analyzer that the projects build with.</summary>
public sealed class DescribedTests
{
    [Fact]
    public void Every_generator_and_analyzer_of_ours_is_described_on_the_architecture_page()
    {
        var page = File.ReadAllText(Path.Combine(Root(), "docs", "architecture.md"));
        var ours = typeof(TemplateTableGenerator).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(GeneratorAttribute), false) || type.IsDefined(typeof(DiagnosticAnalyzerAttribute), false))
            .Select(type => type.Name)
            .ToList();

        // Proves that the reflection found something, since an empty list would pass the check
        // below.
        Assert.Contains(nameof(TemplateTableGenerator), ours);
        var missing = ours.Where(name => !page.Contains($"/{name}`", StringComparison.Ordinal)).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// The compiler fills in this file's path, and two folders up is the repository.
    /// </summary>
    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
