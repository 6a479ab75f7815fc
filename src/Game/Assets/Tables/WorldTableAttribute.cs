namespace Greenvine.Game;

/// <summary>
/// Names the file of a table that only the world reads. It is written from the content's tables like any other, but beside the
/// content server's files rather than among them, so that no client loads it: a client learns of its rows through the world's answers.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WorldTableAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
