using System.Reflection;

namespace Greenvine.ContentBuilder;

/// <summary>What to build and where to put it.</summary>
public sealed record BuildOptions(string SourceFolder, string OutputFolder)
{
    /// <summary>Makes everything again, whatever earlier builds left.</summary>
    public bool Rebuild { get; init; }

    /// <summary>A folder in which builds of several working copies leave their results for each other.</summary>
    public string? SharedCache { get; init; }

    /// <summary>The types in which recipes, source formats and checks are sought.</summary>
    public IReadOnlyList<Type> Code { get; init; } = Assembly.GetExecutingAssembly().GetTypes();

    /// <summary>Told the name of each job that had to run, and how long it took.</summary>
    public Action<string, TimeSpan>? Built { get; init; }
}
