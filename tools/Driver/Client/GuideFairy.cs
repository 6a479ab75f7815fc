using Greenvine.Game.ADV;

namespace Greenvine.Driver;

/// <summary>
/// Where the guide fairy lies: while she shows in a battle, on what the battle shows of its fighters, their plates with their names and
/// levels and the order of turns above them; while she shows beside a talk, among the windows that open over the talk.
/// </summary>
static class GuideFairy
{
    /// <summary>One line for each plate or bar that she lies on, at pixels from the top left; nothing when she covers none.</summary>
    public static IEnumerable<string> OverThePlates()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        var picture = Picture();
        if (picture == null || hud == null || !hud.Owner.IsActiveInHierarchy)
            yield break;
        var fairy = Spaces.WidgetBounds(picture, null);
        foreach (var gauge in hud.m_lifeGaugeManager.Owner.GetAllBelow<Game_UI_LifeGauge_Base>())
        {
            var (body, faded) = (gauge.Owner.Find("Body"), gauge.Owner.Get<Area>());
            if (gauge.Owner.IsActiveInHierarchy && body != null && body.IsActiveInHierarchy && (faded == null || faded.Alpha > 0)
                && Spaces.WidgetBounds(body, null).Overlaps(fairy))
                yield return Line(picture, $"the guide fairy over the plate of {gauge.m_textLabel_CharaName.Text}");
        }

        var turns = hud.m_turnManager;
        if (turns != null && turns.Owner.IsActiveInHierarchy && Spaces.WidgetBounds(turns.Owner, null).Overlaps(fairy))
            yield return Line(picture, "the guide fairy over the order of turns");
    }

    /// <summary>
    /// One line for each window over a talk that she is drawn over while both show, such as the talk's log or a dialog: she may lie on the
    /// talk itself, its box, its buttons and its answers, and under everything that opens over them. The order is that of the drawing: a
    /// later camera, then a later sheet, then what comes later on the same sheet.
    /// </summary>
    public static IEnumerable<string> OverTheTalksWindows()
    {
        var picture = Picture();
        var story = Scenes.Find<UIManager>();
        if (picture == null || story == null || !story.m_sTalk.m_goWindow.IsActiveInHierarchy)
            yield break;

        var (box, talk, answers) = (story.m_sTalk.m_goWindow, story.m_goTalkButtons.Parent!, story.m_sSelect.Owner);
        List<SceneObject> covered = [];
        // Back to front, so a window comes before the frames inside it, which are not told again.
        foreach (var (frame, _) in OnScreen.Frames())
        {
            var window = frame.Owner;
            if (window.IsBelow(TutorialFairy.Instance.Owner) || window.IsBelow(talk) || window.IsBelow(answers)
                || covered.Exists(window.IsBelow))
                continue;
            if (OnScreen.IsDrawnOver(window, box) && OnScreen.IsDrawnOver(picture, window))
            {
                covered.Add(window);
                yield return Line(picture, $"the guide fairy over a window over the talk: {window.Path}");
            }
        }
    }

    /// <summary>Her picture as it shows now, standing, hovering or turning; null while she is away.</summary>
    static SceneObject? Picture()
    {
        var root = TutorialFairy.IsExist ? TutorialFairy.Instance.Root : null;
        return root == null || !root.IsActiveInHierarchy
            ? null
            : root.FindBelow(node => node.Name is "Normal" or "StopWing" or "Kurukuru" && node.IsActiveInHierarchy, false);
    }

    static string Line(SceneObject picture, string problem)
    {
        Area? area = picture.Get<Area>();
        if (area == null)
            area = picture.GetBelow<Widget>();
        var rect = area != null ? OnScreen.RectOf(area) : default;
        return $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} "
            + $"{Maths.RoundToInt(rect.Width)}x{Maths.RoundToInt(rect.Height)}  {problem}  <{picture.Path}>";
    }
}
