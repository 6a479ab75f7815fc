namespace Greenvine.Game;

/// <summary>
/// Lays out a row of buttons again for the buttons that it shows, whenever code hides or shows one: those shown close up by the row's
/// gap where the layout put the row's buttons, at its start, its middle or its end, as a question's 取消 stands in the middle of its
/// footer once a shortage hides the 確定 beside it. With every button shown, each stands where the layout put it.
/// </summary>
public sealed class ShownButtons : Component
{
    /// <summary>The row's buttons, in their order along it.</summary>
    public SceneObject[] m_agoButtons = [];

    /// <summary>From one button's face to the next one's, in the row's units.</summary>
    public float m_fGap;

    /// <summary>Where the buttons stand in the row's room: 0 at its start, 0.5 in its middle, 1 at its end.</summary>
    public float m_fJustify;

    // Where each button stood with all of them shown, taken when one first hides, so that a window's other shape keeps what it gave.
    [Transient] float[]? laid;

    // Which buttons were shown when the row was last laid out.
    [Transient] bool[] shown = [];

    /// <summary>
    /// Has a row of the kit lay out again the buttons it shows: a footer, and any row whose parts in its flow are all buttons, as a
    /// pair of a question's answers.
    /// </summary>
    internal static void KeepIn(Node row, bool footer)
    {
        var parts = row.Flowing.ToList();
        if (row.Object.Get<ShownButtons>() != null || parts.Count < 2 || !parts.All(part => part is ButtonNode) && !footer)
            return;
        row.Object.Add(new ShownButtons
        {
            m_agoButtons = [.. parts.Select(part => part.Object)],
            m_fGap = row.Box.Gap,
            m_fJustify = row.Box.Justify,
        });
    }

    protected override void OnLateUpdate()
    {
        if (shown.Length != m_agoButtons.Length)
            shown = [.. m_agoButtons.Select(IsShown)];
        var changed = false;
        for (var i = 0; i < m_agoButtons.Length; i++)
        {
            var now = IsShown(m_agoButtons[i]);
            changed |= now != shown[i];
            shown[i] = now;
        }

        if (changed || laid == null && Array.IndexOf(shown, false) >= 0)
            Arrange();
    }

    static bool IsShown(SceneObject button) => button != null && button.IsActive;

    void Arrange()
    {
        laid ??= [.. m_agoButtons.Select(button => button == null ? 0 : button.LocalPosition.X)];
        var every = Array.IndexOf(shown, false) < 0;
        var (from, to, total, count) = (float.MaxValue, float.MinValue, 0f, 0);
        for (var i = 0; i < m_agoButtons.Length; i++)
        {
            if (m_agoButtons[i] == null)
                continue;
            var box = Along(m_agoButtons[i], laid[i]);
            (from, to) = (Math.Min(from, box.Min.X), Math.Max(to, box.Max.X));
            if (shown[i])
                (total, count) = (total + box.Size.X, count + 1);
        }

        total += Math.Max(0, count - 1) * m_fGap;
        var at = from + Math.Max(0, to - from - total) * m_fJustify;
        for (var i = 0; i < m_agoButtons.Length; i++)
        {
            var button = m_agoButtons[i];
            if (button == null || !shown[i])
                continue;
            var box = Along(button, laid[i]);
            var x = every ? laid[i] : laid[i] + at - box.Min.X;
            at += box.Size.X + m_fGap;
            if (button.LocalPosition.X == x)
                continue;
            button.LocalPosition = button.LocalPosition with { X = x };
            // A window of another shape keeps what it gave the button's place along with the new place.
            var stretch = button.Get<ScreenStretch>();
            if (stretch != null)
                stretch.Kept();
        }
    }

    // A button's box along the row, with its object where the layout put it.
    static Box Along(SceneObject button, float x)
    {
        var area = button.Get<Area>();
        var box = area != null ? area.LocalBox : default;
        var shift = new Vector2(x, 0);
        return new Box(box.Min + shift, box.Max + shift);
    }
}
