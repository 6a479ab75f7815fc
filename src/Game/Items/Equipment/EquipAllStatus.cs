/*
 * Shows stats, elements, skills, jobs and weapons in one table that serves both equipment and
 * characters. The Init with four arguments takes an item and the one with two a character, and
 * each hides what belongs to the other. Parts declared nullable may be absent from a layout and
 * are tested before use.
 */
namespace Greenvine.Game;

/// <summary>The full status of one piece of equipment, or of one character at a level.</summary>
public class EquipAllStatus : Component
{
    public Label m_sStatusInfo;
    public Table m_sTable;
    public EquipSkillList m_sSkill;
    public EquipJobList m_sJob;
    public EquipWeaponList? m_sWeapon;
    public EquipParamList m_sParam;
    public EquipParamList? m_sElement;
    public SceneObject? m_sCharaSkill;

    /// <summary>The trait is accepted and not shown.</summary>
    public void Init(int df, int lv, int quality, int trt)
    {
        m_sStatusInfo.Text = "◆屬性";
        if (m_sCharaSkill != null)
            m_sCharaSkill.SetActive(false);
        m_sSkill.Owner.SetActive(true);
        // An unknown item does not stop the method: the null goes on to the stat and skill lists,
        // and the job list gets an empty one.
        var master = MasterData.Item.Load(df);
        var param = master?.GetParam(lv);
        m_sParam.Init(param);
        if (m_sElement != null)
            m_sElement.InitElement(param);
        m_sSkill.Init(master?.GetSkillList(quality));
        m_sJob.Init(master?.JOB ?? []);
        if (m_sWeapon != null)
            m_sWeapon.Owner.SetActive(false);
        m_sTable.RepositionLater();
    }

    public void Init(int df, int lv)
    {
        m_sStatusInfo.Text = "◆屬性";
        if (m_sCharaSkill != null)
            m_sCharaSkill.SetActive(true);
        m_sSkill.Owner.SetActive(false);
        var chara = MasterData.Chara.Load(df);
        var spec = chara?.GetParam(lv);
        m_sParam.Init(spec);
        if (m_sElement != null)
            m_sElement.InitElement(spec);
        // Weapons are listed for a character alone, and an unknown one gets an empty list.
        if (m_sWeapon != null)
        {
            m_sWeapon.Owner.SetActive(true);
            m_sWeapon.Init(chara?.WEAPON ?? []);
        }

        m_sTable.RepositionLater();
    }

    /// <summary>
    /// Lays the table out again at each update, so it follows parts that are shown, hidden or
    /// resized after Init.
    /// </summary>
    protected override void OnUpdate() => m_sTable.Reposition();
}
