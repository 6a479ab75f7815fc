/*
 * Chooses and plays the model's clips by action kind. SetAction looks up the clip name, decides
 * whether the request counts and leaves the playing to Start; SetStop and SetDead put the model
 * into a still pose instead. All three record the kind in currentAction, which the next SetAction
 * uses to skip repeats. Only SetAction fetches a missing targetAnim, and the other two return
 * without one.
 */
namespace Greenvine.Game;

public partial class BattleCharaData
{
    const float DyingFadeSeconds = 0.7f;

    /// <summary>
    /// Kinds may share a clip, as Appear and Run_Front do. While it plays, SetAction skips the
    /// other kind too unless ignoreSame is set, and currentAction keeps the first.
    /// </summary>
    static readonly Dictionary<eActionKind, string> motionNameDic = new()
    {
        [eActionKind.Idle] = "b_stay",
        [eActionKind.Appear] = "b_run",
        [eActionKind.Run_Front] = "b_run",
        [eActionKind.Run_Back] = "b_run_re",
        [eActionKind.Hover] = "b_hover",
        [eActionKind.Attack_01] = "b_attack01",
        [eActionKind.Attack_02] = "b_attack02",
        [eActionKind.Skill_Attack] = "b_skill_atk0001",
        [eActionKind.Skill_Finish_01] = "b_skill_finish0001",
        [eActionKind.Skill_Finish_02] = "b_skill_finish0002",
        [eActionKind.Sink] = "b_sink",
        [eActionKind.Victory] = "b_victory",
        [eActionKind.Damage_Dead] = "b_down",
        [eActionKind.Damage_Normal] = "b_damage",
        [eActionKind.ItemUse_01] = "b_item_use01",
        [eActionKind.Dying] = "b_dying",
        [eActionKind.Damage_Blow_A] = "b_damage_blow_loop",
        [eActionKind.Damage_Blow_B] = "b_damage_blow_finish",
        [eActionKind.Damage_Skill_A] = "b_damage_blow",
        [eActionKind.Damage_Skill_B] = "b_damage_blow_finish",
        [eActionKind.Walk] = "walk",
        [eActionKind.Run] = "run",
        [eActionKind.StayField] = "stay_field",
    };

    /// <summary>
    /// The numbers run in three blocks, from 0, 1000 and 2000, so EnumMax is 2003 and not the count
    /// of kinds. A kind also needs an entry in motionNameDic to have a clip.
    /// </summary>
    public enum eActionKind
    {
        Idle, Appear, Run_Front, Run_Back, Hover, Attack_01, Attack_02, Skill_Attack, Skill_Finish_01, Skill_Finish_02, Sink, Victory,
        Damage_Dead, Damage_Normal, ItemUse_01, Dying,
        Damage_Blow_A = 1000, Damage_Blow_B, Damage_Skill_A, Damage_Skill_B,
        Walk = 2000, Run, StayField, EnumMax,
    }

    public static string GetMotionName(eActionKind kind) => motionNameDic.GetValueOrDefault(kind, "");

    /// <summary>
    /// A model without a clip player counts as finished, so a wait on it does not hang.
    /// </summary>
    public bool IsFinishedMotion() => targetAnim == null || !targetAnim.IsPlaying;

    /// <summary>Plays the clip of an action; <paramref name="ignoreSame"/> restarts one that is already playing.</summary>
    public void SetAction(eActionKind kind, bool ignoreSame, bool bQueued)
    {
        if (targetAnim == null)
            targetAnim = GetAnimation(targetObj);
        if (targetAnim == null)
        {
            Log.Info("アニメーション未設定なので無視");
            return;
        }

        var clip = GetMotionName(kind);
        // A kind equal to currentAction is skipped even after its clip has ended. With ignoreSame,
        // a kind without a clip name gets past this test and on to the lookup below.
        if (!ignoreSame && (kind == currentAction || clip == "" || targetAnim.IsClipPlaying(clip)))
            return;
        // A fighter who is down stays down: idle is refused even with ignoreSame.
        if (kind == eActionKind.Idle && IsDown())
            return;
        // currentAction is left as it was, so a later request for the same kind is tried again.
        if (targetAnim[clip] == null)
        {
            Log.Warning(charaName + "のモーションが存在しない : " + kind);
            return;
        }

        Start(targetAnim, kind, bQueued);
        currentAction = kind;
    }

    /// <summary>Freezes the model in the first frame of its idle clip.</summary>
    public void SetStop()
    {
        if (targetAnim == null || targetAnim[GetMotionName(eActionKind.Idle)] is not { } idle)
            return;

        idle.NormalizedTime = 0;
        targetAnim.Play(idle.Name);
        targetAnim.Stop(idle.Name);
        currentAction = eActionKind.Idle;
    }

    /// <summary>Shows the last frame of a clip at once, unless the model is moving.</summary>
    public void SetDead(eActionKind kind)
    {
        // When this returns early, currentAction still names the former action, so a caller that
        // came during a motion has to call again.
        if (targetAnim == null || targetAnim.IsPlaying || targetAnim[GetMotionName(kind)] is not { } fall)
            return;

        targetAnim.Play(fall.Name);
        fall.NormalizedTime = 1;
        currentAction = kind;
    }

    static void Start(ClipPlayer player, eActionKind kind, bool queued)
    {
        if (!queued)
        {
            player.Stop();
            player.Play(GetMotionName(kind));
        }
        else if (kind == eActionKind.Dying)
        {
            // A queued death first returns to idle after whatever is playing, and only then goes
            // into the dying clip with its 0.7 second fade. SetAction records Dying at once, while
            // those clips are still waiting.
            player.Enqueue(GetMotionName(eActionKind.Idle));
            player.Enqueue(GetMotionName(kind), DyingFadeSeconds);
        }
        else
        {
            player.Enqueue(GetMotionName(kind));
        }
    }
}
