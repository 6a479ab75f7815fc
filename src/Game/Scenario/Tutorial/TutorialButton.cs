namespace Greenvine.Game;

[Unbuilt]
public class TutorialButton : Component
{
    public string DummyName { get; set; } = "";
    public void SetArrowPanelDepth(int depth) { }
}
