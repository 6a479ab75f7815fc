/*
 * Builds the battle HUD's speech windows in code: three slots for the manager, a window template,
 * and a line template that one window holds several times. The Template attributes tie BuildWindow
 * and BuildLine to the two paths, and the same paths fill the prefab fields from which the manager
 * and its windows make their copies. The tween groups made here are what the window and line
 * classes play later, so group numbers and end positions must agree with those classes.
 */
namespace Greenvine.Game;

public partial class BattleReactionManager
{
    public const string WindowPath = "Game/UI/BattleArea/UI_BA_Reaction_Window";
    public const string LinePath = "Game/UI/BattleArea/UI_BA_Reaction_Line";
    const int Slots = 3;
    const float LineHeight = 26;

    /// <summary>Three slots down the right of the stage, above the reservation queue.</summary>
    public static void Build(Layout<BattleReactionManager> ui, BattleReactionManager manager)
    {
        var column = ui.Column(8);
        // OnCreate makes one window for each root, so Slots also caps how many characters can
        // speak at once.
        manager.m_atrRoot = [.. Enumerable.Range(0, Slots).Select(slot => column.Slot($"Reaction_Root_{slot + 1}").Size(320, 96).Object)];
        manager.m_goWindowPrefab = BuiltIn.Require<SceneObject>(WindowPath);
    }

    [Template(WindowPath)]
    static void BuildWindow(Layout<BattleReactionWindow> ui, BattleReactionWindow window)
    {
        ui.Size(320, 96);
        var plate = ui.Plate().Cover().AsRow(10).Padding(10, 6);
        var face = plate.Group().Size(70);
        face.Sprite("round_plate").Cover();
        window.m_tFace = face.Picture().Named("Face_Tex").Cover(4);
        var text = plate.Column(2).Wide().Tall();
        window.m_sCharaName = text.Text(Style.Tiny).Named("Chara_Name_Lab").Wide();
        var lines = text.Slot("Lines").Wide().Height(LineHeight * 2);
        lines.Clipping();
        window.m_trLabelRoot = lines;
        window.m_goLabelPrefab = BuiltIn.Require<SceneObject>(LinePath);
        ui.FadesIn().PopsIn(0.9f);
        // OnAnimEnd has to be tied to this group, as it is what deactivates a dismissed window
        // after the reverse run.
        window.m_sAnim = ui.TweenGroup(0, window.OnAnimEnd);
    }

    [Template(LinePath)]
    static void BuildLine(Layout<BattleReactionLabel> ui, BattleReactionLabel line)
    {
        ui.Size(220, LineHeight);
        line.m_sContent = ui.Text(Style.Small).Wide();
        // In: from below into the lower line. Down: up to the upper line. Out: up and away.
        Step(ui, BattleReactionLabel.EStep.eBRINGIN, -LineHeight * 1.5f, -LineHeight / 2, 0, 1);
        // Starts where the step before ends, so a line never jumps: with a height of 26 the steps
        // run -39 to -13, -13 to 13 and 13 to 39.
        Step(ui, BattleReactionLabel.EStep.eDOWN, -LineHeight / 2, LineHeight / 2, 1, 1);
        Step(ui, BattleReactionLabel.EStep.eDISMISS, LineHeight / 2, LineHeight * 1.5f, 1, 0);
    }

    static void Step(Node ui, BattleReactionLabel.EStep step, float fromY, float toY, float fromAlpha, float toAlpha)
    {
        var group = (int)step;
        ui.Tween(new PositionTween { From = new Vector3(0, fromY, 0), To = new Vector3(0, toY, 0) }, 0.25f, group: group);
        ui.Tween(new AlphaTween { From = fromAlpha, To = toAlpha }, 0.25f, group: group);
        // InitAnim finds a step by this group number; without the component the line would not
        // move.
        ui.Add(new UITweenReset { m_tweenGroup = group });
    }
}
