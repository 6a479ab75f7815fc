/*
 * Shows one skill's gauge and keeps its state in the widgets themselves: the bar's value is the
 * fill, and an active m_goNext means reserved. OnCreate sorts the tween groups by EAnimKind, and
 * Init binds a skill and clears the gauge. After that SetValue, SetReserve and Execute change the
 * state, and each calls StartAnim to switch the marks and play the matching group.
 */
namespace Greenvine.Game;

/// <summary>A single skill gauge with its own full, reserved and execute marks, which the panel can reserve in turn.</summary>
public class BattleSkillGauge : Component
{
    /// <summary>
    /// The values double as tween group numbers and as indexes into m_asAnim, so their order must
    /// match the groups on the object.
    /// </summary>
    public enum EAnimKind { eMAX, eRESERVE, eEXECUTE }

    public SceneObject? m_goMax;
    public SceneObject? m_goNext;
    public SceneObject? m_goNextText;
    public SceneObject? m_goExecute;
    public SceneObject? m_goNone;
    public ProgressBar? m_sGauge;
    public Sprite? m_sGaugeSprite;
    public Picture? m_tIcon;
    public Button? m_sButton;
    public UITweenReset?[] m_asAnim = [];
    public int m_iSkillID;

    public int ID => m_iSkillID;

    /// <summary>
    /// Read from the mark, not from a field: hiding m_goNext anywhere also ends the reservation,
    /// and without a mark it is false.
    /// </summary>
    public bool IsReserve => m_goNext != null && m_goNext.IsActive;

    public Button? Button => m_sButton;

    public bool IsGaugeMax => Value >= 1;

    float Value => m_sGauge != null ? m_sGauge.Value : 0;

    protected override void OnCreate()
    {
        m_asAnim = new UITweenReset?[Enum.GetValues<EAnimKind>().Length];
        // Groups numbered outside the enum are passed over; of two with the same number the one
        // found later is kept.
        foreach (var group in Owner.GetAllBelow<UITweenReset>(includeInactive: true))
            if (group.m_tweenGroup >= 0 && group.m_tweenGroup < m_asAnim.Length)
                m_asAnim[group.m_tweenGroup] = group;
        Reset();
    }

    static void Show(SceneObject? part, bool shown)
    {
        if (part != null)
            part.SetActive(shown);
    }

    /// <summary>
    /// The array is empty before OnCreate, so the length check lets Init run earlier without an
    /// index error.
    /// </summary>
    UITweenReset? Anim(EAnimKind kind) => (int)kind < m_asAnim.Length ? m_asAnim[(int)kind] : null;

    void ResetAnim(EAnimKind kind)
    {
        var group = Anim(kind);
        if (group != null)
            group.Reset();
    }

    /// <summary>
    /// Writes the bar directly, so no sound or animation plays. The icon and the empty mark follow
    /// m_iSkillID, which is why Init sets the id before calling this.
    /// </summary>
    public void Reset()
    {
        if (m_sGauge != null)
            m_sGauge.Value = 0;
        Show(m_goExecute, false);
        Show(m_goMax, false);
        Show(m_goNext, false);
        Show(m_tIcon != null ? m_tIcon.Owner : null, m_iSkillID > 0);
        Show(m_goNone, m_iSkillID < 1);
        ResetAnim(EAnimKind.eMAX);
    }

    public void Init(int skillID)
    {
        m_iSkillID = skillID;
        Reset();
        // Id 0 stands for no skill, and Reset has already shown the empty mark.
        if (skillID == 0)
            return;
        if (m_sGaugeSprite != null)
        {
            Color? tint = skillID switch
            {
                1 or 6 => Color.FromBytes(255, 173, 0),
                3 => Color.FromBytes(234, 121, 0),
                4 => Color.FromBytes(0, 176, 234),
                _ => null,
            };
            // Other ids leave the sprite in the colour it already has.
            if (tint is { } colour)
                m_sGaugeSprite.Color = colour;
        }
        if (m_tIcon != null && MasterData.Skill.Find(skillID) is { } skill)
            m_tIcon.ShowSkill(skill);
    }

    public void StartAnim(EAnimKind kind)
    {
        // Running and full marks are switched as a set: executing and full each reset the other's
        // group, so a replay starts clean. Reserving leaves the full mark alone.
        switch (kind)
        {
            case EAnimKind.eEXECUTE:
                Show(m_goExecute, true);
                Show(m_goMax, true);
                Show(m_goNext, false);
                ResetAnim(EAnimKind.eMAX);
                break;
            case EAnimKind.eRESERVE:
                Show(m_goExecute, false);
                Show(m_goNext, true);
                break;
            case EAnimKind.eMAX:
                Show(m_goExecute, false);
                Show(m_goMax, true);
                ResetAnim(EAnimKind.eEXECUTE);
                break;
        }
        var group = Anim(kind);
        if (group != null)
            group.ResetTweenForward();
    }

    public void SetValue(float value)
    {
        value = Maths.Clamp01(value);
        // An unchanged value stops here, so the full sound and animation play once on reaching 1:
        // adding 0.3 to a full gauge clamps to 1 and does nothing.
        if (m_sGauge == null || value == m_sGauge.Value)
            return;
        m_sGauge.Value = value;
        if (value >= 1)
        {
            StartAnim(EAnimKind.eMAX);
            HudSound.Play(eSoundID.battle_001);
            return;
        }
        Show(m_goMax, false);
        ResetAnim(EAnimKind.eEXECUTE);
        ResetAnim(EAnimKind.eMAX);
    }

    public void AddValue(float value) => SetValue(Value + value);

    public void SetReserve(bool sw)
    {
        // Asking for the present state returns early, which keeps the sounds from repeating.
        if (sw == IsReserve)
            return;
        Show(m_goNext, sw);
        if (sw)
        {
            StartAnim(EAnimKind.eRESERVE);
            HudSound.Play(eSoundID.battle_002);
        }
        else
        {
            HudSound.Play(eSoundID.battle_003);
        }
    }

    public void SwitchReserve() => SetReserve(!IsReserve);

    // The reserved mark alone says which is next.
    public void SetNextMark(bool sw)
    {
    }

    public void Execute()
    {
        StartAnim(EAnimKind.eEXECUTE);
        // Emptied directly, because SetValue(0) would hide the full mark and reset the execute
        // animation that StartAnim has just begun.
        if (m_sGauge != null)
            m_sGauge.Value = 0;
        Show(m_goNext, false);
    }
}
