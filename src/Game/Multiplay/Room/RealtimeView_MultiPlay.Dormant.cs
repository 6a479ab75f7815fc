/*
 * Keeps the room's alchemy and quest calls usable with no state behind them. Both lists are null,
 * so lookups give null and progress is not counted. The Send_ methods still send, and receivers
 * with empty bodies take the messages. StartAlchemy also sends a banner, which has a working
 * receiver elsewhere in the class.
 */
namespace Greenvine.Game;

// Room alchemy and room quests belong to the protocol, but no room keeps their records: the messages are accepted and change nothing.
public sealed partial class RealtimeView_MultiPlay
{
    /// <summary>
    /// Null, not empty: a caller has to test the list itself before reading it.
    /// </summary>
    public static Dictionary<int, MultiPlay_AlchemyData>? AlchemyList => null;
    public static Dictionary<int, MultiPlay_QuestData>? QuestList => null;

    public static MultiPlay_AlchemyData? GetAlchemyDataFromCharaID(int charaID) => AlchemyList?.GetValueOrDefault(charaID);
    public static MultiPlay_QuestData? GetQuestDataFromDF(int df) => QuestList?.GetValueOrDefault(df);
    /// <summary>
    /// The owner's id travels as the message's key.
    /// </summary>
    public static void StartAlchemyMaterialSelect(int ownerID, int index, int charaID) =>
        Send_AlchemyMaterialSelectStart(ownerID, index, charaID);
    public static void QuestOrder(int df, int charaID) => Send_QuestOrder(df, charaID);
    /// <summary>
    /// The lookup gives null, so the addition is skipped. The charaID plays no part in it.
    /// </summary>
    public static void QuestDelivery(int df, int charaID, int count) => GetQuestDataFromDF(df)?.ProgressCount += count;
    public static void QuestSubjugation(int df, IReadOnlyList<int> charaIDList, int count) =>
        GetQuestDataFromDF(df)?.ProgressCount += count;

    // With no records to keep, there is nothing to step or to send.
    public void UpdateAlchemy() { }
    public void SyncAlchemyData() { }
    public void UpdateQuest() { }
    public void SyncQuestData() { }

    public static void StartAlchemy(int charaID, int keyword1, int keyword2, int keyword3)
    {
        // Built only to obtain its map for the message; it is not stored, so a later lookup for
        // charaID still gives null.
        var run = new MultiPlay_AlchemyData(charaID) { Keyword01 = keyword1, Keyword02 = keyword2, Keyword03 = keyword3 };
        Send_AlchemyData(charaID, run.ToDictionary(), bNew: true);
        // For a member not held here the name passed on is null.
        Send_InformationMessage(FreeAlchemyBannerOf(GetCharaDataFromID(charaID)?.DispName));
    }

    /// <summary>
    /// bNew only chooses the receiver; the payload has the same form either way.
    /// </summary>
    public static void Send_AlchemyData(int key, Dictionary<string, object> obj, bool bNew) =>
        Call(bNew ? nameof(Receive_AlchemyData) : nameof(Receive_AlchemyData_Update), CallTarget.Others,
            new RpcAlchemyData { key = key, obj = obj });

    public static void Send_AlchemyMaterialSelectStart(int key, int index, int charaID) => Call(
        nameof(Receive_AlchemyMaterialSelectStart),
        CallTarget.AllViaServer,
        new RpcAlchemyMaterialSelectStart { key = key, index = index, charaID = charaID });

    public static void Send_QuestData(int key, Dictionary<string, object> obj, bool bNew) =>
        Call(bNew ? nameof(Receive_QuestData) : nameof(Receive_QuestData_Update), CallTarget.Others,
            new RpcQuestData { key = key, obj = obj });

    public static void Send_QuestOrder(int df, int charaID) =>
        Call(nameof(Receive_QuestOrder), CallTarget.All, new RpcQuestOrder { df = df, charaID = charaID });

    /// <summary>
    /// The bodies are empty, but the methods are still needed: a call finds its receiver by name,
    /// and Send_QuestOrder, for one, names Receive_QuestOrder. Renaming one also changes the name
    /// that is sent to other clients.
    /// </summary>
    [RoomCall] static void Receive_AlchemyData(byte[] msgpack) { }
    [RoomCall] static void Receive_AlchemyData_Update(byte[] msgpack) { }
    [RoomCall] static void Receive_AlchemyMaterialSelectStart(byte[] msgpack) { }
    [RoomCall] static void Receive_QuestData(byte[] msgpack) { }
    [RoomCall] static void Receive_QuestData_Update(byte[] msgpack) { }
    [RoomCall] static void Receive_QuestOrder(byte[] msgpack) { }
    [RoomCall] static void Receive_EnemyIDTable(byte[] msgpack) { }
    [RoomCall] static void Receive_GimmickIDTable(byte[] msgpack) { }
}
