namespace Greenvine.Game;

public partial class DegreeIcon
{
    public const float Width = 230;
    public const float Height = 44;

    /// <summary>A coloured band with the title's picture at its left and its name, outlined, beside it.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<DegreeIcon> ui, DegreeIcon icon)
    {
        ui.Size(Width, Height);
        icon.m_sBack = ui.Sprite("rounded").Cover();
        ui.Sprite("rounded").Cover(3).Tinted(Color.White.WithAlpha(0.18f));
        var row = ui.Row(gap: 6).Cover().Padding(4, 2);
        icon.m_txIcon = row.Picture().Size(38);
        icon.m_sName = row.Text(Style.Small with { Size = 18 }).Wide().Verbatim();
    }
}
