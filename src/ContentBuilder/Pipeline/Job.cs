namespace Greenvine.ContentBuilder;

/// <summary>One unit of the build, which is skipped while its fingerprint stays the same.</summary>
sealed record Job(string Name, Place Origin, string Fingerprint, Action<Outputs> Declare);
