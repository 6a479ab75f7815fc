namespace Greenvine.Game;

/// <summary>A view of the quest board; when it has closed, the whole board goes.</summary>
public class QuestWindowBase : UIWindowBase
{
    public SceneObject m_goRoot;
    public SceneObject m_trTargetDetailRoot;

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        m_goRoot.Destroy();
    }
}
