namespace Greenvine.Game;

/// <summary>Switches the effects that mark a weapon of the best quality.</summary>
public class EquipQualityEffect : Component
{
    public List<SceneObject> m_vEffectList = [];

    public void SetEnable(bool sw)
    {
        foreach (var effect in m_vEffectList)
            if (effect != null)
                effect.SetActive(sw);
    }
}
