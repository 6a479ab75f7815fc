namespace Greenvine.Widgets;

/// <summary>How firmly a line is kept from breaking before a letter.</summary>
enum BreakHold : byte
{
    /// <summary>A line may break here where its characters allow it.</summary>
    None,

    /// <summary>Kept unless the line has no other place to break: a short aside in brackets with the name or word before it.</summary>
    Soft,

    /// <summary>Inside a kept word, or between a number and its unit.</summary>
    Hard,
}
