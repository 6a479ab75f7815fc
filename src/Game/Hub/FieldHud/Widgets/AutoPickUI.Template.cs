namespace Greenvine.Game;

public partial class AutoPickUI
{
    const int SpinGroup = 5;
    const float Side = 72;

    /// <summary>The switch and the busy label's room above it.</summary>
    public const float Height = Side + 44;

    /// <summary>A round switch that turns green and spins its leaf while gathering runs, and the busy label above it.</summary>
    public static void Build(Layout<AutoPickUI> ui, AutoPickUI auto)
    {
        ui.Size(Side, Height);
        var toggle = ui.Toggle().Named("AutoPickToggle").Size(Side).At(Pivot.Bottom);
        toggle.Sprite("round_plate").Cover();
        toggle.Showing(toggle.Sprite("round_leaf").Cover());
        toggle.Sprite("ring").Cover().Tinted(Palette.Brass);
        toggle.Icon(Glyph.Refresh, 38).At(Pivot.Center, 0, 11)
            .With(icon => icon.Tween(new RotationTween { From = Vector3.Zero, To = new Vector3(0, 0, -360) }, 1.6f, group: SpinGroup).Repeat = TweenRepeat.Loop);
        toggle.Text(Style.Tiny with { Ink = Ink.Normal, Bold = true }, "自動").At(Pivot.Bottom, 0, 11);
        toggle.OnChange(auto.OnChange);
        auto.m_sToggle = toggle;
        auto.m_sButton = toggle.Object.Get<Button>();
        auto.m_sTween = ui.TweenGroup(SpinGroup);

        // Wider than the switch, the label keeps to its right edge, as the launcher's drawer does, which covers both while it is open.
        var label = ui.Pill().Named("LabelRoot").At(Pivot.TopRight, 0, 0).Padding(12, 4).Hidden();
        auto.m_goLabelRoot = label;
        auto.m_sLabel = label.Text(Style.Small, "採集中").Width(90);
    }
}
