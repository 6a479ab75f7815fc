namespace Greenvine.ContentBuilder;

/// <summary>What a job left behind; one that failed has no fingerprint, so that it runs again.</summary>
sealed record JobResult(
    string Name,
    string? Fingerprint,
    List<Product> Products,
    List<DrawnSprite> Sprites,
    List<Need> Needs,
    Dictionary<string, string> Inputs)
{
    /// <summary>The texts that its drawings set, with the digest of the fonts that set them.</summary>
    public Dictionary<string, string> Texts { get; init; } = [];
}
