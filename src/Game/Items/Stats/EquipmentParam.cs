namespace Greenvine.Game;

/// <summary>A stat row with its skill bonus, and while comparing, an up or down mark with the size of the change.</summary>
public class EquipmentParam : EquipParamItem
{
    public Color m_sUpColor = Palette.Mint;
    public Color m_sDownColor = Palette.Coral;
    public Label? m_sVariation;
    public SceneObject? m_sUpMark;
    public SceneObject? m_sDownMark;
    public Label? m_sExtraValue;

    public static void BuildRow(Layout<EquipmentParam> ui, EquipmentParam row)
    {
        // A rise and a fall in the colours meant for what the row lies on: parchment and plate each have their own.
        (row.m_sUpColor, row.m_sDownColor) = (Palette.Of(Ink.Good, ui.Surface), Palette.Of(Ink.Bad, ui.Surface));
        Write(ui, row, element: false);
        row.m_sExtraValue = ui.Text(Style.Good with { Size = 18 }).Width(56).Hidden();
        row.m_sUpMark = ui.Icon(Glyph.Up, 18).Tinted(row.m_sUpColor).Hidden();
        row.m_sDownMark = ui.Icon(Glyph.Down, 18).Tinted(row.m_sDownColor).Hidden();
        row.m_sVariation = ui.Text(Style.Strong with { Size = 18 }).Width(44).Hidden();
    }

    public void SetValue(int now, int extra, int element)
    {
        m_sElementIcon.SpriteName = UIDefine.GetElementIcon((EElement)element);
        m_sValue.Text = now.ToString();
        Show(m_sDownMark, false);
        Show(m_sUpMark, false);
        Show(m_sVariation, false);
        if (m_sExtraValue == null)
            return;

        m_sExtraValue.Owner.SetActive(extra != 0);
        m_sExtraValue.Text = extra.ToString("+#;-#;");
    }

    public void SetValue(int prev, int now, int extra, int element)
    {
        SetValue(now, extra, element);
        var total = now + extra;
        Show(m_sDownMark, total < prev);
        Show(m_sUpMark, total > prev);
        if (m_sVariation == null)
            return;

        m_sVariation.Owner.SetActive(total != prev);
        m_sVariation.Text = Math.Abs(prev - total).ToString();
        m_sVariation.Color = total < prev ? m_sDownColor : m_sUpColor;
    }

    static void Show(SceneObject? part, bool on)
    {
        if (part != null)
            part.SetActive(on);
    }

    static void Show(Label? part, bool on)
    {
        if (part != null)
            part.Owner.SetActive(on);
    }
}
