namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>An action that may use up the item chosen in the HUD, and brings items back.</summary>
    public abstract class SubUseItemBase : SubBase
    {
        /// <summary>Asks before a protected item is used; says whether it did ask.</summary>
        protected bool AskIfProtected(InventoryInfo? item)
        {
            if (item is not { HLD: not 0 })
                return false;

            CreateHoldItemDialog("確定使用已設定保護的道具嗎？");
            return true;
        }

        protected bool TakeItemAnswer(ResponseDataCommon answer)
        {
            if (TakeAnswer(answer))
                return true;

            State.DispAllNotice(false);
            State.DispAnyQuestAcheive();
            return false;
        }

        protected static void UpdateHealItemCount()
        {
            if (Game_Manager.GetInst() is var field && field != null)
                field.UpdateHealItemCount();
        }
    }
}
