/*
 * Shows a weak element's icon or hides it; the enemy overload finds the element in the master data
 * and hands it to the element overload.
 */
namespace Greenvine.Game;

/// <summary>The small icon of a member's weak element.</summary>
public class WeakIcon : Component
{
    public SceneObject? m_goRoot;
    public Sprite m_sIcon;

    public void Init(EElement element)
    {
        SetActive(element != EElement.eNONE);
        // With eNONE the sprite keeps its last name, hidden.
        if (element != EElement.eNONE)
            m_sIcon.SpriteName = UIDefine.GetElementIcon(element);
    }

    public void Init(int iEnemyId)
    {
        if (MasterData.Enemy.Find(iEnemyId) is { } enemy)
            Init((EElement)enemy.GetWeakElement());
        else
            SetActive(false);
    }

    public void SetActive(bool bActive) => (m_goRoot != null ? m_goRoot : Owner).SetActive(bActive);
}
