namespace Greenvine.Game;

/// <summary>The appearance switches: per part, whether the appearance equipment is displayed.</summary>
public class EquipmentVisualSetting : EquipmentBase
{
    public EquipmentVisualItem[] m_asSiwtch = [];
    [Transient] public CharaDetail? m_sTarget;

    public void Init(CharaDetail target)
    {
        foreach (var item in m_asSiwtch)
            item.IsVisual = target.CD_V is { } flags && (int)item.Part < flags.Length && flags[(int)item.Part] > 0;
    }
}
