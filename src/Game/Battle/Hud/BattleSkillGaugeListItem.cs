/*
 * Holds the state of one skill button in a member's row: the skill, the two sets of gauge values
 * and the step between tap and use. Init comes first and binds the member, the skill at the given
 * index and the button's parts. From then on UpdateMe advances the gauge, taps go to DidTapSkill,
 * and ChangeStep and SPChange bring in results for the member they name. A long tap fills and
 * opens a description window that Init has made beforehand.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>One skill button of a character's row: a gauge that fills as the battle runs, and a tap that reserves the skill.</summary>
public partial class BattleSkillGaugeListItem : UIBase
{
    /// <summary>
    /// Accept takes a tap, ReserveWait and CancelWait follow a sent request, and Reserve permits a
    /// withdrawal. ChangeStep does not store WaitMoment but turns it into a short delay before
    /// Accept.
    /// </summary>
    public enum ESkillGaugeStep { Accept, ReserveWait, Reserve, CancelWait, WaitMoment }

    public const int MostPending = 5;
    const float MomentSeconds = 0.2f;
    const string InfoWindowPath = "Game/UI/BattleArea/BA_Item_Info_Wid_Tween";

    public ESkillGaugeStep m_step;
    public MultiPlay_BattleData? m_battleData;
    public Member? m_memberData;
    public MultiPlay_BattleCharaData? m_charaData;
    public BattleCharaData? m_battleCharaData;
    public int m_index;
    public ActiveSkill? m_skill;
    /// <summary>
    /// Turn for which m_spAddRate was last worked out; 0 makes the first filling turn compute it.
    /// </summary>
    public int m_beforeTurn;
    public float m_spAddRate = 1;
    /// <summary>
    /// The member's record as this button last read it. A difference from the record tells TakeOver
    /// that something else changed it.
    /// </summary>
    public float m_SP0, m_SP1;
    /// <summary>
    /// Points filled by time and not yet in the record.
    /// </summary>
    public float m_plusSP0, m_plusSP1;
    /// <summary>
    /// True until the leftover gains have been credited at the end of the battle.
    /// </summary>
    public bool m_plusSPFlag = true;
    public bool m_sliderPause;
    /// <summary>
    /// Runs backwards: 1 is an empty gauge and 0 a full one.
    /// </summary>
    public ProgressBar m_slider;
    public SceneObject m_button;
    public SkillObject? skillObj;
    public SceneObject m_longTapParentObj;
    public SceneObject? m_longTapObj;
    public UITweenReset? m_longTapOuttweens;
    public Color m_defaultColor = Color.White;
    public Color m_grayColor = new(0.45f, 0.45f, 0.45f);

    /// <summary>The parts of the skill button.</summary>
    public sealed class SkillObject
    {
        public SceneObject mainObj;
        public SceneObject? noneObj;
        public SceneObject? maxObj;
        public SceneObject? efcTap;
        public SceneObject? gaugeRec;
        public Picture? color;

        public SkillObject(SceneObject button, int index)
        {
            mainObj = button;
            // Sought on the parent, because the button itself is hidden when there is no skill and
            // this mark must then show. The button therefore needs a parent.
            noneObj = button.Parent!.Find("Skill_None");
            maxObj = button.Find("Skill_Gauge_MAX");
            efcTap = button.Find("Efc_Tap");
            gaugeRec = button.Find("Skill_Gauge_Rec");
            // The names count from 1, so index 0 finds Icon_Skill_Texture1.
            color = HudNodes.Part<Picture>(button, "Icon_Skill_Texture" + (index + 1));
            button.GetOrAdd<TutorialButton>();
        }

        public void Show(SceneObject? part, bool shown)
        {
            if (part != null)
                part.SetActive(shown);
        }

        public void Tint(Color colour)
        {
            if (color != null)
                color.Color = colour;
        }
    }

    public ESkillGaugeStep GetStep() => m_step;

    public Member? GetMember() => m_memberData;

    public void Init(Member memberData, int index)
    {
        // May be null when no battle is current; UpdateMe and DidTapSkill then return at once.
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        m_memberData = memberData;
        (m_SP0, m_SP1, m_plusSP0, m_plusSP1) = (memberData.SP0, memberData.SP1, 0, 0);
        (m_plusSPFlag, m_sliderPause) = (true, false);
        m_battleCharaData = memberData.BattleCharaData;
        m_charaData = m_battleData?.GetBattleCharaDataFromID(memberData.ID);
        (m_index, m_skill, m_beforeTurn, m_spAddRate, m_step) = (index, null, 0, 1, ESkillGaugeStep.Accept);
        var skills = memberData.ActiveSkillList;
        // A member with fewer skills leaves m_skill null, which hides the button and shows the
        // empty mark.
        if (index < skills.Count)
            m_skill = skills[index];

        // Must precede the next step, since its constructor adds the TutorialButton that is
        // fetched there without a check.
        skillObj = new SkillObject(m_button, index);
        // A lesson that asks for this skill is answered by the tap that uses it: one while its gauge is still filling does nothing.
        m_button.Get<TutorialButton>()!.IsReady = () => m_memberData?.IsActive == true && m_memberData.IsUseSkill(m_index);
        var charaID = memberData.CharaMemberData?.CharaID ?? 0;
        // UpdateMe passes this name to the tutorial to ask whether the button is wanted. Character
        // 2 gets the suffix 1, character 5 gets 5, and a missing character 0.
        m_button.Name += charaID == 2 ? "1" : charaID.ToString();
        skillObj.mainObj.SetActive(m_skill != null);
        skillObj.Show(skillObj.noneObj, m_skill == null);
        if (m_skill != null && skillObj.color != null)
            skillObj.color.ShowSkill(m_skill);

        MakeInfoWindow();
        m_slider.Value = 1 - Maths.Clamp01(Now / Max);
    }

    void MakeInfoWindow()
    {
        var window = m_longTapObj = BuiltIn.Require<SceneObject>(InfoWindowPath).Clone(m_longTapParentObj);
        // One of the two parts stays visible: index 1 keeps Hukidasi_R, index 0 keeps Hukidasi_L.
        HudNodes.Show(window, m_index == 1 ? "Hukidasi_L" : "Hukidasi_R", false);
        window.SetActive(false);
        m_longTapOuttweens = window.Get<UITweenReset>();
        if (m_longTapOuttweens != null)
            m_longTapOuttweens.AddOnFinish(OnOutFinished);
    }

    /// <summary>
    /// The shown gauge lives in the character's battle data, not in this button. Without that data
    /// it reads 0 and writes are dropped.
    /// </summary>
    float Now
    {
        get => m_battleCharaData == null ? 0 : m_index == 0 ? m_battleCharaData.skill0_Now : m_battleCharaData.skill1_Now;
        set
        {
            if (m_battleCharaData == null)
                return;
            if (m_index == 0)
                m_battleCharaData.skill0_Now = value;
            else
                m_battleCharaData.skill1_Now = value;
        }
    }

    /// <summary>
    /// The fallback of 100 keeps the division valid when there is no battle data, and the bar then
    /// shows empty.
    /// </summary>
    float Max => m_battleCharaData == null ? 100 : m_index == 0 ? m_battleCharaData.skill0_Max : m_battleCharaData.skill1_Max;

    /// <summary>
    /// The member's own SP for this skill, which other code may change too. Needs m_memberData to
    /// be set.
    /// </summary>
    float Points
    {
        get => m_index == 0 ? m_memberData!.SP0 : m_memberData!.SP1;
        set
        {
            if (m_index == 0)
                m_memberData!.SP0 = value;
            else
                m_memberData!.SP1 = value;
        }
    }

    float Seen
    {
        get => m_index == 0 ? m_SP0 : m_SP1;
        set
        {
            if (m_index == 0)
                m_SP0 = value;
            else
                m_SP1 = value;
        }
    }

    float Gain
    {
        get => m_index == 0 ? m_plusSP0 : m_plusSP1;
        set
        {
            if (m_index == 0)
                m_plusSP0 = value;
            else
                m_plusSP1 = value;
        }
    }

    /// <summary>
    /// Matches by ID, whereas ChangeStep matches by UniqueID, so callers must pass the right one.
    /// It counts as automatic, so it can reserve but not withdraw.
    /// </summary>
    public void DidTapSkillOut(int memberID, int index)
    {
        if (m_memberData != null && memberID == m_memberData.ID && index == m_index)
            DidTapSkill(true);
    }

    public void ChangeStep(ESkillGaugeStep step, int memberID, int index)
    {
        if (m_memberData == null || memberID != m_memberData.UniqueID || index != m_index)
            return;
        // Both ways back to Accept take time, and the old step stays until they finish, which
        // keeps new orders out; other steps apply at once.
        if (step == ESkillGaugeStep.WaitMoment)
            Run(WaitMoment());
        else if (step == ESkillGaugeStep.Accept)
            Run(AcceptWhenSpent());
        else
            m_step = step;
    }

    Steps AcceptWhenSpent()
    {
        // Waits for the record to drop below full. Accepting sooner would let the strategy reserve
        // again with points that are about to be spent.
        while (Points >= MultiPlay_BattleMemberData.FullGauge)
            yield return Wait.Frame;
        m_step = ESkillGaugeStep.Accept;
    }

    Steps WaitMoment()
    {
        yield return Wait.Seconds(MomentSeconds);
        m_step = ESkillGaugeStep.Accept;
    }

    public void SPChange(int memberID)
    {
        // Reacts only to a record that is already 0, the sign of a spent gauge. Clearing all three
        // values makes the next fill start from nothing.
        if (m_memberData == null || memberID != m_memberData.ID || Points != 0)
            return;
        (Seen, Gain, Now) = (0, 0, 0);
    }

    /// <summary>
    /// Stops only the gain over time; changes to the record are still taken over.
    /// </summary>
    public void SetGaugePause(bool pause) => m_sliderPause = pause;

    /// <summary>The click of the skill button.</summary>
    public void OnTapSkill() => DidTapSkill(false);

    public void DidLongTapSkill()
    {
        if (m_skill == null || m_longTapObj == null)
            return;
        // Rewritten on each long tap, before the window opens, from the skill that is bound now.
        HudNodes.Write(m_longTapObj, "Item_Name_Lab", m_skill.name);
        HudNodes.Write(m_longTapObj, "Item_Info_Lab", SkillText(m_skill));
        var icon = Util.FindOfName(m_longTapObj, "Icon_Attribute_Status");
        if (icon != null && icon.Get<Picture>() is var picture && picture != null)
            picture.ShowSkill(m_skill);
        HudNodes.OpenBalloon(m_longTapObj, m_longTapOuttweens);
    }

    public void ClearLongTapSkill() => HudNodes.CloseBalloon(m_longTapObj, m_longTapOuttweens);

    /// <summary>
    /// Called at the end of the closing tween, so the window stays visible until that motion is
    /// done.
    /// </summary>
    public void OnOutFinished()
    {
        if (m_longTapObj != null)
            m_longTapObj.SetActive(false);
    }

    /// <summary>The four lines of a skill's description: power, element, kind and reach.</summary>
    public static string SkillText(ActiveSkill skill)
    {
        // The cast cuts off fractions: 1.5 shows 150% and 0.125 shows 12%. Other effects have no
        // power to show.
        var power = skill.effect is EBattleEffectKind.eDAMAGE or EBattleEffectKind.eHP_RECOVERY ? $"{(int)(skill.effectValue * 100)}%" : "-";
        string[] elements = ["無", "火", "水", "風", "土", "光", "暗"];
        // A number outside the table gives an empty text, not an index error.
        var element = skill.element is >= 0 and < 7 ? elements[skill.element] : "";
        var kind = skill.attribute switch
        {
            EBattleAttribute.eSLASH_DAMAGED => "斬擊",
            EBattleAttribute.eBLOW_DAMAGED => "打擊",
            EBattleAttribute.eMAGIC_DAMAGED => "魔法",
            _ => "-",
        };
        // Every value other than 1 is shown as the own side; a skill on its user alone does not
        // name a side.
        var side = skill.targetTeam == 1 ? "敵方" : "我方";
        var reach = skill.targetScope switch
        {
            EBattleTargetAreaDefine.eUSER => "自己",
            EBattleTargetAreaDefine.eALL => side + "全體",
            EBattleTargetAreaDefine.eONE => side + "單體",
            _ => "",
        };
        return string.Join("\n", "威力：" + power, "屬性：" + element, "類型：" + kind, "範圍：" + reach);
    }
}
