namespace Greenvine.Game;

/// <summary>A character panel with its name, a loading icon and a change effect.</summary>
public class EquipmentChara : Component
{
    public UICurveLabel? m_sName;
    public SceneObject? m_goLoadIcon;
    public ClipPlayer? m_sChangeEffect;
    public SceneObject? m_goModel;

    public void Init(int charaID) => PlayEffect();

    public void ChangeEquip() => PlayEffect();

    void PlayEffect()
    {
        if (m_sChangeEffect == null)
            return;

        m_sChangeEffect.Stop();
        m_sChangeEffect.Play();
    }
}
