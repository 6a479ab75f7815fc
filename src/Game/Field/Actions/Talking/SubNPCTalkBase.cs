/*
 * Supplies the movements and effects that the talk actions share, while each derived class owns
 * the step enum and the order. The virtual methods do the work on a given person; the generic
 * helpers wrap them for the action's own gimmick and return the caller's next step, so one switch
 * arm can act and advance. First hides the HUD and turns the camera, Last releases the camera, and
 * Finish shows the HUD again. Approach must run before Return_Init, since it stores the rotation
 * to go back to.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>The pieces of a talk: walking up, facing each other, the script, and turning back.</summary>
    public abstract class SubNPCTalkBase : SubBase
    {
        const float TalkingDistance = 1.2f;
        const int ZoomSpeed = 10;
        /// <summary>
        /// Passed to SetAnimeTrigger_Adventure in Talk; Last passes 0 to end both poses.
        /// </summary>
        const int Speaking = 1, Listening = 2;

        protected static readonly float s_fRotTime = 0.2f;
        protected static readonly float s_fMoveTime = 1;

        protected float m_fElapsedTime;
        protected float m_fGmkFromRotation;

        public override void Finish()
        {
            base.Finish();
            ActionHud.Show();
        }

        protected virtual void First(SceneObject target)
        {
            ActionHud.Hide();
            ActionHud.CloseLauncher();
            FixCameraOn(target);
            m_scrPlayer.ApproachTarget(target.Position, TalkingDistance);
            m_fElapsedTime = 0;
        }

        /// <summary>
        /// Called once per Update until it returns true, which happens when the automatic walk ends
        /// or takes longer than s_fMoveTime, so a blocked path cannot hold up the talk. With steps
        /// of 0.25 s, the fourth call reaches exactly 1 and still waits; the fifth reaches 1.25 and
        /// gives up the walk.
        /// </summary>
        protected virtual bool Approach(Game_Chara_MA_NPC npc)
        {
            m_scrPlayer.Move(true, true);
            m_fElapsedTime += Clock.Delta;
            if (m_scrPlayer.IsAutoMove())
            {
                if (m_fElapsedTime <= s_fMoveTime)
                    return false;

                m_scrPlayer.ForceAddPos(0);
            }

            // Read before Rotation_Init turns the person towards the player; afterwards the old
            // direction would be lost.
            m_fGmkFromRotation = npc.GetRotation().Y;
            return true;
        }

        protected virtual void Rotation_Init(Game_Chara_MA_NPC npc)
        {
            m_scrPlayer.StartRotate(npc.Owner.Position, s_fRotTime);
            npc.StartRotate(PlayerPosition, s_fRotTime);
        }

        protected virtual bool Rotation_Wait(Game_Chara_MA_NPC npc) => m_scrPlayer.IsEndRotate() && npc.IsEndRotate();

        protected virtual void Talk(string path, Game_Chara_MA_NPC npc)
        {
            ADV.ADVManager.Load(path);
            m_scrPlayer.SetAnimeTrigger_Adventure(Listening, 0);
            npc.SetAnimeTrigger_Adventure(Speaking, 0);
        }

        protected virtual bool IsTalkEnd()
        {
            // A script that failed also counts as ended, so the caller goes on; it must stop
            // asking after true, or the error dialog would be created again.
            if (!ADV.ADVManager.IsEnd)
                return false;

            if (ADV.ADVManager.IsError)
                DialogCommon.CreateOKDialog("獲取對話失敗。\n請確認網路環境。");
            return true;
        }

        protected virtual void Return_Init(Game_Chara_MA_NPC? npc)
        {
            if (npc != null)
                npc.StartRotate(m_fGmkFromRotation, s_fRotTime);
        }

        /// <summary>
        /// A person who has vanished counts as turned back, so the action can still reach its end.
        /// </summary>
        protected virtual bool Return_Wait(Game_Chara_MA_NPC? npc) => npc == null || npc.IsEndRotate();

        protected virtual void Last(Game_Chara_MA_NPC? npc)
        {
            ReleaseCamera();
            m_scrPlayer.SetAnimeTrigger_Adventure(0, 0);
            if (npc != null)
                npc.SetAnimeTrigger_Adventure(0, 0);
        }

        /// <summary>The person of this action's gimmick; it equals null once the gimmick is gone.</summary>
        protected virtual Game_Chara_MA_NPC Partner => m_scrGimmick.Get<Game_Chara_MA_NPC>()!;

        protected TStep WalkUp<TStep>(TStep next)
        {
            First(m_scrGimmick.Owner);
            return next;
        }

        protected TStep FaceEachOther<TStep>(TStep next)
        {
            Rotation_Init(Partner);
            return next;
        }

        protected TStep Say<TStep>(string path, TStep next)
        {
            Talk(path, Partner);
            return next;
        }

        protected TStep TurnBack<TStep>(TStep next)
        {
            Return_Init(Partner);
            return next;
        }

        protected TStep Part<TStep>(TStep next)
        {
            Last(Partner);
            return next;
        }

        protected static void FixCameraOn(SceneObject target)
        {
            var camera = Game_MA_CameraManager.GetInst();
            if (camera == null)
                return;

            // ReleaseCamera undoes both settings, direction and speed, so a change to one method
            // needs its counterpart in the other.
            camera.SetDirection(true, target);
            camera.SetSpeed(ZoomSpeed);
        }

        // Also when the partner is gone: the camera would otherwise stay zoomed in for good.
        protected static void ReleaseCamera()
        {
            var camera = Game_MA_CameraManager.GetInst();
            if (camera == null)
                return;

            camera.SetDirection(false, null);
            camera.SetSpeed(Game_MA_CameraManager.m_cameraSpeed_Default);
        }
    }
}
