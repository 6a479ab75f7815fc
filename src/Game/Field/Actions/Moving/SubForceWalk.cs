/*
 * Stops the player, plays one talk if there are any, turns towards the target and walks there, one
 * step an update. The target, the talk names and the flag that keeps the walk going all live on
 * the player. Clearing that flag ends the action from whichever step it is in, while a walk that
 * arrives or gets stuck passes through End, which also tells the player to stop.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubForceWalk.eSubStep_FWalk;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Walks the player back from where they may not go, after a word about it.</summary>
    public class SubForceWalk : SubBase
    {
        public enum eSubStep_FWalk { First, Talk_Init, Talk_Wait, Rotation, Walk, Last, End }

        readonly float m_fForceWalkWaitTime = 1;
        readonly float m_fForceWalkSpeed = 0.4f;
        Step m_eSubStep;
        Vector3 m_v3ForceWalkPos_Log;

        Vector3 m_v3ForceWalkTo => m_scrPlayer.m_forceWalkTo;

        List<string> m_strTalkNameList => m_scrPlayer.m_forceWalkTalkNameList ?? [];

        public override void Update()
        {
            base.Update();
            // This arm has to stay first, since the switch takes the first match and the steps
            // below would otherwise hide the cancelling.
            m_eSubStep = m_eSubStep switch
            {
                _ when !m_scrPlayer.m_forceMoveFlag => Finished(Step.End),
                Step.First => Halt(),
                Step.Talk_Init => Talk(),
                Step.Talk_Wait when ADV.ADVManager.IsEnd => Step.Rotation,
                Step.Rotation => TurnRound(),
                Step.Walk when Tutorials.GetFlag(eTutorial.Main12_QuestClear) || Tutorials.GetFlag(eTutorial.Main02_Field001) => Walk(),
                Step.Last => Step.End,
                Step.End => End(),
                _ => m_eSubStep,
            };
        }

        Step Halt()
        {
            m_scrPlayer.ForceAddPos(0);
            Game_UI_MA_Manager.StopAutoPick();
            return m_strTalkNameList.Count > 0 ? Step.Talk_Init : Step.Rotation;
        }

        Step Talk()
        {
            // Halt comes here only when the list has a name, so there is one to pick.
            ADV.ADVManager.Load(m_strTalkNameList[Dice.Range(0, m_strTalkNameList.Count)]);
            return Step.Talk_Wait;
        }

        Step TurnRound()
        {
            m_scrPlayer.SetRotationY(m_v3ForceWalkTo);
            return WaitThen(m_fForceWalkWaitTime, Step.Walk);
        }

        Step Walk()
        {
            // Height is left out, so a target above or below the ground still counts as reached.
            if (Vector2.Distance(PlayerPosition.XZ(), m_v3ForceWalkTo.XZ()) <= m_fForceWalkSpeed)
                return Step.Last;

            m_scrPlayer.SetRotationY(m_v3ForceWalkTo);
            m_scrPlayer.m_addPosZ_Now = m_fForceWalkSpeed;
            m_scrPlayer.m_animationSpeed_Now = CalcAnimationSpeed(false, m_fForceWalkSpeed);

            var fullStep = m_fForceWalkSpeed * GetDeltaTime() * m_scrPlayer.m_addPos_Scale;
            // Moving less than half the expected distance counts as stuck. With a frame of 0.02
            // seconds and a scale of 5, a full step is 0.04 and the limit 0.02. Real progress
            // refills the wait, so only an unbroken standstill ends the walk.
            var isStuck = Vector3.Distance(PlayerPosition, m_v3ForceWalkPos_Log) < fullStep / 2;
            m_fWaitSec_Now = isStuck ? m_fWaitSec_Now - GetDeltaTime() : m_fForceWalkWaitTime;
            m_v3ForceWalkPos_Log = PlayerPosition;
            return HasWaited ? Step.Last : Step.Walk;
        }

        Step End()
        {
            m_scrPlayer.StopForceWalk();
            return Finished(Step.End);
        }
    }
}
