namespace Greenvine.Game;

public partial class TargetArrowManager
{
    /// <summary>Written into the field HUD, whose part it is.</summary>
    internal static void Build(Layout<TargetArrowManager> ui, TargetArrowManager arrows) =>
        arrows.m_goPrefab = ui.Child<TargetArrow>((node, arrow) =>
        {
            var root = node.Group("Root");
            arrow.m_goRoot = root;
            root.Sprite("glyph_arrow").Size(64, 64).Pulsing(1.12f, 0.5f);
        }).Named("TargetArrow");
}
