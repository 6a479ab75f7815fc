namespace Greenvine.Game;

/// <summary>Keeps the words of a part that is drawn smaller than it was written large enough to read.</summary>
public static class Readable
{
    /// <summary>Enlarges each label below a part, with its box, so that at the part's scale on screen it is no smaller than the look allows.</summary>
    /// <param name="scale">How much smaller than written the part is drawn.</param>
    public static void AtScale(SceneObject part, float scale)
    {
        var readable = MathF.Ceiling(LayoutCheck.SmallestText / scale);
        foreach (var label in part.GetAllBelow<Label>(includeInactive: true))
        {
            if (label.FontSize >= readable)
                continue;
            label.Size *= readable / label.FontSize;
            label.FontSize = readable;
        }
    }
}
