/*
 * Shows a character's level, stats or elements, usable weapons and skills, and compares them with
 * a tried change. Init with a character sets what is shown and keeps a copy in m_sDetail; Change
 * then passes a candidate's copy to the lists as a difference, so it belongs after that Init.
 * SwitchInfoKind only swaps which of the two value lists is visible.
 */
namespace Greenvine.Game;

/// <summary>The status column of the equipment screen: level, stats or elements, usable weapons and skills.</summary>
public class EquipmentStatus : EquipmentBase
{
    public enum EInfoKind { eNORMAL, eELEMENT, eNUM }

    public Label m_sLevel;
    public EquipWeaponList m_sEnableWeapon;
    public EquipmentParamList m_sParam;
    public EquipmentElementList m_sElementParam;
    public EquipmentSkillList m_sSkillList;
    public Label m_sStatusKind;
    [Transient] public CharaDetail? m_sDetail;
    public EInfoKind m_eInfoKind;

    public void Init()
    {
        m_eInfoKind = EInfoKind.eNORMAL;
        m_sSkillList.Reset();
        InitDisp();
    }

    public void Init(CharaDetail chara)
    {
        m_sDetail = chara.Clone();
        m_sDetail.EQU.SetArray(chara.EQU.GetArray());
        // A null SUB becomes an empty list here.
        m_sDetail.SUB = [.. chara.SUB ?? []];
        m_sLevel.Text = chara.STT.LV.ToString();
        var all = GameStateManager.Instance.Inventory.All;
        m_sParam.Init(chara, all);
        m_sElementParam.Init(chara, all);
        m_sEnableWeapon.Init(MasterData.Chara.Load(chara.DF)?.WEAPON ?? []);
        // Set before InitTab, so that the tabs are made for this character.
        m_sSkillList.m_sChara = m_sDetail;
        m_sSkillList.InitTab();
        InitDisp();
    }

    public void InitDisp()
    {
        m_sParam.Owner.SetActive(m_eInfoKind == EInfoKind.eNORMAL);
        m_sElementParam.Owner.SetActive(m_eInfoKind == EInfoKind.eELEMENT);
        m_sStatusKind.Text = "屬性";
    }

    public void SwitchInfoKind()
    {
        // Wraps around: 0 goes to 1, and 1 goes to 2 % 2 = 0.
        m_eInfoKind = (EInfoKind)(((int)m_eInfoKind + 1) % (int)EInfoKind.eNUM);
        InitDisp();
        UISound.Play(eSoundID.UI_Change);
    }

    /// <summary>Shows a copy with a candidate in place against the character shown.</summary>
    public void Change(CharaDetail equip, InventoryInfo? select)
    {
        var all = GameStateManager.Instance.Inventory.All;
        m_sParam.InitDiff(equip, all);
        m_sElementParam.InitDiff(equip, all);
        // The skill list now follows the tried copy, while m_sDetail keeps the character from
        // Init. With no candidate, the ID passed below is 0.
        m_sSkillList.m_sChara = equip;
        m_sSkillList.InitTab();
        m_sSkillList.SelectEquip(select?.ID ?? 0);
    }
}
