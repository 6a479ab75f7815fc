/*
 * Answers a delivery request inside Init itself, as undecided and with no selection.
 */
namespace Greenvine.Game;

[Unbuilt]
public class QuestDeliveryManager : Component
{
    public void Init(
        int materialId, List<InventoryInfo> candidates, int minNum, int maxNum, Action<bool, List<InventoryInfo>?, bool> callback, bool tenTimes) =>
        callback(false, null, false);
}
