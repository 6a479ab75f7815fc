using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>Starts a tutorial when the player's tutorials, bag and quests are as it asks.</summary>
public class Game_MA_TutorialColl : Game_MA_HitColl_Base
{
    static readonly int[] sr_ConditionItemDF = [10490001];

    public eTutorialCondition m_eTutorialKind = eTutorialCondition.None;

    /// <summary>Must be done.</summary>
    public eTutorialCondition m_eConditionPrev = eTutorialCondition.None;

    /// <summary>Must not be done.</summary>
    public eTutorialCondition m_eConditionNext = eTutorialCondition.None;
    public eItemCondition m_eConditionItem = eItemCondition.None;
    public List<QuestCondition.ConditionQuest> m_clsConditionQuestList = [];
    public eConditionAction m_eQuestAction;
    public QuestCondition.eQuestMultiCondition m_eMultiConditionCheck;

    public enum eItemCondition { None = -1, HealingSalve }

    /// <summary>Whether a quest's being in its listed state speaks for the tutorial or against it.</summary>
    public enum eConditionAction { Enable, Disable }

    public static bool IsOutofConditionRange(eTutorialCondition condition) => (uint)condition >= Define.sr_ConditionTutorial.Length;

    public static bool IsOutofConditionRange(eItemCondition condition) => condition != eItemCondition.HealingSalve;

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        OwnPlayer.Halt(player);
        TutorialManager.Instance.ExecTutorial(Define.GetConditionTutorial(m_eTutorialKind));
    }

    // A lesson falls due as the one before it ends, which may be while the player stands in its band.
    public override bool WaitsInside => true;

    protected override bool IsDue(Game_Chara_MA_Player player) =>
        IsDone(m_eTutorialKind) != true && IsDone(m_eConditionPrev) != false && IsDone(m_eConditionNext) != true && HasItem() && AreQuestsRight();

    /// <summary>Null for a condition that names no tutorial.</summary>
    static bool? IsDone(eTutorialCondition condition) =>
        IsOutofConditionRange(condition) ? null : TutorialManager.Instance.GetFlag(Define.GetConditionTutorial(condition));

    bool HasItem() =>
        IsOutofConditionRange(m_eConditionItem)
            || GameStateManager.Instance.Inventory.FindRck(sr_ConditionItemDF[(int)m_eConditionItem]).Count > 0;

    bool AreQuestsRight() => m_eMultiConditionCheck == QuestCondition.eQuestMultiCondition.And
        ? m_clsConditionQuestList.TrueForAll(SpeaksFor)
        : m_clsConditionQuestList.Exists(SpeaksFor);

    bool SpeaksFor(QuestCondition.ConditionQuest entry) =>
        GameStateManager.Instance.IsQuestStatus(entry.iDF, entry.eSTT) == (m_eQuestAction == eConditionAction.Enable);
}
