namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    const int PlayerCharaID = 1;
    const int SecondPlayerCharaID = 2;

    public readonly Dictionary<int, List<EXPTable>> sCharaEXPTable = [];

    /// <summary>The battle party in formation order.</summary>
    public readonly List<PartyCharaData> partyCharaDataList_Player = [];

    public int iLeaderID;

    public static List<PartyCharaData> GetPartyCharaDataList() => Instance.partyCharaDataList_Player;

    public static MakeCharaData? GetPartyCharaMakeData(int df) =>
        sInstance == null ? null : sInstance.partyCharaDataList_Player.Find(chara => chara.DF == df)?.makeCharaData;

    public static MakeCharaData? GetMemberCharaMakeData(int df) =>
        Instance.sParty?.GetMember(df) is { } member ? GameUtil.ConvertFromCharaDetail(member, Instance.Inventory) : null;

    public static MakeCharaData? GetPlayerCharaMakeData() =>
        GetMemberCharaMakeData(PlayerCharaID) ?? GetMemberCharaMakeData(SecondPlayerCharaID);

    public PartyCharaData GetLeader()
    {
        if (RealtimeView_MultiPlay.IsEnabled && RealtimeView_MultiPlay.CurrentCharaData is { } record)
        {
            foreach (var (index, member) in record.MemberList)
            {
                if (member.CharaID == record.LeaderDF && index < partyCharaDataList_Player.Count)
                    return partyCharaDataList_Player[index];
            }
        }

        return partyCharaDataList_Player[iLeaderID];
    }

    public void ModifyPartyInfo(ResponseDataCommon common)
    {
        if (common.PTY is not { } incoming)
            return;

        sParty ??= incoming;
        sParty.FRM = incoming.FRM ?? sParty.FRM;
        sParty.ITM = incoming.ITM ?? sParty.ITM;
        if (incoming.MMB != null)
        {
            MergeMembers(incoming);
            if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
                own.TakeStoredLevels(sParty);
            LauncherBase.ShowStoredLevel();
            partyCharaDataList_Player.Clear();
            if (!TutorialManager.Instance.GetFlag(eTutorial.End_FieldTutorial))
            {
                BuildTutorialParty(incoming);
                return;
            }

            partyCharaDataList_Player.AddRange(sParty.GetBattleMember().Select(member => MakePartyChara(member, Inventory)));
            FollowTheParty();
            foreach (var member in incoming.MMB.Where(member => member.EXP_LV is { Count: > 0 }))
                sCharaEXPTable[member.DF] = member.EXP_LV!;
        }

        sParty.SortMember();
    }

    /// <summary>
    /// The own character of the room follows a party that changed while it stands on the field, as when a companion joins there: its
    /// battles are fought by the room's member records, and a member whom they lack would be paid for a battle that it never fought.
    /// </summary>
    void FollowTheParty()
    {
        // A party with nobody formed to fight, as an answer that names its members alone leaves a party never given its formation, is
        // nothing to follow.
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } own || partyCharaDataList_Player.Count == 0
            || own.Follows(partyCharaDataList_Player) || own.IsBattleOrResult)
            return;

        own.SaveMemberState();
        RealtimeView_MultiPlay.ChangeLeader(RealtimeView_MultiPlay.PlayerID, UIDefine.GetCharaID(sParty.GetLeaderID()), true);
    }

    void MergeMembers(PartyInfo incoming)
    {
        sParty.BA_USG_CNT = incoming.BA_USG_CNT;
        var stored = sParty.MMB ??= [];
        if (stored == incoming.MMB)
            return;

        var hadMembers = stored.Count > 0;
        foreach (var member in incoming.MMB)
        {
            if (hadMembers && sParty.GetMember(member.DF) == null && !sMemberDFList.Contains(member.DF))
            {
                Log.Info($"メンバー加入！{member.DF}");
                sMemberDFList.Add(member.DF);
            }

            stored.ReplaceOrAdd(member, other => other.DF == member.DF);
        }
    }

    // The first battles are fought with a shipped party, in which only the player's own character is real.
    void BuildTutorialParty(PartyInfo incoming)
    {
        var party = GameUtil.GetDummyResponse2<PartyInfo>("TutorialServerData/PartyInfo");
        var items = GameUtil.GetDummyResponse2<InventoryList>("TutorialServerData/PartyInv");
        foreach (var member in party.GetBattleMember())
        {
            var real = member.DF == PlayerCharaID ? incoming.GetMember(PlayerCharaID) : null;
            partyCharaDataList_Player.Add(real != null ? MakePartyChara(real, Inventory) : MakePartyChara(member, items));
        }
    }

    static PartyCharaData MakePartyChara(PartyMember member, InventoryList items)
    {
        var build = GameUtil.ConvertFromCharaDetail(member, items);
        build.lv = member.LV;
        return new PartyCharaData(member) { makeCharaData = build, battleCharaData = new BattleCharaData() };
    }
}
