/*
 * Carries changes made in the party menu over to the shared member data of a field session.
 * UpdateMultiMember runs on each change of screen and when the menu closes, and Push updates one
 * member's look, gauges and hit points. Weapon and shield changes are found by comparing with the
 * snapshot in m_vPrevMember, which CopyMemberInfo must have taken before the changes were made.
 */
namespace Greenvine.Game;

public partial class PartyTopManager
{
    /// <summary>On the field, hands the room what the menu changed: looks, stats, emptied skill gauges of a new weapon or shield, and the leader.</summary>
    public void UpdateMultiMember()
    {
        if (!System_MenuManager.IsField())
            return;

        var party = GameStateManager.Instance.sParty;
        var items = GameStateManager.Instance.Inventory.All;
        if (RealtimeView_MultiPlay.CurrentCharaData is { } mine)
        {
            foreach (var slot in party.FRM)
            {
                var member = party.MMB.Find(member => member.DF == slot.DF);
                var shared = mine.GetCharaMemberDataFromDF(slot.DF);
                if (member == null || shared == null)
                    continue;

                Push(shared, member, m_vPrevMember.Find(prev => prev.DF == slot.DF), items);
            }
        }

        // This step does not depend on CurrentCharaData: the leader is replaced when no player
        // exists or when the player's look differs from the party data.
        if (party.MMB.Find(member => member.DF == party.GetLeaderID()) is { } leader)
        {
            var player = Game_Chara_MA_Player.GetInst();
            var look = GameUtil.ConvertFromCharaDetail(leader, items);
            if (player == null || !look.Compare(player.GetMakeCharaData()))
            {
                Log.Info("リーダーキャラを更新する");
                RealtimeView_MultiPlay.ChangeLeader(RealtimeView_MultiPlay.PlayerID, UIDefine.GetCharaID(leader.DF), false);
            }
        }

        // Renews the snapshot after the comparison; otherwise the next call would see the same
        // weapon change and empty the gauge again.
        CopyMemberInfo();
    }

    static void Push(MultiPlay_CharaMemberData shared, PartyMember member, PartyMember? before, List<InventoryInfo> items)
    {
        var look = GameUtil.ConvertFromCharaDetail(member, items);
        if (shared.MakeCharaData == null || !look.Compare(shared.MakeCharaData))
        {
            Log.Info("キャラを更新する " + member.DF);
            shared.UpdateFromMakeCharaData(look);
        }

        // A member that joined after the snapshot has nothing to compare with, so its gauges stay.
        if (before != null && member.EQU.WR != before.EQU.WR)
        {
            Log.Info("武器変更 " + member.DF);
            shared.SP0 = 0;
        }

        if (before != null && member.EQU.WL != before.EQU.WL)
        {
            Log.Info("盾 " + member.DF);
            shared.SP1 = 0;
        }

        // GetTotalParam gets a detail built from the member's level, FDM and equipment, because
        // the party record is of another type.
        var detail = new CharaDetail { DF = member.DF, EQU = member.EQU, STT = new CharaStatus { LV = member.LV, FDM = member.FDM } };
        var total = GameUtil.GetTotalParam(detail, member.EQU, [], items);
        shared.HPMax = total.HP;
        // HP 120 drops to 100 when the new maximum is 100, but stays 120 when the maximum rises to
        // 200: gear does not heal.
        shared.HP = Math.Clamp(shared.HP, 0, shared.HPMax);
    }
}
