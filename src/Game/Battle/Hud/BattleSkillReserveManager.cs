/*
 * Holds one child entry for each reservation, and the entry's name is its place in the queue. Add
 * names a clone from the running count, fills it and lists it; Remove takes the first match out
 * and lets it slide away. Both end in Relayout, which sorts the grid by name and moves the next
 * mark. Skills stand before items, in the layout, in the mark and in DeleteReserve.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The queue of reserved skills and items of every player of the battle, in the order in which they will be used.</summary>
public partial class BattleSkillReserveManager : Component
{
    public const string EntryPath = "Game/UI/BattleArea/Skill_Rec_Info";
    /// <summary>
    /// Puts items behind skills: an item added at count 2 is "1002", and a skill added after it is
    /// "0003" and sorts first. This holds while count stays below 1000.
    /// </summary>
    const int ItemNames = 1000;

    public int SkillCount;
    public int ItemCount;
    public MultiPlay_BattleData? m_battleData;
    public List<SceneObject> ReserveUiList = [];
    /// <summary>
    /// Rises with each entry and isn't lowered on removal, so a new entry can't take a name still
    /// in use.
    /// </summary>
    public int count;

    public void Init()
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        SkillCount = m_battleData?.SkillCount ?? 0;
        ItemCount = m_battleData?.ItemCount ?? 0;
    }

    public void AddReserveSkill(Member memberData, int skillListNo, int interruptIndex) =>
        Add(count.ToString("D4"), entry => entry.Init(memberData, skillListNo, interruptIndex));

    public void AddReserveItem(MultiPlay_BattleCharaData charaData, int df, int itemListId) =>
        Add((count + ItemNames).ToString("D4"), entry => entry.Init(charaData, df, itemListId));

    // The entry is filled before the next mark is placed, since filling it hides its mark.
    void Add(string name, Action<BattleSkillReserveItem> init)
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        var entry = BuiltIn.Require<SceneObject>(EntryPath).Clone(Owner);
        entry.Name = name;
        count++;
        entry.SetActive(true);
        init(entry.Get<BattleSkillReserveItem>()!);
        ReserveUiList.Add(entry);
        Relayout();
    }

    public void CancelReserveSkill(Member memberData, int skillIndex, int interruptIndex) => Remove(entry =>
        entry.IsSkill() && entry.GetSkillIndex() == skillIndex && entry.GetInterruptIndex() == interruptIndex
        && entry.GetMemberUniqueID() == memberData.UniqueID);

    /// <summary>
    /// Matches by player alone, so the player's oldest listed item goes.
    /// </summary>
    public void CancelReserveItem(MultiPlay_BattleCharaData cahraData) =>
        Remove(entry => !entry.IsSkill() && entry.GetCharaID() == cahraData.CharaID);

    /// <summary>
    /// Drops the entry at the front: the oldest skill, or the oldest item when no skill is left.
    /// Does nothing on an empty queue.
    /// </summary>
    public void DeleteReserve()
    {
        if (!Remove(entry => entry.IsSkill()))
            Remove(entry => !entry.IsSkill());
    }

    bool Remove(Func<BattleSkillReserveItem, bool> matches)
    {
        var found = ReserveUiList.FirstOrDefault(entry => entry.Get<BattleSkillReserveItem>() is var item && item != null && matches(item));
        if (found == null)
            return false;
        // Unlisted before its exit plays, so the mark passes on at once while the old entry is
        // still sliding out.
        ReserveUiList.Remove(found);
        found.Get<BattleSkillReserveItem>()!.Delete();
        Relayout();
        return true;
    }

    public void DeleteAllReserve()
    {
        foreach (var entry in ReserveUiList)
        {
            // Detached first, so the Relayout below finds none of these entries under the grid. No
            // exit is played.
            entry.SetParent(null);
            entry.Destroy();
        }
        ReserveUiList.Clear();
        Relayout();
    }

    void Relayout()
    {
        var grid = Owner.Get<Arranger>();
        if (grid != null)
        {
            grid.SortByName = true;
            grid.Reposition();
        }
        NextMarkUpdate();
    }

    /// <summary>Marks the entry that will be used first: the oldest skill, or the oldest item when no skill waits.</summary>
    public void NextMarkUpdate()
    {
        foreach (var entry in ReserveUiList)
        {
            // Marked when no listed name is smaller. The names have four digits, so ordinal order
            // is numeric order: of "0003" and "1002" the first is marked.
            if (entry.Get<BattleSkillReserveItem>() is var item && item != null)
                item.SetNext(!ReserveUiList.Exists(other => string.CompareOrdinal(other.Name, entry.Name) < 0));
        }
    }
}
