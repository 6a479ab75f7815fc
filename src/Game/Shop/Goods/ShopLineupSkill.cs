/*
 * Lists trait ids as rows, skipping those below 1 with a warning, and hides itself when no row is
 * left: [0, 12] shows one row, [0] none.
 */
namespace Greenvine.Game;

/// <summary>The traits that a gacha's equipment item can come with.</summary>
public class ShopLineupSkill : UIListViewBase<ShopLineupSkillItem>
{
    public void Init(int[] traitIds)
    {
        if (traitIds.Length == 0)
        {
            Owner.SetActive(false);
            return;
        }

        Clear();
        foreach (var id in traitIds)
        {
            if (id < 1)
            {
                Log.Warning("変な特性がある " + id);
                continue;
            }

            GetObject().Init(id);
        }

        Owner.SetActive(UseCount > 0);
        Reposition();
    }
}
