/*
 * Fills a dialog with one card for each kind of wealth held. Build creates the sorted rows, and
 * each Init clears them and takes cards from the base list anew.
 */
namespace Greenvine.Game;

/// <summary>Lists the currencies and other countable things that the player holds.</summary>
public class ImportantListManager : ListWindowBase<ImportantListItem>
{
    public const string TemplatePath = "UI/UI_Important_List";

    public void Init()
    {
        Owner.SetActive(true);
        Clear();
        foreach (var (kind, amount) in GameStateManager.Instance.adWealth)
        {
            if (amount > 0 && MasterData.Wealth.Find(kind) != null)
                GetObject().Init(kind);
        }

        // The cards are laid out first, so that the scroll position and the arrows are reset
        // against the new content.
        Reposition();
        m_sScroll.ResetPosition();
        m_sArrow.Reset();
        Bringin();
    }

    [Template(TemplatePath)]
    static void Build(Layout<ImportantListManager> ui, ImportantListManager list) =>
        list.m_sAnim = ui.Dialog(900, 620, title: OtherMenuManager.NameOf(OtherMenuManager.EMenuKind.eIMPORTANT), body: window =>
        {
            var rows = window.List(rowHeight: 96).Items(list, ImportantListItem.Build);
            // The order comes from the names that the cards give themselves, so the order of
            // adWealth does not matter.
            rows.Content.SortedByName();
            list.m_sArrow = rows.EndArrows();
            window.CloseButton(list.OnClose);
        });
}
