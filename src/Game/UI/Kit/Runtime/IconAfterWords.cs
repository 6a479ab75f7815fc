namespace Greenvine.Game;

/// <summary>
/// Keeps the icons that label a text a gap after its printed words, whatever words code writes into a box that is wider than them, as a
/// title in the room of a ribbon: the icon that shows stands by the words, not at the end of their room.
/// </summary>
public sealed class IconAfterWords : Component
{
    public Label m_sWords;
    public Widget[] m_asIcons = [];

    /// <summary>From the words' end to the icon, in the row's units.</summary>
    public float m_fGap;

    // Where the words ended when the icons were last placed: new words or a new place for them asks for it again.
    [Transient] (string? Text, float End)? placed;

    /// <summary>Writes the icons as kept a gap after the words, which stand before them in the same row.</summary>
    public static IconAfterWords Keep(Node row, TextNode words, float gap, params Node[] icons)
    {
        var keeper = row.Add(new IconAfterWords { m_fGap = gap });
        row.AfterLayout(() => (keeper.m_sWords, keeper.m_asIcons) = (words.Part, [.. icons.Select(icon => Widget.On(icon.Object))]));
        return keeper;
    }

    protected override void OnLateUpdate()
    {
        if (m_sWords == null)
            return;
        var end = m_sWords.Owner.LocalPosition.X + m_sWords.PrintedBox.Max.X;
        if (placed is { } last && ReferenceEquals(last.Text, m_sWords.Text) && last.End == end)
            return;
        placed = (m_sWords.Text, end);
        foreach (var icon in m_asIcons)
        {
            var position = icon.Owner.LocalPosition;
            var x = end + m_fGap - icon.LocalBox.Min.X;
            if (position.X == x)
                continue;
            icon.Owner.LocalPosition = position with { X = x };
            // A window of another shape keeps the move in what it adds to the place.
            var stretch = icon.Owner.Get<ScreenStretch>();
            if (stretch != null)
                stretch.Kept();
        }
    }
}
