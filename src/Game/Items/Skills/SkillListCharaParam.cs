namespace Greenvine.Game;

/// <summary>A character's stats at its level and the weapon kinds that it can use.</summary>
public class SkillListCharaParam : Component
{
    public EquipParamList m_sParam;
    public EquipWeaponList m_sEnableEquip;

    public void Init(CharaDetail chara)
    {
        m_sParam.Init(chara);
        m_sEnableEquip.Init(MasterData.Chara.Load(chara.DF)?.WEAPON ?? []);
    }
}
