namespace Greenvine.Game;

/// <summary>A switch that shows whether one part's appearance equipment is displayed.</summary>
public class EquipmentVisualItem : Component
{
    public EEquipVisualPart m_ePart;
    public SceneObject m_sOn;
    public SceneObject m_sOff;
    public bool m_bIsVisual;

    public EEquipVisualPart Part => m_ePart;

    public bool IsVisual
    {
        get => m_bIsVisual;
        set
        {
            m_bIsVisual = value;
            m_sOn.SetActive(value);
            m_sOff.SetActive(!value);
        }
    }
}
