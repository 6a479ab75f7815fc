/*
 * Runs the face button on a battle panel that orders the character's blaze art. UpdateMe repaints
 * the face from the HUD's gauge, the member's condition and the battle's pending orders, while
 * m_step remembers how far this panel's own order has got. A tap in Accept sends the order and
 * moves to ReserveWait; a tap in Reserve may withdraw it and moves to CancelWait. The move to
 * Reserve comes from a caller of ChangeStep, which also starts the timed returns to Accept. Init
 * must run first, as it finds the battle, the skill and the button's parts that the other methods
 * test for.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;
using Step = Greenvine.Game.BattleSkillGaugeListItem.ESkillGaugeStep;

namespace Greenvine.Game;

/// <summary>A character's panel, with the face that reserves its blaze art once the gauge is full.</summary>
public class BattlePlayerCharaInfo : BattleCharaInfo
{
    /// <summary>
    /// Stands in an order's skillNO to mark it as the blaze art, since these orders share one
    /// pending list with the ordinary skills.
    /// </summary>
    public const int BLAZE_ARTS_SKILL_INDEX = 99;
    const float FullGauge = 100;
    const float MomentSeconds = 0.2f;

    /// <summary>
    /// Gate for taps: Accept may order, Reserve may withdraw, and the two waiting steps ignore a
    /// tap.
    /// </summary>
    public Step m_step;
    public MultiPlay_BattleData? m_battleData;
    public MultiPlay_BattleCharaData? m_charaData;
    public BattleCharaData? m_battleCharaData;
    public ActiveSkill? m_blazeArtsSkill;
    public SceneObject m_button;
    public Picture m_icon;
    public BlazeArtsObject? m_blazeArtsObj;
    public Color m_defaultColor = Color.White;
    public Color m_grayColor = new(0.45f, 0.45f, 0.45f);

    /// <summary>The parts of the blaze-art button.</summary>
    public sealed class BlazeArtsObject
    {
        public SceneObject mainObj;
        public SceneObject? maxObj;
        public SceneObject? efcTap;
        public SceneObject? gaugeRec;
        public Picture color;

        public BlazeArtsObject(SceneObject button, Picture texture)
        {
            (mainObj, color) = (button, texture);
            maxObj = button.Find("Blaze_Arts_Gauge_MAX");
            efcTap = button.Find("Efc_Tap");
            gaugeRec = button.Find("Blaze_Arts_Gauge_Rec");
            button.GetOrAdd<TutorialButton>();
        }

        public void Marks(bool tap, bool frame)
        {
            if (efcTap != null)
                efcTap.SetActive(tap);
            if (gaugeRec != null)
                gaugeRec.SetActive(frame);
        }
    }

    public override void Init(Member memberData, UILongTapButton? longButton)
    {
        base.Init(memberData, longButton);
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        m_battleCharaData = memberData.BattleCharaData;
        // The character data's ID is preferred; the member's own ID is used only where there is no
        // character data.
        m_charaData = m_battleData?.GetBattleCharaDataFromID(memberData.CharaData?.ID ?? memberData.ID);
        m_step = Step.Accept;
        m_blazeArtsSkill = memberData.GetBlazeArtsSkill();
        m_blazeArtsObj = new BlazeArtsObject(m_button, m_icon);
        var charaID = memberData.CharaMemberData?.CharaID ?? 0;
        // The suffix is the character's ID, except that ID 2 gets "1": 15 gives "15", and a member
        // without character data gives "0".
        m_button.Name += charaID == 2 ? "1" : charaID.ToString();
        memberData.HasBlazeArts = m_blazeArtsSkill != null;
    }

    static float Gauge()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        // Without a HUD the gauge reads 0, so the face counts as not full and taps are refused.
        return hud != null ? hud.m_blazeArtsGaugeManager.GetGaugeValue() : 0;
    }

    public void UpdateMe()
    {
        var (battle, member, parts) = (m_battleData, m_memberData, m_blazeArtsObj);
        if (battle == null || battle.IsFinish || m_blazeArtsSkill == null || member == null || parts == null)
            return;
        // A member who cannot act is greyed whatever the gauge holds. m_step is left alone, so an
        // order already made keeps its place.
        if (!member.IsActive || member.IsState((int)EAbnormalState.eSTONE) || member.IsActionBanned || member.IsSkillBanned)
        {
            parts.color.Color = m_grayColor;
            parts.Marks(false, false);
            ShowMax(false);
            return;
        }

        var gauge = Gauge();
        ShowMax(gauge >= FullGauge);
        if (gauge < FullGauge)
            parts.Marks(false, false);
        // Past this point colour and marks follow the step; when this returns, only the full-gauge
        // ring has been refreshed.
        if (m_charaData == null || !BattleTutorialSteps.IsOver || m_charaData.NowStrategy == (int)eStrategyKind.eNone)
            return;
        if (m_step == Step.Accept)
        {
            parts.color.Color = m_defaultColor;
            parts.Marks(false, false);
            return;
        }
        // The pending orders are those after the ones played, walked without a query, as this runs every frame.
        var (played, index) = (battle.SkillCount, 0);
        foreach (var order in battle.InterruptSkillList.Values)
        {
            // The index must advance for skipped entries too: with SkillCount 2 and three orders,
            // indexes 0 and 1 are passed over and only the third is looked at.
            if (index++ < played || battle.GetMemberDataFromUniqueID(order.member) == null)
                continue;
            // The member's own open blaze order lights the marks; another pending order, or a
            // cancelled one of its own, greys the face instead.
            if (order.member == member.UniqueID && order.skillNO == BLAZE_ARTS_SKILL_INDEX && !order.cancel)
                parts.Marks(true, true);
            else
                parts.color.Color = m_grayColor;
        }
        // The order has left the pending list and the gauge is spent, so the face opens again
        // without waiting for a step from outside.
        if (m_step == Step.Reserve && !battle.HasPendingSkill && gauge < FullGauge)
            ChangeStep(Step.Accept, member.UniqueID);
    }

    void ShowMax(bool shown)
    {
        // Relies on UpdateMe having checked m_blazeArtsObj for null before calling.
        if (m_blazeArtsObj!.maxObj != null)
            m_blazeArtsObj.maxObj.SetActive(shown);
    }

    public void ChangeStep(Step step, int memberID)
    {
        if (m_memberData == null || memberID != m_memberData.UniqueID)
            return;
        // WaitMoment and Accept are routines that set the step later; the other steps take effect
        // at once.
        if (step == Step.WaitMoment)
            Run(WaitMoment());
        else if (step == Step.Accept)
            Run(Accept());
        else
            m_step = step;
    }

    public Steps Accept()
    {
        // Holds the face shut while the gauge still reads full, so the same charge cannot be
        // ordered twice. CancelWait ends the wait, because a withdrawn order can leave the gauge
        // at 100.
        while (Gauge() >= FullGauge && m_step != Step.CancelWait)
            yield return Wait.Frame;
        m_step = Step.Accept;
    }

    public Steps WaitMoment()
    {
        // Unlike Accept, this reopens after 0.2 seconds whatever the gauge reads.
        yield return Wait.Seconds(MomentSeconds);
        m_step = Step.Accept;
    }

    /// <summary>The tap on the face.</summary>
    public void OnTapBlazeArts() => DidTapBlazeArts(false);

    public void DidTapBlazeArts(bool auto)
    {
        var (battle, member) = (m_battleData, m_memberData);
        if (battle == null || member == null || m_blazeArtsSkill == null)
            return;
        var isOpen = BattleTutorialSteps.IsOver;
        // During the tutorial only a fresh order passes, never a withdrawal, and a tap by hand
        // must also be one the tutorial is asking for.
        if (!isOpen && (m_step != Step.Accept || (!auto && !TutorialManager.Instance.IsRequestButtonNow())))
            return;
        // These conditions hold for withdrawing as well as ordering, as they come before the step
        // is looked at.
        if (battle.StartSkillFlag || Gauge() < FullGauge || !member.IsActive || !member.IsUseBlazeArts())
            return;

        if (m_step != Step.Accept)
        {
            Withdraw(auto, battle, member);
            return;
        }
        if (BattleSkillGaugeListItem.PendingCount(battle) > BattleSkillGaugeListItem.MostPending - 1
            || battle.PendingSkills.Any(order => order.member == member.UniqueID && order.skillNO == BLAZE_ARTS_SKILL_INDEX && !order.cancel))
            return;

        Log.Info($"{member.Name}:{battle.SkillCount}:{battle.InterruptSkillList.Count}:{m_step}");
        var hud = Game_UI_BA_Manager.GetInst();
        // While a chain is running its gauge can refuse the skill. This comes before the step
        // changes, so a refusal leaves the face in Accept.
        if (battle.SkillChainCount > 0 && hud != null && !hud.m_skillChainGaugeManager.SetTime(m_blazeArtsSkill.id))
            return;
        // Set before sending, so a second tap lands in Withdraw, which does nothing until the step
        // is Reserve.
        m_step = Step.ReserveWait;
        RealtimeView_MultiPlay.Send_BattleInterruptSkill(member, BLAZE_ARTS_SKILL_INDEX);
        if (!auto && isOpen)
            BattleSkillGaugeListItem.PlayVoice(member, BattleSkillGaugeListItem.ChainVoice(battle.SkillChainCount));
        HudSound.Play(eSoundID.battle_002);
    }

    // As with skills, only the member's first open reservation is withdrawn, and only when it is the blaze art.
    void Withdraw(bool auto, MultiPlay_BattleData battle, Member member)
    {
        // An automatic tap never takes an order back.
        if (auto || m_step != Step.Reserve || m_charaData == null)
            return;
        if ((eStrategyKind)m_charaData.NowStrategy is not (eStrategyKind.eSkillBan or eStrategyKind.eNormalAttack))
            return;
        var first = battle.PendingSkills.FirstOrDefault(order => order.member == member.UniqueID && !order.cancel);
        if (first == null || first.skillNO != BLAZE_ARTS_SKILL_INDEX)
            return;
        m_step = Step.CancelWait;
        RealtimeView_MultiPlay.Send_BattleInterruptSkillCancel(member);
    }

    string FacePath => UIDefine.GetFaceIconPath(m_memberData?.CharaMemberData?.CharaID ?? 0);

    public override void IconChange() => LoadIcon(FacePath);

    public override void IconChangeOnLongTapStart() => ShowIcon(FacePath);
}
