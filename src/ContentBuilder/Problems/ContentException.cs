namespace Greenvine.ContentBuilder;

/// <summary>A mistake in a content source.</summary>
public sealed class ContentException(string message, Place? place = null) : Exception(message)
{
    public Place? Place { get; } = place;

    /// <summary>The line of a mistake in a text whose file the thrower does not know.</summary>
    public long Line { get; init; }
}
