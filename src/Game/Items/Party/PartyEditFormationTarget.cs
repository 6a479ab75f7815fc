/*
 * Draws a row of the character list and decides what may be done with that character. Init lets
 * the base draw the card, then works out m_bEnableEdit, on which the equipment button, training
 * button, badge and tap all depend. SetEnable reads that flag, so it has to run after it is set.
 */
namespace Greenvine.Game;

/// <summary>A character of the list below the slots, with its equipment and training buttons, locks and badges.</summary>
public class PartyEditFormationTarget : PartyEditFormationChara
{
    public Button m_sEditEquipButton;
    public LockMark m_sEditEquipLock;
    public Button m_sTrainingButton;
    public LockMark m_sTrainingLock;
    public SceneObject m_goEnableGrowBadge;
    public SceneObject m_goDisable;
    public SceneObject m_goTreasureMark;
    public bool m_bEnableEdit;

    public void Init(PartyMember info, int formIndex, ESortKind sort, bool select, bool enable)
    {
        Init(info, formIndex, sort, select);
        var role = info.ROLE?.ROLETYPE ?? MemberRole.Free;
        // On the field, only members of the battle party can be edited; elsewhere, everyone but
        // those exploring. A missing ROLE counts as Free, so such a character is editable off the
        // field and locked on it.
        m_bEnableEdit = System_MenuManager.IsField() ? role == MemberRole.InBattleParty : role != MemberRole.Exploring;
        m_sEditEquipButton.IsEnabled = m_bEnableEdit;
        var busy = System_MenuManager.IsField() ? "只有這次戰鬥隊伍裡的角色可以在原野上換裝備" : "尋寶中的角色無法換裝備";
        LockedNote.On(m_sEditEquipButton, busy);
        m_sSelectButton.IsClickEnabled = m_bEnableEdit;
        m_sEditEquipLock.Init(!m_bEnableEdit, false);

        var tutorialOpen = TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_Training) || Preferences.Has(GameDefine.sKEY_IGNORE_TUTORIAL);
        m_sTrainingButton.IsEnabled = m_bEnableEdit && tutorialOpen;
        // Reuses the equipment note by swapping its verb, so both busy texts must keep the words
        // "換裝備". A closed tutorial takes precedence and names the unlock instead.
        LockedNote.On(m_sTrainingButton, tutorialOpen ? busy.Replace("換裝備", "培養") : LockedNote.Until(eTutorial.First_Unlock_Training));
        m_sTrainingLock.Init(!m_sTrainingButton.IsEnabled, !tutorialOpen);
        m_goEnableGrowBadge.SetActive(GameUtil.IsGrowBadge(info.DF) && m_sTrainingButton.IsEnabled);
        SetEnable(enable);
        UIWidgetUpdateColor.Regist(m_sEditEquipButton.Owner);
        UIWidgetUpdateColor.Regist(m_sTrainingButton.Owner);
        m_goTreasureMark.SetActive(role == MemberRole.Exploring);
    }

    /// <summary>The long press stays available, so that the details can be read.</summary>
    public virtual void SetEnable(bool sw)
    {
        // Both the caller's wish and the edit rule must agree: a character that is exploring stays
        // disabled even with sw true.
        var on = sw && m_bEnableEdit;
        m_sSelectButton.IsClickEnabled = on;
        m_goDisable.SetActive(!on);
    }
}
