using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    const int BlazeArtsSlot = MultiPlay_BattleData.InterruptSkill.BlazeArtsSlot;

    /// <summary>Plays the skill at the head of the queue; an empty slot or an unfilled blaze-arts gauge gives the turn end alone.</summary>
    public bool InterruptSkillAttack(Member actor)
    {
        var slot = m_battleData.InterruptSkillList[m_battleData.SkillCount].skillNO;
        if (OrderedSkill(actor, slot) is { } skill)
            SkillAttackLog(actor, skill, slot, isReserve: false);
        EndTurn(actor);
        return true;
    }

    /// <summary>Plays the item at the head of the queue; false, with nothing written, when no copy can be used.</summary>
    public bool InterruptItemUse(Member member)
    {
        var order = m_battleData.InterruptItemList[m_battleData.ItemCount];
        if (!member.IsChara || m_battleData.GetBattleCharaDataFromID(order.chara)?.FindCheapestCopy(order.df) is not { } item)
            return false;
        ItemUseLog(member, item, interrupt: true, wdraw: false, shinshiki: false);
        EndTurn(member);
        return true;
    }

    ActiveSkill? OrderedSkill(Member actor, int slot)
    {
        if (slot != BlazeArtsSlot)
            return MasterData.Skill.Find(actor.CharaMemberData?.GetActiveSkillID(slot) ?? 0);
        return m_battleData.OwnerCharaData is { BlazeArtsGauge: >= Member.FullGauge } ? actor.GetBlazeArtsSkill() : null;
    }

    Member? NextOrderedSkillUser()
    {
        for (; m_battleData.HasPendingSkill; m_battleData.SkillCount++)
        {
            var order = m_battleData.InterruptSkillList[m_battleData.SkillCount];
            if (!order.cancel && m_battleData.GetMemberDataFromUniqueID(order.member) is { } member)
                return member;
        }
        return null;
    }

    MultiPlay_BattleData.InterruptItem? NextOrderedItem()
    {
        for (; m_battleData.HasPendingItem; m_battleData.ItemCount++)
        {
            var order = m_battleData.InterruptItemList[m_battleData.ItemCount];
            if (!order.cancel && m_battleData.GetBattleCharaDataFromID(order.chara) != null)
                return order;
        }
        return null;
    }

    // True also when a tutorial talk comes first, which leaves the order waiting.
    bool TryOrderedItem(MultiPlay_BattleData.InterruptItem order)
    {
        if (ChooseItemUser(order.chara) is not { } user)
            return false;
        OpenAction(user);
        return BattleLog_ADV(user) || InterruptItemUse(user);
    }

    /// <summary>The party's leader if able to act, else its first member who is.</summary>
    Member? ChooseItemUser(int charaID)
    {
        if (GetCharaDataFromID(charaID) is not { } chara)
            return null;

        Member? firstAble = null;
        foreach (var record in chara.MemberList.Values)
        {
            if (m_battleData.GetMemberData(Member.PartyTeam, charaID, record.Index) is not { IsActive: true, IsActionBanned: false } member)
                continue;
            if (record.DF == chara.LeaderDF || (record.DF == 1 && chara.LeaderDF is 1 or 2))
                return member;
            firstAble ??= member;
        }
        return firstAble;
    }
}
