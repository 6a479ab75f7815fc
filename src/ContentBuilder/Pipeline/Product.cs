namespace Greenvine.ContentBuilder;

/// <summary>A file that a job wrote; its time of writing shows whether anything has touched it since.</summary>
sealed record Product(Target Target, string Hash, long Size, DateTime WrittenUtc);
