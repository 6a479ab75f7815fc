namespace Greenvine.ContentBuilder;

/// <summary>One reason why the content is refused.</summary>
public sealed record Problem(Place Place, string Message)
{
    public override string ToString() => $"{Place}: error: {Message}";
}
