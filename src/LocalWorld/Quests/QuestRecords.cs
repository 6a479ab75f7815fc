/*
 * Builds the client's record of a quest by joining the master's fixed texts and targets with the
 * state and counts of the user's book entry. Of fills the common fields, then puts the list from
 * Conditions into the field that the quest's type selects. The entry is only read, so a caller
 * that changes a quest must do so before asking for its record, as QuestActions.Talk does.
 */
using System.Globalization;

namespace Greenvine.LocalWorld;

/// <summary>A quest as the client receives it: the book's state and counts on the master's targets, in the one list its type counts.</summary>
static class QuestRecords
{
    public static QuestDetail? Of(User user, int df, QuestBook.Entry entry)
    {
        // An id that the tables do not hold gives null, which the list builders drop with OfType,
        // so the other quests are still sent.
        if (user.Tables.Quests.Find(df) is not { } master)
            return null;

        // INT_VAL is 86400 for a repeatable quest, the wait in seconds that OpenQuests applies.
        var record = new QuestDetail
        {
            DF = df,
            NAME = master.NAME,
            DESC = master.DESC,
            STT = entry.STT,
            STP = entry.STP,
            QUEST_NO = master.QUEST_NO.ToString(CultureInfo.InvariantCulture),
            CATEG = (int)master.CATEG,
            TYPE = (int)master.TYPE,
            TL = "",
            CLR = entry.Cleared,
            CT = entry.Challenged,
            LC = entry.LastCleared.ToWire(),
            LT = entry.Accepted.ToWire(),
            INT_VAL = master.IsRetryOK() ? (long)QuestRules.RepeatDelay.TotalSeconds : 0,
            CST = master.COST is { WTH.CNT: > 0 } ? new CostInfo { WTH = new DfCntInfo { DF = master.COST.WTH.DF, CNT = master.COST.WTH.CNT } } : null,
        };
        // With a BDR of 5 and a count of 3, NOW is 3; from Acheive on it is 5, whatever was
        // counted, because deliveries and talks are cleared without raising Counts. An entry not
        // yet accepted has no counts and shows 0.
        var targets = Conditions(master, entry);
        switch (master.TYPE)
        {
            case EQuestType.Subjugation: record.ENM = targets; break;
            case EQuestType.Battle: record.BTL = targets; break;
            case EQuestType.Alter or EQuestType.Alchemy: record.MIX = targets; break;
            case EQuestType.Delivery or EQuestType.TalkDelivery: record.DLV = targets; break;
            case EQuestType.Item: record.GET = targets; break;
            case EQuestType.Pickup: record.PIC = targets; break;
            case EQuestType.Area: record.REG = targets; break;
            case EQuestType.Place: record.ARA = targets; break;
            case EQuestType.Town: record.VIL = targets; break;
            case EQuestType.Dungeon: record.DUN = targets; break;
            case EQuestType.SkillChain: record.SKL = targets; break;
            case EQuestType.ActiveSkill: record.ACTSKL = targets; break;
            case EQuestType.TalkItem: record.SPE = targets; break;
            case EQuestType.Talk: record.TALK = targets; break;
            // A type without its own case still sends its targets.
            default: record.ARR = targets; break;
        }
        return record;
    }

    // Unused lists stay nil: the client takes the first present one.
    static QuestConditions[]? Conditions(MasterQuestInfo master, QuestBook.Entry entry) =>
        master.GetTargetList() is { Length: > 0 } targets
            ? [.. targets.Select((target, i) => new QuestConditions
            {
                DF = target.DF,
                BDR = target.BDR,
                QTY = target.QTY,
                NOW = entry.STT >= (int)EQuestSTT.Acheive ? target.BDR : entry.Counts.ElementAtOrDefault(i),
            })]
            : null;
}
