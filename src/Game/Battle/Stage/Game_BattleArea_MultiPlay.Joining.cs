/*
 * Brings newcomers into a running battle: players, companions and enemies called by other enemies.
 * The numbered commands do the single steps, and the Join sequences string them together: mark
 * clients as not loaded, create the member, wait for loading, then announce. Ids arrive as text,
 * and a command whose id is no number or fits no member does nothing.
 */
namespace Greenvine.Game;

public partial class Game_BattleArea_MultiPlay
{
    const string JoinedText = "{0}已經參戰！";

    /// <summary>Whether there is room for another enemy, counting the chests of the fallen.</summary>
    public bool CommandJoinEnemy0() => m_battleData.EnemyMemberList.Values.Count(enemy => enemy.IsActive || enemy.DropItem != 0) < EnemySpots;

    /// <summary>Creates a copy of the calling enemy, and makes it the target of the current direction.</summary>
    public void CommandJoinEnemy1(string command)
    {
        if (MemberOf(command) is not { EnemyMemberData: { } kin } caller)
            return;

        // Copies kind and level but takes the next index: with three enemies on the list, the new
        // one is number 4.
        var called = m_battleData.AddEnemy(new MultiPlay_EnemyMemberData(kin.DF, m_battleData.EnemyMemberList.Count + 1, kin.Level));
        called.ActionTime = caller.ActionTime;
        CreateMember(called, true);
        Hud.m_targetManager.Add(called);
        // Needs a running direction, whose later steps find the new enemy through this register.
        CurrentCinema().SetRegister("@TargetMember0", called.UniqueID);
    }

    public void CommandJoinMember0(string command)
    {
        if (MemberOf(command) is not { } member)
            return;

        CreateMember(member, true);
        // SetCharacterObj and ReturnToPlace leave burst members out, so the mark must go for the
        // newcomer to be shown.
        m_battleData.GetBattleCharaDataFromID(member.ID)?.IsBurst = false;
    }

    public void CommandJoinMember1(string command)
    {
        if (MemberOf(command) is not { CharaData: { } player } member)
            return;

        InformationManager.Instance.Init(string.Format(JoinedText, player.DispName));
        Battle_Sound_Manager.GetInst().PlayVoice(member, EBattleVoiceID.eBATTLEJOIN);
    }

    public void CommandJoinNPC0(string command)
    {
        if (MemberOf(command) is not { } member)
            return;

        // Built at its own spot, not out of sight, and shrunk to nothing instead. This works at
        // once because CreatePartyMember sets BattleObject before the model has loaded.
        CreateMember(member, false);
        if (member.BattleObject != null)
            member.BattleObject.LocalScale = Vector3.Zero;
    }

    public void CommandJoinNPC1(string command1, string command2)
    {
        if (MemberOf(command1) is not { } joiner || !int.TryParse(command2, out var points))
            return;

        joiner.SP0 = joiner.SP1 = points;
        // Fits the joiner among the members whose time is above 1. Starting at 0 against times 5
        // and then 3, it takes 5, then drops to 2.99, just under the second.
        foreach (var member in m_battleData.Members.Where(member => member.ActionTime > 1))
        {
            if (joiner.ActionTime <= 1)
                joiner.ActionTime = member.ActionTime;
            else if (joiner.ActionTime > member.ActionTime)
                joiner.ActionTime = member.ActionTime - 0.01f;
        }

        if (joiner.CharaData != null)
            InformationManager.Instance.Init(string.Format(JoinedText, joiner.Name));
        // Must follow the new action time, or the icons would show the old order.
        MoveTurnIcons();
    }

    MultiPlay_BattleMemberData? MemberOf(string uniqueID) =>
        int.TryParse(uniqueID, out var id) ? m_battleData.GetMemberDataFromUniqueID(id) : null;

    Steps JoinMembers(string[] uniqueIDs)
    {
        // Comes before the creation: with the loaded marks of the battle's start still standing,
        // the wait below could end at once.
        AskEveryoneToLoad();
        Array.ForEach(uniqueIDs, CommandJoinMember0);
        yield return Wait.For(AwaitNewcomers());
        Array.ForEach(uniqueIDs, CommandJoinMember1);
    }

    Steps JoinEnemy(string callerID)
    {
        // A full stage ends the call before anyone is marked as loading.
        if (!CommandJoinEnemy0())
            yield break;

        AskEveryoneToLoad();
        CommandJoinEnemy1(callerID);
        while (!m_battleData.IsLoaded())
            yield return Wait.Frame;
    }

    Steps JoinNPC(string uniqueID, string points)
    {
        // Only the local player is marked here, while the other two sequences mark every
        // participant.
        m_battleData.SetLoaded(RealtimeView_MultiPlay.PlayerID, false);
        CommandJoinNPC0(uniqueID);
        yield return Wait.For(AwaitNewcomers());
        CommandJoinNPC1(uniqueID, points);
    }

    void AskEveryoneToLoad()
    {
        foreach (var chara in m_battleData.CharaList.Values)
            m_battleData.SetLoaded(chara.CharaID, false);
    }

    Steps AwaitNewcomers()
    {
        // Waits for the participants and for this client's direction assets, as both are needed
        // before the newcomer is presented.
        while (!m_battleData.IsLoaded() || !IsLoadCinemaAssets())
            yield return Wait.Frame;
    }
}
