namespace Greenvine.Widgets;

/// <summary>
/// Sets labels of one letter each side by side, centred on its origin. A wide letter (Chinese, kana, Hangul, full-width
/// forms) takes a whole cell, so that such a title reads evenly spaced; a narrow one (Latin letters, digits, marks) takes
/// only its own printed width, so that a run of them still reads as a word. An empty label gives up its place.
/// </summary>
public sealed class LetterRow : Arranger
{
    public float CellWidth = 32;

    /// <summary>The space after a narrow letter.</summary>
    public float NarrowGap = 1;

    [Transient] SceneObject[] placed = [];
    [Transient] string?[] arranged = [];

    protected override void Arrange(List<SceneObject> items)
    {
        if (arranged.Length != items.Count)
            (placed, arranged) = (new SceneObject[items.Count], new string?[items.Count]);

        var total = 0f;
        for (var i = 0; i < items.Count; i++)
            total += Step(items[i]);

        var left = -total / 2;
        for (var i = 0; i < items.Count; i++)
        {
            var step = Step(items[i]);
            items[i].PlaceAt(new Vector2(left + step / 2, 0));
            left += step;
            (placed[i], arranged[i]) = (items[i], TextOf(items[i]));
        }
    }

    /// <summary>Lays out again as soon as a letter has changed, since each letter's width depends on it.</summary>
    protected override void OnLateUpdate()
    {
        var (children, active) = (Owner.Children, 0);
        for (var i = 0; i < children.Count; i++)
            active += children[i] != null && (children[i].IsActive || !SkipInactive) ? 1 : 0;
        var changed = active != placed.Length;
        for (var i = 0; !changed && i < placed.Length; i++)
            changed = !ReferenceEquals(TextOf(placed[i]), arranged[i]) || !(placed[i].IsActive || !SkipInactive);
        if (changed)
            Reposition();
        else
            base.OnLateUpdate();
    }

    float Step(SceneObject item)
    {
        var label = item.Get<Label>();
        if (label == null)
            return CellWidth;
        var plain = label.PlainText;
        if (plain.Length == 0)
            return 0;
        return plain.Any(IsWide) ? Math.Max(CellWidth, label.PrintedSize.X) : label.PrintedSize.X + NarrowGap;
    }

    static string? TextOf(SceneObject item)
    {
        var label = item.Get<Label>();
        return label != null ? label.Text : null;
    }

    /// <summary>Whether a letter is set on a square, as East Asian scripts and full-width forms are.</summary>
    public static bool IsWide(char letter) => letter switch
    {
        >= '\u1100' and <= '\u115F' => true,
        >= '\u2E80' and <= '\uA4CF' => true,
        >= '\uAC00' and <= '\uD7A3' => true,
        >= '\uF900' and <= '\uFAFF' => true,
        >= '\uFE30' and <= '\uFE4F' => true,
        >= '\uFF00' and <= '\uFF60' => true,
        >= '\uFFE0' and <= '\uFFE6' => true,
        _ => char.IsSurrogate(letter),
    };
}
