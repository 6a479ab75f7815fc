/*
 * Spawns the dialog from its template, fills it with cells for the rewards and destroys it once
 * closed. Callers run Create and then Init; OnDecide starts the closing, and OnCloseEnd removes
 * the object at its end.
 */
namespace Greenvine.Game;

/// <summary>The bonus rewards that a draw has earned, as item cells.</summary>
public partial class DialogGachaBenefits : UIWindowBase
{
    public const string TemplatePath = "UI/Dialog/Dialog_PurchaseBenefits";

    public Grid m_trItemBarRootGrid;

    public static DialogGachaBenefits Create() => Prefab.Spawn<DialogGachaBenefits>(TemplatePath);

    public void Init(List<PresentInfo> rewards)
    {
        // A reward may carry items, currency and characters together, and a null list counts as
        // empty.
        foreach (var reward in rewards)
        {
            foreach (var item in reward.ITEM ?? [])
                ItemBar.Create(m_trItemBarRootGrid.Owner).Init(item.DF, item.QTY, item.TRT, item.CNT, 0, forceDispNum: true, place: 0);
            foreach (var wealth in reward.WTH ?? [])
                ItemBar.Create(m_trItemBarRootGrid.Owner).Init((EWealthKind)wealth.DF, wealth.CNT);
            foreach (var chara in reward.CHR ?? [])
                ItemBar.Create(m_trItemBarRootGrid.Owner).InitChara(chara.CHARA_DF);
        }

        // Placed after the loop so that the grid arranges the finished set of cells.
        m_trItemBarRootGrid.Reposition();
        Bringin();
    }

    public void OnDecide()
    {
        UISound.Play(eSoundID.system_000);
        OnClose();
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Owner.Destroy();
    }
}
