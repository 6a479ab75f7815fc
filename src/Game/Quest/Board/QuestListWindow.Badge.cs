/*
 * Maps tabs to quest groups and keeps the state of a badge in the preferences. SetUpdateQuestBadge
 * writes or deletes one key according to the quest list it is given. IsNeedKeyBadge asks only
 * whether that key exists, so the stored text does not affect its answer.
 */
namespace Greenvine.Game;

public partial class QuestListWindow
{
    public const string csBADGE_KEY = "QUEST_BADGE_KEY";

    public enum ETabKind
    {
        eMAIN,
        eSIDE,
        eCHARA,
        eFREE,
        eEVENT,
        eTICKET,
        eEVENT_SELECT,
        eEXTRA,
        eAUTO,
    }

    public static EQuestGroup GetGroup(ETabKind tab) => tab switch
    {
        ETabKind.eMAIN => EQuestGroup.Main,
        ETabKind.eSIDE => EQuestGroup.Side,
        ETabKind.eCHARA => EQuestGroup.Chara,
        ETabKind.eFREE => EQuestGroup.Normal,
        ETabKind.eEVENT => EQuestGroup.Event,
        ETabKind.eTICKET => EQuestGroup.Ticket,
        ETabKind.eEXTRA => EQuestGroup.Extra,
        _ => EQuestGroup.None,
    };

    /// <summary>Lights the badge when the story is at a standstill and a key side quest would move it on.</summary>
    public static void SetUpdateQuestBadge(List<QuestDetail> questList)
    {
        if (!questList.Exists(IsRunningStoryQuest) && questList.Exists(IsOpenKeyQuest))
            Preferences.SetString(csBADGE_KEY, "side");
        else
            Preferences.Delete(csBADGE_KEY);
    }

    public static bool IsNeedKeyBadge() => Preferences.Has(csBADGE_KEY);

    /// <summary>
    /// The "or" joins the two categories inside the pattern, so the state must be Ordering for
    /// either of them.
    /// </summary>
    static bool IsRunningStoryQuest(QuestDetail quest) =>
        (EQuestSTT)quest.STT == EQuestSTT.Ordering && (EQuestCategory)quest.CATEG is EQuestCategory.Main or EQuestCategory.Side;

    /// <summary>
    /// A quest without master data does not count as a key quest, since comparing null with 0 gives
    /// false.
    /// </summary>
    static bool IsOpenKeyQuest(QuestDetail quest) =>
        (EQuestSTT)quest.STT == EQuestSTT.Orderable
        && (EQuestCategory)quest.CATEG == EQuestCategory.Side
        && MasterData.Quest.Find(quest.DF)?.KEY_QUEST > 0;
}
