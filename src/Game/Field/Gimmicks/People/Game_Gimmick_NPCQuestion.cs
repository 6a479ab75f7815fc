/*
 * Gives out a talk script that depends first on two tutorial flags, checked in order; the quest's
 * own state counts only once both are set.
 */
namespace Greenvine.Game;

/// <summary>A person who gives a quest.</summary>
public class Game_Gimmick_NPCQuestion : Game_Gimmick_NPCBase
{
    public override EGimmickKind GetKind() => EGimmickKind.eTALK_ORDER;

    public string GetTalkFile(QuestDetail? quest) =>
        !TutorialManager.Instance.GetFlag(eTutorial.Main03_Pickup003) ? "PickUpADV_001"
        : !TutorialManager.Instance.GetFlag(eTutorial.End_FieldTutorial) ? "BattleADV_001"
        : QuestTalkFiles.For(quest);
}
