namespace Greenvine.Engine;

/// <summary>
/// Where a run of bytes lies in the body of a bundle's file that stays as it is while the client runs, so that what holds them can let
/// them go and read them again when it needs them.
/// </summary>
sealed record BundlePart(string Path, int BodySize, int At, int Length)
{
    /// <summary>The bytes, or none if the file is gone or no longer holds the same body.</summary>
    public byte[]? Read() => Bundle.ReadPart(this);
}
