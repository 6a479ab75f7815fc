/*
 * Ties the visibility and usability of screen parts to tutorial progress. IsGetFlag answers
 * whether a milestone is reached, and the subclasses turn that into a visible state in
 * UpdateStatus, which runs on the first frame and on enabling. UITutorialSwitch tests one
 * milestone, while UITutorialSwitchButton combines a list of them and also drives a lock mark and
 * an alternative object. Progress made while a screen stays open can be brought to the buttons
 * through UpdateAll.
 */
namespace Greenvine.Game;

/// <summary>A part of a screen that tutorial milestones show, hide, enable or lock.</summary>
public abstract class UITutorialSwitchBase : Component
{
    public enum EFlag
    {
        eEND_FIELD, eEND_QUEST, eEND_ALL, eEND_ALTER, eEND_EQUIP, eGATE, eMULTIPLAY, eEND_GACHA, eEND_ACADEMY,
        eEND_UNLOCKFORGE, eEND_UNLOCKCONTAINER, eNUMMAX,
    }

    /// <summary>
    /// Indexed by EFlag, so its order and length must follow the enum up to eNUMMAX: eEND_EQUIP is
    /// 4 and picks Main10_Equip. Flags may share a tutorial, as eEND_QUEST and eEND_ACADEMY do.
    /// </summary>
    public static readonly eTutorial[] aeFLAGLIST =
    [
        eTutorial.Main04_Battle011, eTutorial.Main11_Quest, eTutorial.Main12_QuestClear, eTutorial.Main06_Alter001,
        eTutorial.Main10_Equip, eTutorial.First_Gate_001, eTutorial.First_Unlock_MultiPlay, eTutorial.Main07_Gacha001,
        eTutorial.Main11_Quest, eTutorial.First_Unlock_CompositeForge, eTutorial.First_Unlock_Container,
    ];

    public static bool IsGetFlag(EFlag flag)
    {
        // The pattern binds before the &&, so the preference opens just these two flags; the
        // others still need their tutorial.
        if (flag is EFlag.eEND_UNLOCKFORGE or EFlag.eEND_UNLOCKCONTAINER && Preferences.Has(GameDefine.sKEY_IGNORE_TUTORIAL))
            return true;
        // A value outside the list counts as not reached, and the range test keeps it from
        // indexing the array.
        return flag is >= 0 and < EFlag.eNUMMAX && TutorialManager.Instance.GetFlag(aeFLAGLIST[(int)flag]);
    }

    protected override void OnFirstFrame() => UpdateStatus();

    protected override void OnEnable() => UpdateStatus();

    public abstract void UpdateStatus();
}

/// <summary>Shows its target only once a milestone is reached.</summary>
public class UITutorialSwitch : UITutorialSwitchBase
{
    public SceneObject? m_goTarget;
    public EFlag m_eCond;

    protected override void OnCreate()
    {
        if (m_goTarget == null)
            m_goTarget = Owner;
    }

    public override void UpdateStatus()
    {
        if (m_goTarget != null)
            m_goTarget.SetActive(IsGetFlag(m_eCond));
    }
}

/// <summary>A button that milestones hide or lock, until a tutorial command sets it once and for all.</summary>
public class UITutorialSwitchButton : UITutorialSwitchBase
{
    public enum EStatus { eOFF, eDISABLE }

    public sealed class Info
    {
        public EStatus stat;
        public EFlag kind;
    }

    public Button? m_sTarget;
    public LockMark? m_sLockMark;
    public List<Info> m_vCondition = [];
    public SceneObject? optionBtn;
    bool m_bForce;

    public static void UpdateAll()
    {
        foreach (var root in UiRoot.Active)
        {
            // Inactive buttons are included because Apply may have deactivated the object that
            // holds this component, and it must still be found to be shown again.
            foreach (var button in root.GetAllBelow<UITutorialSwitchButton>(includeInactive: true))
                button.UpdateStatus();
        }
    }

    protected override void OnFirstFrame()
    {
        if (m_sTarget == null)
            m_sTarget = Get<Button>();
        if (m_sLockMark == null)
            m_sLockMark = Get<LockMark>();
        UpdateStatus();
    }

    public override void UpdateStatus()
    {
        if (m_sTarget == null || m_bForce)
            return;
        var enabled = true;
        var shown = true;
        // Unmet conditions add up: with eDISABLE on eEND_QUEST and eOFF on eGATE both unreached,
        // the button ends disabled and hidden. An empty list leaves it enabled and shown.
        foreach (var condition in m_vCondition)
        {
            if (IsGetFlag(condition.kind))
                continue;
            // The first milestone still to come is what the lock says opens it.
            if (condition.stat == EStatus.eDISABLE && enabled && condition.kind is >= 0 and < EFlag.eNUMMAX)
                LockedNote.On(m_sTarget, LockedNote.Until(aeFLAGLIST[(int)condition.kind]));
            if (condition.stat == EStatus.eDISABLE)
                enabled = false;
            else if (condition.stat == EStatus.eOFF)
                shown = false;
        }

        Apply(enabled, shown);
    }

    public void SetStatus(bool enable, bool show)
    {
        // Stays set, so later UpdateStatus calls return early and milestones no longer override
        // what is given here.
        m_bForce = true;
        if (!enable && m_sTarget != null)
            LockedNote.On(m_sTarget, LockedNote.Until(eTutorial.None));
        Apply(enable, show);
    }

    void Apply(bool enable, bool show)
    {
        if (m_sTarget == null)
            return;
        m_sTarget.IsEnabled = enable;
        m_sTarget.Owner.SetActive(show);
        if (optionBtn != null)
            optionBtn.SetActive(!show);
        if (m_sLockMark != null)
            m_sLockMark.Init(!enable, true);
    }
}
