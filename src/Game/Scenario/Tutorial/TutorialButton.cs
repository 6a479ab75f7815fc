namespace Greenvine.Game;

[Unbuilt]
public class TutorialButton : Component
{
    public void SetArrowPanelDepth(int depth) { }
}
