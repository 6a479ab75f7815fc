/*
 * Builds the enemy viewer's panel of five captioned drop-down lists. Build stores them in the
 * viewer's fields, and the viewer's OnCreate then gives options to the kind, eye and mouth lists.
 * Each list reports a change to its own handler on the viewer, while the arrow buttons share
 * OnPrev and OnNext and are told which list to step.
 */
namespace Greenvine.Game;

public partial class EnemyViewer
{
    public const string TemplatePath = "DevTools/EnemyViewer";
    public const string ModelPath = "DevTools/EnemyViewerModel";

    [Template(TemplatePath)]
    static void Build(Layout<EnemyViewer> ui, EnemyViewer viewer)
    {
        ui.InTier(Tier.Hud);
        var panel = ui.Plate().Size(430, 330).At(Pivot.TopLeft, 20, 20).Padding(16, 12).Gap(6);
        viewer.m_sEnemyList = Choice(panel, "種類", "EnemyList", viewer, viewer.OnEnemyListChanged);
        viewer.m_sEnemySubIDList = Choice(panel, "子ID", "SubIdList", viewer, viewer.OnSubIdListChanged);
        viewer.m_sMotionList = Choice(panel, "動作", "MotionList", viewer, viewer.OnMotionListChanged);
        viewer.m_sEyePatternList = Choice(panel, "眼睛", "EyeList", viewer, viewer.OnEyeListChanged);
        viewer.m_sMouthPatternList = Choice(panel, "嘴巴", "MouthList", viewer, viewer.OnMouthListChanged);
    }

    /// <summary>A captioned drop-down list between buttons that step its choice back and on.</summary>
    static DropDown Choice(Node panel, string caption, string name, EnemyViewer viewer, Action onChanged)
    {
        var row = panel.Row(gap: 8);
        row.Text(Style.Body, caption).Width(56);
        var back = row.IconButton(Glyph.Left, null, size: 40).Named(name + "Prev");
        var list = new Node<DropDown>(row, name, new DropDown());
        list.Drawn("field").On(Surface.Parchment).Size(220, 48).Padding(12, 4).Tappable();
        list.Part.Label = list.Text(Style.Body, "").Wide();
        // The handler gets no index; it reads the list's current one from the viewer's field.
        list.Part.Changed.Add(Buttons.Bind(onChanged));
        var next = row.IconButton(Glyph.Right, null, size: 40).Named(name + "Next");
        // The back button is made before the list to stand in front of it, so it can be tied only
        // now. Both steps are clamped: back at index 0 stays at 0.
        back.OnTap(viewer.OnPrev, list.Part);
        next.OnTap(viewer.OnNext, list.Part);
        return list;
    }
}
