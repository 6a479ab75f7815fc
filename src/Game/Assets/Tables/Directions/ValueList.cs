/*
 * Turns one line of a direction script, already split into words, into a command number and its
 * arguments. The static Commands map is built once from the order of Keywords, and the constructor
 * looks the first word up in it. The remaining words become ArgList, in which the name of an
 * effect or sound can give way to its index in the asset list.
 */
namespace Greenvine.Game;

/// <summary>One command line of a battle direction.</summary>
public class ValueList
{
    // In command order, starting with command 1.
    static readonly string[] Keywords =
    [
        "●Main", "●Call", "●Task", "●If", "●Loop", "●End", "■AnimeCameraEnd", "■AnimeCameraStart", "■BattleActionMember",
        "■BattleActionMemberWeapon", "■BattleBG", "■BattleBossMember", "■BattleCameraFOV", "■BattleCameraRepositionNow",
        "■BattleCameraShake", "■BattleCameraUpdateOff", "■BattleCameraUpdateOn", "■BattleCoveredMember", "■BattleCoveredNum",
        "■BattleCoverMember", "■BattleDamageProcess", "■BattleDamageProcessPursuit", "■BattleDamageResult",
        "■BattleMemberDispOff", "■BattleMemberDispOffAll", "■BattleMemberDispOn", "■BattleMemberDispOnAll", "■BattleMemberFace",
        "■BattleMemberHUDOff", "■BattleMemberHUDOffAll", "■BattleMemberHUDOn", "■BattleMemberHUDOnAll", "■BattleMemberIdle",
        "■BattleMemberIdleQueued", "■BattleMemberLockOff", "■BattleMemberLockOffAll", "■BattleMemberLockOn",
        "■BattleMemberWeaponOff", "■BattleMemberWeaponOn", "■BattleRecoveryProcess", "■BattleReviveProcess", "■BattleTargetCount",
        "■BattleTargetDamage", "■BattleTargetMember", "■BattleUIDispOff", "■BattleUIDispOn", "■BossName", "■Call",
        "■CameraMotionBlurOff", "■CameraMotionBlurOn", "■CinemaPlay", "■DisplayOff", "■DisplayOn", "■EffectPlay", "■EscapeEnemy",
        "■EscapeEnemyProcess", "■EscapeGuest", "■Finish", "■Include", "■JoinEnemy", "■NormalAttack_DamageDelete",
        "■ObjectAddPosition", "■ObjectAnimationLoad", "■ObjectAnimationPlay", "■ObjectAnimationWait", "■ObjectAnimationWaitTime",
        "■ObjectAnimationWaitPlay", "■ObjectAnimeCameraLock", "■ObjectBusyOff", "■ObjectBusyOn", "■ObjectBusyWait",
        "■ObjectCreate", "■ObjectChildrenDispOff", "■ObjectChildrenDispOn", "■ObjectDispOff", "■ObjectDispOffScale",
        "■ObjectDispOn", "■ObjectDispOnScale", "■ObjectFree", "■ObjectLink", "■ObjectLoad", "■ObjectLookAt", "■ObjectLookAtLink",
        "■ObjectLookAtLock", "■ObjectMoveTo", "■ObjectMoveToCover", "■ObjectMoveWait", "■ObjectMoveToZero",
        "■ObjectParallelMoveTo", "■ObjectPositionLock", "■ObjectPositionRemove", "■ObjectRotationTo", "■ObjectRotationRemove",
        "■Pursuit", "■SEPlay", "■SkillStart", "■StateIcon", "■Steal", "■StrategyChange", "■Task", "■TimeScale", "■TimeScaleOff",
        "■TimeScaleOn", "■UIInformation", "■UISkillNameEnemyOff", "■UISkillNameEnemyOn", "■UISkillNameOff", "■UISkillNameOn",
        "■WaitTime", "■BattleMultiDamageProcess", "■IsRevive", "■BattleSPRecoveryProcess", "■VoicePlay", "■BattleMemberShieldOff",
        "■BattleMemberShieldOn", "■ItemEffect", "■ItemEffectCount", "■CinemaTelop", "■BattleSPDamageProcess", "■EffectSerif",
        "■BattleStateDamageProcess",
    ];

    /// <summary>
    /// The position in Keywords decides the number: "●Main" at index 0 becomes command 1 and
    /// "●Call" command 2. Inserting or moving a keyword shifts the later ones against
    /// ECinemaCommand, and a duplicate makes ToDictionary throw. Static fields are initialized in
    /// textual order, so this one has to stay below Keywords.
    /// </summary>
    static readonly Dictionary<string, ECinemaCommand> Commands =
        Keywords.Index().ToDictionary(keyword => keyword.Item, keyword => (ECinemaCommand)(keyword.Index + 1));

    public ECinemaCommand Command;
    public List<string> ArgList = [];

    public ValueList()
    {
    }

    /// <summary>Reads a keyword and its arguments; an asset index of 0 or more replaces the name of the effect or sound.</summary>
    public ValueList(IReadOnlyList<string> words, int assetIndex)
    {
        // For an unknown keyword TryGetValue sets Command to 0, which no keyword has since they
        // start at 1, and ArgList stays empty. The list of words needs at least one entry.
        if (!Commands.TryGetValue(words[0], out Command))
        {
            Log.Info(words[0] + "の定義が存在しません");
            return;
        }

        // The keyword itself is dropped, so ArgList[0] is words[1].
        ArgList.AddRange(words.Skip(1));
        if (assetIndex < 0)
            return;

        // An effect is named by its second argument and a sound by its first: with asset index 3,
        // ArgList[1] of an effect line becomes "3". A line too short to have that argument makes
        // the indexer throw.
        if (Command == ECinemaCommand.eEFFECTPLAY)
            ArgList[1] = assetIndex.ToString();
        else if (Command == ECinemaCommand.eSEPLAY)
            ArgList[0] = assetIndex.ToString();
    }
}
