/*
 * Gives the player's actions their common frame: Init binds player and gimmick, Update runs the
 * countdown, and IsFinish reports that Finish was called. A derived class keeps its own step and
 * calls base.Update before choosing the next. Helpers that take a next step act at once and hand
 * it back, so they fit into an arm of a switch. Request and dialog results are kept on the player,
 * where the steps poll them.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>One action of the player: a step machine that takes one step a frame until it finishes.</summary>
    public class SubBase
    {
        protected const float FadeSeconds = 0.5f;

        const float CloseUpSeconds = 1.8f;
        const float FishingSoundDelay = 3.2f;

        protected readonly float m_fWaitSec_ToIdle = 0.5f;
        protected Game_Chara_MA_Player m_scrPlayer;
        protected Game_Gimmick_Base m_scrGimmick;
        /// <summary>
        /// Seconds left to wait. It keeps falling below zero, and a new WaitThen replaces whatever
        /// was left.
        /// </summary>
        protected float m_fWaitSec_Now;

        bool m_bFinished;

        protected bool m_bAPIEnd { get => m_scrPlayer.m_isEndAPI; set => m_scrPlayer.m_isEndAPI = value; }

        protected bool m_bAPIError { get => m_scrPlayer.m_isErrorAPI; set => m_scrPlayer.m_isErrorAPI = value; }

        protected EButtonKind m_eDialogResult => m_scrPlayer.m_dialogResult;

        protected bool m_bDialogEnd => m_scrPlayer.m_isEndDialog;

        /// <summary>
        /// Exactly zero does not count yet; steps that test for &lt;= 0 themselves accept it.
        /// </summary>
        protected bool HasWaited => m_fWaitSec_Now < 0;

        protected bool WasConfirmed => m_eDialogResult == EButtonKind.eDECIDE;

        protected Vector3 PlayerPosition { get => m_scrPlayer.Owner.Position; set => m_scrPlayer.Owner.Position = value; }

        protected static GameStateManager State => GameStateManager.Instance;

        protected static TutorialManager Tutorials => TutorialManager.Instance;

        /// <summary>
        /// A null gimmick is stored as it is, so an action that reads it without a test must be
        /// given one. InitSub comes last and can use the fields.
        /// </summary>
        public virtual void Init(Game_Chara_MA_Player player, Game_Gimmick_Base? gimmick)
        {
            (m_scrPlayer, m_scrGimmick, m_bFinished) = (player, gimmick!, false);
            // The flag is the player's, and must not carry an earlier action's failure into this one.
            m_bAPIError = false;
            InitSub();
        }

        public virtual void Update() => m_fWaitSec_Now -= GetDeltaTime();

        public virtual void FixedUpdate() { }

        public virtual bool IsFinish() => m_bFinished;

        public virtual void Finish()
        {
            // A repeated call finds no player and skips this. Both references are dropped below,
            // so nothing that reads them may run until the next Init.
            if (m_scrPlayer != null)
                m_scrPlayer.ClearActionButtonFlag();
            (m_bFinished, m_scrPlayer, m_scrGimmick) = (true, null!, null!);
        }

        protected virtual void InitSub() { }

        protected float GetDeltaTime() => m_scrPlayer.GetDeltaTime();

        protected void CreateYNDialog(string content, string? cancel = null, string? decide = null) =>
            m_scrPlayer.CreateYNDialog(content, cancel, decide);

        protected void CreateDialog(string subject, string content) => m_scrPlayer.CreateDialog(subject, content);

        protected void CreateDialog(string content) => m_scrPlayer.CreateDialog(content);

        protected void CreateHoldItemDialog(string content) => m_scrPlayer.CreateHoldItemDialog(content);

        protected TStep WaitThen<TStep>(float seconds, TStep next)
        {
            m_fWaitSec_Now = seconds;
            return next;
        }

        protected TStep Finished<TStep>(TStep end)
        {
            Finish();
            return end;
        }

        protected TStep FaceGimmick<TStep>(TStep next)
        {
            if (m_scrGimmick != null)
                m_scrPlayer.SetRotationY(m_scrGimmick.Owner.Position);
            return next;
        }

        /// <summary>Ends the running motion and gives it time to settle.</summary>
        protected TStep Settle<TStep>(TStep next)
        {
            m_scrPlayer.SetAnimeMotionStep(-1);
            return WaitThen(m_fWaitSec_ToIdle, next);
        }

        protected TStep Request<TStep>(Action send, TStep next)
        {
            // Cleared before sending, so that an earlier request's end is not taken for this one's
            // and an immediate answer is not wiped out.
            m_bAPIEnd = false;
            send();
            return next;
        }

        /// <summary>Notes a request's end, and says whether it succeeded.</summary>
        protected bool TakeAnswer(ResponseDataCommon answer)
        {
            // An answer can arrive after Finish, when the player that holds the flags is gone; the
            // result is still returned to the caller.
            if (!m_bFinished)
                (m_bAPIEnd, m_bAPIError) = (true, answer.ERR != 0);
            return answer.ERR == 0;
        }

        /// <summary>Whether this action's request has failed; a failure is reported once.</summary>
        protected bool TakeError()
        {
            var hasFailed = m_bAPIError;
            m_bAPIError = false;
            return hasFailed;
        }

        protected void PlayToolMotion(ePickUpToolKind tool, ePickupToolLook look)
        {
            CloseUp();
            m_scrPlayer.SetAnimeTrigger_PickUp((int)tool, (int)look);
            // Only fishing has its sound started here, 3.2 seconds into the motion.
            if (tool == ePickUpToolKind.Fishing)
                PlaySound(eSoundID.field_017, FishingSoundDelay);
        }

        protected static TStep FadeOut<TStep>(TStep next)
        {
            // This only starts the fade; the caller's next step has to wait for IsBlackOut.
            LoadingManager.Enable(FadeSeconds, false);
            return next;
        }

        protected static TStep FadeIn<TStep>(TStep next)
        {
            LoadingManager.Disable(FadeSeconds);
            return next;
        }

        protected static void CloseUp()
        {
            // The var pattern matches null as well, so the comparison after it is the real test.
            if (Game_MA_CameraManager.GetInst() is var camera && camera != null)
                camera.SetDirection(CloseUpSeconds, false);
        }

        protected static void PlaySound(eSoundID sound, float delay = 0) => Sound_Manager.GetInst().PlaySound(sound, delay);
    }
}
