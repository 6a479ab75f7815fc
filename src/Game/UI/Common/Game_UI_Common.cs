namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_Common : SingletonBase<Game_UI_Common>
{
    public SceneObject m_trAlwaysRoot;
    public void CreateInstance() { }
    public void DispDisable() { }
    public SceneObject m_trCancelEnableRoot;
}
