/*
 * Holds the state of one battle in two ways. The properties read and write keyed values of the
 * base class, which are what gets replicated, while the queues, action flags, responses and
 * effects are ordinary fields of this client. Ordered skills and items stay in their queues, and
 * the replicated SkillCount and ItemCount mark how far each has been worked through. Ordered item
 * slots are stored under numbered keys for each character, and reading them ends at the first
 * empty slot.
 */
namespace Greenvine.Game;

/// <summary>The replicated record of one running battle, with its participants, fighters and the current turn's script.</summary>
public partial class MultiPlay_BattleData : RealtimeView_SyncData
{
    /// <summary>
    /// Entries arrive through the merge in UpdateFromDictionary, and the change count and reset
    /// walk these same lists. The references are readonly, so a list is altered in place, not
    /// replaced.
    /// </summary>
    public readonly OrderedDictionary<int, MultiPlay_BattleCharaData> CharaList = [];
    public readonly OrderedDictionary<int, MultiPlay_BattleMemberData> MemberList = [];
    public readonly OrderedDictionary<int, MultiPlay_EnemyMemberData> EnemyMemberList = [];

    // Every client fills its own queues from the same messages; only the counts of consumed entries are replicated.
    public readonly Dictionary<int, InterruptSkill> InterruptSkillList = [];
    public readonly Dictionary<int, InterruptItem> InterruptItemList = [];
    public readonly List<int> StartSkillList = [];

    // Which passives took effect in the current action.
    public bool m_isTargetAbnormalStateFlag;
    public bool m_isRecoverUpFlag;
    public bool m_isAttackItemFlag;
    public bool m_isRecoverItemFlag;
    public bool m_isLevelAttackFlag;
    public bool m_isLevelItemAttackFlag;
    public bool m_isLevelDamagedFlag;
    public bool m_isDesignUpFlag;
    public bool m_isTurnPhysicalAttackUpFlag;
    public bool m_isTurnMagicAttackUpFlag;
    public bool m_isChainSkillFlag;
    public bool m_isSkillFlag;

    /// <summary>
    /// From here on the fields bypass SetData, so setting one does not mark the record as changed.
    /// </summary>
    public BattleStart? m_startResponse;
    public BattleJoin? m_joinResponse;
    public ResponseDataCommon? m_startCommon;
    public bool IsCreatePopup;
    public SceneObject? SmokeEffect;
    public Sound_Loop? SoundEffect;

    public MultiPlay_BattleData(Dictionary<string, object> map)
    {
        // Set before the map is read, so a map without a turn leaves 1 in place. A turn of 7 in
        // the map replaces it, while 0 is dropped as stale.
        BattleLogTurn = 1;
        UpdateFromDictionary(map);
    }

    public MultiPlay_BattleData(int index)
    {
        Index = index;
        BattleLogTurn = 1;
    }

    /// <summary>
    /// The short keys name the values in the exchanged map, so all clients must agree on them. A
    /// new key must be unique and must not be CL, ML or EL or begin with RC, because import keeps
    /// such keys from the base class.
    /// </summary>
    public int Index { get => GetInt("IDX"); set => SetData("IDX", value); }
    /// <summary>
    /// IsStaleTurn spells out the same key, so the two must change together. Import never lowers
    /// this value, but the setter can.
    /// </summary>
    public int BattleLogTurn { get => GetInt("BLT"); set => SetData("BLT", value); }
    public string BattleLogData { get => GetString("BLD"); set => SetData("BLD", value); }
    public bool IsLocal { get => GetBool("IL"); set => SetData("IL", value); }
    public long EnemyID { get => GetLong("EI"); set => SetData("EI", value); }
    public int EnemyNO { get => GetInt("ENO"); set => SetData("ENO", value); }
    public bool IsStrike { get => GetBool("IST"); set => SetData("IST", value); }
    public bool IsBoss { get => GetBool("IB"); set => SetData("IB", value); }
    public int ContinueLeft { get => GetInt("COL"); set => SetData("COL", value); }
    public bool IsFinish { get => GetBool("IF"); set => SetData("IF", value); }
    public bool IsResultNow { get => GetBool("IRN"); set => SetData("IRN", value); }
    public bool IsEscapeOrJoin { get => GetBool("IEJ"); set => SetData("IEJ", value); }
    public int SkillChainCount { get => GetInt("SCC"); set => SetData("SCC", value); }
    public int SkillCount { get => GetInt("SC"); set => SetData("SC", value); }
    public int ItemCount { get => GetInt("IC"); set => SetData("IC", value); }
    public int InterruptItemNum { get => GetInt("IIN"); set => SetData("IIN", value); }
    public int LastAttackID { get => GetInt("LAI"); set => SetData("LAI", value); }
    public bool StartSkillFlag { get => GetBool("SSF"); set => SetData("SSF", value); }
    /// <summary>
    /// 0 means that no zone is in force, in which case CanChangeZone accepts any change.
    /// </summary>
    public int Zone { get => GetInt("ZNE"); set => SetData("ZNE", value); }
    public int AdventBattleTurn { get => GetInt("ABT"); set => SetData("ABT", value); }
    public int MasterClientID { get => GetInt("MAS"); set => SetData("MAS", value); }

    /// <summary>Fast playback: the owner's own setting, which the other participants follow.</summary>
    public bool IsTimeScale
    {
        // The owner reads the live setting, the others the last replicated value.
        get => IsOwner ? GameStateManager.Instance.TimeScale : GetBool("TS");
        set
        {
            // A participant's attempt to set the speed is ignored, so the replicated value comes
            // from the owner alone.
            if (!IsOwner)
                return;
            GameStateManager.Instance.TimeScale = value;
            SetData("TS", value);
        }
    }

    /// <summary>
    /// Reads and writes the flag of the local user, not that of the whole battle.
    /// </summary>
    public bool IsJoined { get => GetBool(JoinedKey); set => SetData(JoinedKey, value); }

    public bool HasPendingSkill => SkillCount < InterruptSkillList.Count;

    public bool HasPendingItem => ItemCount < InterruptItemList.Count;

    /// <summary>
    /// Skips as many entries as were consumed: with 3 queued and a SkillCount of 2, the third
    /// remains. Consumed entries must therefore stay in the queue, since removing one would shift
    /// the rest and skip an order not yet handled.
    /// </summary>
    public IEnumerable<InterruptSkill> PendingSkills => InterruptSkillList.Values.Skip(SkillCount);

    public IEnumerable<InterruptItem> PendingItems => InterruptItemList.Values.Skip(ItemCount);

    /// <summary>
    /// The user's id is part of the key, so one record holds a separate flag per user; for id 7 the
    /// key is IJ7.
    /// </summary>
    static string JoinedKey => "IJ" + GameStateManager.Instance.iUserID;

    public string GetEscapeLog(int index) => GetString("BLE" + index);

    public void SetEscapeLog(int index, string log) => SetData("BLE" + index, log);

    public List<int> GetItemDF(int charaID) => GetItemSlots(ItemSlotKeys(charaID));

    public void SetItemDF(int charaID, AIItemInfo[] items) => SetItemSlots("DF" + charaID, items.Select(item => item.DF));

    public List<int> GetManualItemDF(int charaID) => GetItemSlots(SlotKeys(ManualItemKeys, "DFM", charaID));

    public void SetManualItemDF(int charaID, ManualItemInfo[] items) => SetItemSlots("DFM" + charaID, items.Select(item => item.DF));

    /// <summary>
    /// The flags describe a single action, so a new one must be added here or it would carry over
    /// into the next.
    /// </summary>
    public void ClearActionFlags()
    {
        m_isTargetAbnormalStateFlag = m_isRecoverUpFlag = m_isAttackItemFlag = m_isRecoverItemFlag = false;
        m_isLevelAttackFlag = m_isLevelItemAttackFlag = m_isLevelDamagedFlag = m_isDesignUpFlag = false;
        m_isTurnPhysicalAttackUpFlag = m_isTurnMagicAttackUpFlag = m_isChainSkillFlag = m_isSkillFlag = false;
    }

    /// <summary>Does nothing: the server counts kills towards quests from the finish request.</summary>
    public void CountQuestSubjugation()
    {
    }

    // The slots' keys are kept, since a battle reads the ordered items every frame.
    static readonly Dictionary<int, NumberedKeys> ItemKeys = [], ManualItemKeys = [];

    static NumberedKeys ItemSlotKeys(int charaID) => SlotKeys(ItemKeys, "DF", charaID);

    /// <summary>
    /// The cache is looked up by charaID alone, so each dictionary must be used with one prefix: DF
    /// with ItemKeys and DFM with ManualItemKeys. It is static, so the keys outlive a single
    /// battle.
    /// </summary>
    static NumberedKeys SlotKeys(Dictionary<int, NumberedKeys> known, string prefix, int charaID) =>
        known.TryGetValue(charaID, out var keys) ? keys : known[charaID] = new(prefix + charaID);

    /// <summary>Whether an ordered item of a member, set or manual, passes a test; makes no list.</summary>
    public bool IsAnyItemDF(int charaID, bool withManual, Predicate<int> test) =>
        IsAnyItemSlot(ItemSlotKeys(charaID), test) || (withManual && IsAnyItemSlot(SlotKeys(ManualItemKeys, "DFM", charaID), test));

    bool IsAnyItemSlot(NumberedKeys keys, Predicate<int> test)
    {
        // A missing slot reads as 0 and ends the loop, so slots holding 5, 0 and 8 offer just the
        // 5 to the test.
        for (var slot = 0; GetInt(keys[slot], 0) is > 0 and var df; slot++)
        {
            if (test(df))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The number of items found so far doubles as the next slot number, so slots are read from 0
    /// without gaps and the result is empty if slot 0 is.
    /// </summary>
    List<int> GetItemSlots(NumberedKeys keys)
    {
        var items = new List<int>();
        while (GetInt(keys[items.Count], 0) is > 0 and var df)
            items.Add(df);
        return items;
    }

    /// <summary>
    /// The prefix already contains the character's id: for character 12, slot 0 of the set items is
    /// written under DF120. The spelling has to match the keys that SlotKeys builds for reading.
    /// </summary>
    void SetItemSlots(string prefix, IEnumerable<int> items)
    {
        foreach (var (slot, df) in items.Index())
            SetData(prefix + slot, df);
    }

    /// <summary>A skill that a player ordered by hand.</summary>
    public class InterruptSkill(int member, int skillNO, int turn, bool cancel)
    {
        public const int BlazeArtsSlot = 99;

        /// <summary>
        /// The fields take their first values from the constructor parameters of the same names.
        /// They stay writable, and PendingSkills yields the queued object itself, so a change to it
        /// alters the order in the queue.
        /// </summary>
        public int skillNO = skillNO;
        public int member = member;
        public int turn = turn;
        public bool cancel = cancel;
    }

    /// <summary>An item that a player ordered by hand.</summary>
    public class InterruptItem(int chara, int itemNO, int df, int turn, bool cancel)
    {
        public int chara = chara;
        public int itemNO = itemNO;
        public int df = df;
        public int turn = turn;
        public bool cancel = cancel;
    }
}
