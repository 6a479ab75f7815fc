namespace Greenvine.Game;

/// <summary>
/// How much a text box with a limit holds of it, shown at the box's end, such as 5/7: it turns red once the box is full, and pops when the
/// limit leaves out what the player went on typing, so that a name cut short is never cut without a word.
/// </summary>
public sealed class FieldCount : Component
{
    /// <summary>The room that the count keeps at the box's end.</summary>
    public const float Width = 64;

    /// <summary>How far the count stands in from the box's end, clear of its frame.</summary>
    public const float Inset = 14;

    const float PopSeconds = 0.25f;
    const float PopScale = 1.3f;

    public TextField m_sField;
    public Label m_sCount;

    [Transient] Color m_normal;
    [Transient] float m_fPop;

    protected override void OnCreate()
    {
        m_normal = m_sCount.Color;
        Refresh();
    }

    public void Refresh()
    {
        var (length, limit) = (m_sField.Length, m_sField.CharacterLimit);
        m_sCount.Text = $"{length}/{limit}";
        m_sCount.Color = length >= limit ? Palette.Red : m_normal;
    }

    public void OnStopped()
    {
        Refresh();
        m_fPop = PopSeconds;
    }

    protected override void OnUpdate()
    {
        if (m_fPop <= 0)
            return;
        m_fPop = Math.Max(0, m_fPop - Clock.Delta);
        var scale = 1 + (PopScale - 1) * m_fPop / PopSeconds;
        m_sCount.Owner.LocalScale = new Vector3(scale, scale, 1);
    }
}
