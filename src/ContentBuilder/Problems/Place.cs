namespace Greenvine.ContentBuilder;

/// <summary>A source file and, when it is known, a line counted from 1.</summary>
public sealed record Place(string File, long Line = 0)
{
    public override string ToString()
    {
        var shown = Path.IsPathRooted(File) ? Path.GetRelativePath(".", File) : File;
        return Line > 0 ? $"{shown}:{Line}" : shown;
    }
}
