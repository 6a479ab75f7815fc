namespace Greenvine.Widgets;

// What is written on an icon's art: a count set on an item's corner where the item's picture reaches, the art running into its letters,
// so that neither the figure nor the art reads.
public static partial class LayoutCheck
{
    // So much of a text's letters on a picture, at the least, make the picture their ground rather than art that runs into them.
    const float OnTheArt = 0.95f;

    /// <summary>
    /// A text drawn after an icon of the same row or window against the edge of the icon's art: the art runs under its letters or into
    /// the box they are set in, while the rest of them stand on what lies beside the art. A text wholly on a picture has that picture for its ground, as a number on a badge or a tab's caption on its
    /// face does; one on a plate laid over
    /// the art, as a quality on its pill, reads on the plate; one that a picture holds is written on it.
    /// </summary>
    static void CheckTextsOnArt(List<Seen> seen, Canvas canvas, Kind[] kinds, List<int>?[] shown, List<LayoutFault> faults)
    {
        var known = faults.Count;
        Dictionary<int, HashSet<int>> art = [];
        for (var i = 0; i < seen.Count; i++)
        {
            var text = seen[i];
            // Letters turned along a curve round a mark, as a spinner's caption, keep to a circle of their own.
            if (kinds[i] != Kind.Text || shown[i] is not { Count: > 0 } letters || text.IsHidden || IsOnMap(text) || Overhangs(text.Item.Owner)
                || IsKnown(faults, known, text.Item.Owner) || IsTurned(text))
                continue;
            var box = text.Rect(((Label)text.Item).PrintedBox).Intersect(text.Clip);
            for (var j = i - 1; j >= 0; j--)
            {
                var icon = seen[j];
                if (kinds[j] != Kind.Icon || shown[j] is not { Count: > 0 } painted || icon.IsHidden || icon.Item is not ImageWidget picture
                    || !icon.Rect(picture.LocalBox).Overlaps(box) || IsPartOf(text.Item.Owner, icon.Item.Owner)
                    || !IsItsOwnMark(text, icon) || IsShadeBetween(seen, j, i))
                    continue;
                if (IsOnAPlate(seen, j, i, box) || IsTagOnItsSide(box, icon.Rect(picture.LocalBox)))
                    break;
                if (!art.TryGetValue(j, out var cells))
                    art[j] = cells = [.. painted];
                // The art under the letters, and showing between and right against them within the text's box, where nothing laid over it,
                // such as a plate, takes it away.
                var on = letters.Count(cells.Contains);
                var inBox = canvas.CellsIn(box).Count(cell => canvas.OwnerOf(cell) == j);
                if (on + inBox < FewestCells || on >= OnTheArt * letters.Count)
                    continue;
                faults.Add(new("against the art under it", text.Item.Owner, Text(text), box, icon.Item.Owner));
                break;
            }
        }
    }

    /// <summary>
    /// Whether something drawn between a picture and a text spreads under all of the text's letters, as a pill under a name, however
    /// much of the picture shows through it: the letters read on it.
    /// </summary>
    static bool IsOnAPlate(List<Seen> seen, int from, int to, Box letters)
    {
        const float Setting = 0.3f;

        for (var k = from + 1; k < to; k++)
        {
            if (seen[k].Item is Widget { IsActiveAndEnabled: true } plate and not Label && seen[k].Alpha >= Setting
                && Within(letters, seen[k].Rect(plate.LocalBox).Intersect(seen[k].Clip), seen[k].Slack))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a text hangs from the middle of one of an icon's sides, reaching out past it, as a count under a round button does: set
    /// on the icon's rim on purpose, half on it and half beyond, not run into the art from a corner.
    /// </summary>
    static bool IsTagOnItsSide(Box letters, Box icon)
    {
        const float Middle = 0.1f;

        var centred = (X: MathF.Abs(letters.Center.X - icon.Center.X) <= Middle * icon.Width, Y: MathF.Abs(letters.Center.Y - icon.Center.Y) <= Middle * icon.Height);
        return centred.X && (letters.Max.Y > icon.Max.Y || letters.Min.Y < icon.Min.Y) || centred.Y && (letters.Max.X > icon.Max.X || letters.Min.X < icon.Min.X);
    }
}
