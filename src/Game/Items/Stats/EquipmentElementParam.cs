/*
 * Draws one element row in two ways: the shorter SetValue writes the value and skill bonus with
 * the comparison parts hidden, and the longer one calls it first, then shows the change against an
 * earlier total.
 */
namespace Greenvine.Game;

/// <summary>An element row with its skill bonus, and while comparing, an up or down mark with the size of the change.</summary>
public class EquipmentElementParam : Component
{
    public static readonly string[] casELEMENT_NAME = ["", "火", "水", "風", "土", "光", "暗"];

    public Label m_sName;
    public Sprite m_sElementIcon;
    public Label m_sValue;
    public Label m_sExValue;
    public Label m_sDiffValue;
    public Sprite m_sUpMark;
    public Sprite m_sDownMark;

    public static void Build(Layout<EquipmentElementParam> ui, EquipmentElementParam row)
    {
        ui.AsRow(6).Padding(4, 0, 10, 0);
        row.m_sElementIcon = ui.Icon(size: 26);
        row.m_sName = ui.Text(Style.Caption, "火屬性").Width(72);
        row.m_sValue = ui.Text(Style.Strong).Wide().AtEnd();
        row.m_sExValue = ui.Text(Style.Good with { Size = 18 }).Width(52).Hidden();
        row.m_sUpMark = ui.Icon(Glyph.Up, 18).Tinted(Palette.Mint).Hidden();
        row.m_sDownMark = ui.Icon(Glyph.Down, 18).Tinted(Palette.Coral).Hidden();
        row.m_sDiffValue = ui.Text(Style.Strong with { Size = 18 }).Width(40).Hidden();
    }

    public void SetValue(int element, int now, int extra)
    {
        // Index 0 is an empty name, so elements count from 1. The clamp keeps other numbers inside
        // the table: 9 reads the last name, -1 the empty one.
        m_sName.Text = casELEMENT_NAME[Math.Clamp(element, 0, casELEMENT_NAME.Length - 1)] + "屬性";
        m_sElementIcon.SpriteName = UIDefine.GetElementIcon((EElement)element);
        m_sValue.Text = now.ToString();
        m_sDownMark.Owner.SetActive(false);
        m_sUpMark.Owner.SetActive(false);
        m_sDiffValue.Owner.SetActive(false);
        m_sExValue.Owner.SetActive(extra != 0);
        // The format has a part each for positive, negative and zero: 5 gives +5, -3 gives -3, and
        // 0 gives an empty text.
        m_sExValue.Text = extra.ToString("+#;-#;");
        Owner.SetActive(true);
    }

    public void SetValue(int element, int prev, int now, int extra)
    {
        // Must come first, since it hides the marks and the difference that are set below.
        SetValue(element, now, extra);
        // The comparison uses value and bonus together: prev 30, now 20 and extra 5 make 25, so
        // the down mark shows with a 5.
        var total = now + extra;
        m_sDownMark.Owner.SetActive(total < prev);
        m_sUpMark.Owner.SetActive(total > prev);
        m_sDiffValue.Owner.SetActive(total != prev);
        m_sDiffValue.Text = Math.Abs(prev - total).ToString();
        m_sDiffValue.Color = (total < prev ? m_sDownMark : m_sUpMark).Color;
        Owner.SetActive(true);
    }
}
