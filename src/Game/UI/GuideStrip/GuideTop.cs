namespace Greenvine.Game;

[Unbuilt]
public class GuideTop : Component
{
    public void UpdateGuideTop() { }
    public void UpdateGuideTopTutorial(EQuestGroup icon, string text) { }
    public void UpdateGuideTopTutorial(bool show) { }
}
