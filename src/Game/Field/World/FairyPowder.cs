namespace Greenvine.Game;

[Unbuilt]
public class FairyPowder : Component
{
    public static bool s_bUpdateFairy;
    public Button m_scrFairyButton;
    public List<SceneObject> m_goActiveObjList = [];
    public List<Label> m_scrEndTimeLabelList = [];
    public void OnClickedButton() { }
}
