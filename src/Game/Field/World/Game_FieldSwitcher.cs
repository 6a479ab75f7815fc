namespace Greenvine.Game;

/// <summary>Gives way to another object in its second frame.</summary>
public class Game_FieldSwitcher : Component
{
    public SceneObject m_targetObj;

    int m_waitFrame = 2;

    protected override void OnUpdate()
    {
        if (m_waitFrame-- > 1)
            return;

        m_targetObj.SetActive(true);
        Owner.SetActive(false);
        Destroy();
    }
}
