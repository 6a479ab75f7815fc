namespace Greenvine.ContentBuilder;

/// <summary>How a build went.</summary>
public sealed record BuildReport(IReadOnlyList<Problem> Problems, int Files = 0, int JobsRun = 0);
