namespace Greenvine.Driver;

/// <summary>
/// Where the guide fairy, while she shows in a battle, lies on what the battle shows of its fighters: their plates, with their names and
/// levels, and the order of turns above them.
/// </summary>
static class GuideFairy
{
    /// <summary>One line for each plate or bar that she lies on, at pixels from the top left; nothing when she covers none.</summary>
    public static IEnumerable<string> OverThePlates()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        var root = TutorialFairy.IsExist ? TutorialFairy.Instance.Root : null;
        if (root == null || !root.IsActiveInHierarchy || hud == null || !hud.Owner.IsActiveInHierarchy)
            yield break;
        // Her picture as it shows now: standing, hovering or turning.
        var picture = root.FindBelow(node => node.Name is "Normal" or "StopWing" or "Kurukuru" && node.IsActiveInHierarchy, false);
        if (picture == null)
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
