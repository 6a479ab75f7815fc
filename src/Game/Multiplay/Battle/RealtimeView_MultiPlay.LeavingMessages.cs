using Greenvine.Rooms;

namespace Greenvine.Game;

// Escapes, and what each participant decides after a defeat.
public sealed partial class RealtimeView_MultiPlay
{
    public static void Send_BattleEscapeRemove(int charaID, int uniqueID) =>
        Call(nameof(Func_BattleEscapeRemove), CallTarget.Master, new RpcBattleEscapeRemove { charaID = charaID, uniqueID = uniqueID });

    /// <summary>Gives up, or continues and pays with the wealth of kind <paramref name="df"/>.</summary>
    public static void Send_BattleContinue(int charaID, bool cont, int df) =>
        Call(nameof(Func_BattleContinue), CallTarget.AllViaServer, new RpcBattleContinue { charaID = charaID, flag = cont, df = df });

    public static void Send_BattleContinueJoin(int charaID) =>
        Call(nameof(Func_BattleContinueJoin), CallTarget.AllViaServer, new RpcBattleContinueJoin { charaID = charaID });

    public static void Send_ExtraQuestRetire(int charaID, bool isHost, int df) =>
        Call(nameof(Func_ExtraQuestContinue), CallTarget.AllViaServer,
            new RpcExqContinue { charaDF = charaID, isRoomHost = isHost, df = df });

    public static void Send_ExtraWithdrawalJoin(int charaID, bool isHost) =>
        Call(nameof(Func_ExtraWithdrawalJoin), CallTarget.AllViaServer,
            new RpcExqWithdrawalJoin { charaDF = charaID, isRoomHost = isHost });

    // A master client that takes part has already removed the guest while playing the script. Every participant plays it and
    // reports the escape, so a report is taken from a participant of that battle, for a member of the escaped player's party.
    [RoomCall]
    static void Func_BattleEscapeRemove(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcBattleEscapeRemove? message) || !IsInPartyOf(message.charaID, message.uniqueID))
            return;
        if (GetBattleDataFromCharaID(message.charaID) is not { } battle || TakesPartIn(battle) || !battle.CharaList.ContainsKey(sender.ID))
            return;
        battle.MemberList.Remove(message.uniqueID);
        battle.CharaList.Remove(message.charaID);
    }

    // The owner pays for a continue, so only the owner may choose one; any participant may give up.
    [RoomCall]
    static void Func_BattleContinue(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcBattleContinue? message))
            return;
        var senderID = IsFrom(sender, message.charaID) ? message.charaID : sender.ID;
        var chooser = GetBattleDataFromCharaIDContinueDecide(message.charaID)?.CharaList.GetValueOrDefault(senderID);
        if (chooser != null && (chooser.IsOwner || !message.flag))
            TellStage(message.charaID, stage => stage.Continue(message.flag, message.df));
    }

    [RoomCall]
    static void Func_BattleContinueJoin(byte[] payload, RoomPlayer sender)
    {
        if (Read(payload, out RpcBattleContinueJoin? message) && IsFrom(sender, message.charaID))
            TellStage(message.charaID, stage => stage.WithdrawalJoin(message.charaID));
    }

    [RoomCall]
    static void Func_ExtraQuestContinue(byte[] payload, RoomPlayer sender)
    {
        if (!Read(payload, out RpcExqContinue? message) || !IsFrom(sender, message.charaDF))
            return;
        TellStage(message.charaDF, stage =>
        {
            Log.Info("エクストラクエスト用のリタイア通知が届きました!!!!!!!!");
            stage.ExtraRetire(message.isRoomHost);
        });
    }

    [RoomCall]
    static void Func_ExtraWithdrawalJoin(byte[] payload, RoomPlayer sender)
    {
        if (Read(payload, out RpcExqWithdrawalJoin? message) && IsFrom(sender, message.charaDF))
            TellStage(message.charaDF, stage => stage.ExtraWithdrawalJoin(message.charaDF, message.isRoomHost));
    }

    /// <summary>Hands a decision to the local stage, if it is playing that character's battle.</summary>
    static void TellStage(int charaID, Action<Game_BattleArea_MultiPlay> tell)
    {
        var stage = Game_BattleArea_MultiPlay.SharedInstance;
        if (stage != null && TakesPartIn(GetBattleDataFromCharaIDContinueDecide(charaID)))
            tell(stage);
    }
}
