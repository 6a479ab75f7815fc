/*
 * Defines the two modes of the use-item menu, which differ in their master list, their test for
 * need, their server call and their circle. The base class drives them: it asks CountUseNum while
 * rebuilding its lists and calls UseItemAPI once entries are chosen. Both pass the server's answer
 * to OnUsed, together with the values that were sent for use.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game;

public partial class Game_UI_Launcher_UseItem
{
    /// <summary>The items that restore HP.</summary>
    public sealed class FieldUseItemSubHeal : FieldUseItemSubBase
    {
        public override List<FieldItem> GetFieldItemList() => MasterData.FieldItem.FindList(eFieldItemUse.HPHeal);

        /// <summary>
        /// A member at 80 of 100 HP counts as in need, one at 100 of 100 does not.
        /// </summary>
        public override int CountUseNum(int iCountMax, FieldItem clsUseItem) =>
            CountFor(iCountMax, clsUseItem, member => member.HP < member.HPMax);

        public override void UseItemAPI(long[] lUseItemAry, float[] fHealRateAry, int[] iHealStateAry, bool bOthers) =>
            NetworkManager.ItemHeal(lUseItemAry, res => OnUsed(res, eItemMode.Heal, fHealRateAry, iHealStateAry, bOthers));

        public override void UpdateCircleEffect(bool bOthers) =>
            ShowCircle(bOthers, eUseItemEffect.HealCircle, insteadOf: eUseItemEffect.RecoveryCircle);
    }

    /// <summary>The items that cure abnormal states.</summary>
    public sealed class FieldUseItemSubCure : FieldUseItemSubBase
    {
        public override List<FieldItem> GetFieldItemList() => MasterData.FieldItem.FindList(eFieldItemUse.Recovery);

        /// <summary>
        /// One matching state is enough for a member to count, and an item with an empty state list
        /// counts nobody.
        /// </summary>
        public override int CountUseNum(int iCountMax, FieldItem clsUseItem) =>
            CountFor(iCountMax, clsUseItem, member => clsUseItem.eStateList.Exists(member.IsState));

        public override void UseItemAPI(long[] lUseItemAry, float[] fHealRateAry, int[] iHealStateAry, bool bOthers) =>
            NetworkManager.ItemCure(lUseItemAry, res => OnUsed(res, eItemMode.Recovery, fHealRateAry, iHealStateAry, bOthers));

        public override void UpdateCircleEffect(bool bOthers) =>
            ShowCircle(bOthers, eUseItemEffect.RecoveryCircle, insteadOf: eUseItemEffect.HealCircle);
    }
}
