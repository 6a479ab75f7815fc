/*
 * Shows one kind of wealth as a card with its icon, name and amount, and under the name either a
 * description or, for eCALL, the free and paid parts. Build makes the widgets and fills the
 * fields; Init then writes a kind's values into them and can be called again for another kind.
 */
namespace Greenvine.Game;

/// <summary>One kind of wealth and how much of it the player holds.</summary>
public class ImportantListItem : Component
{
    public Picture m_txIcon;
    public Picture m_txFaceIcon;
    public Label m_sName;
    public Label m_sHaveNum;
    public Label m_sDetail;
    public SceneObject m_goCallRoot;
    public Label m_sFreeNum;
    public Label m_sCompensationNum;
    public Sprite m_sBackground;

    public void Init(int kind)
    {
        // The kind must have a master record, which the list checks before it calls; without one
        // the lines below would throw.
        var master = MasterData.Wealth.Find(kind)!;
        // The amount includes the paid part: 1,200 held with 200 paid is shown as 1,000 free.
        var (amount, paid) = (GameStateManager.Instance.GetWealth(kind), GameStateManager.Instance.GetWealthCompensation(kind));
        var isCall = kind == (int)EWealthKind.eCALL;
        GameUtil.SetWealthIcon(kind, m_txIcon, m_txFaceIcon);
        (m_sName.Text, m_sDetail.Text, m_sHaveNum.Text) = (master.NAME, master.DESC, $"{amount:N0}");
        (m_sFreeNum.Text, m_sCompensationNum.Text) = ($"{amount - paid:N0}", $"{paid:N0}");
        m_goCallRoot.SetActive(isCall);
        m_sDetail.Owner.SetActive(!isCall && !string.IsNullOrEmpty(master.DESC));
        // The list sorts its rows by name as text. Padding to eight digits makes 9 come before 10,
        // which plain "9" and "10" would not.
        Owner.Name = master.SORT.ToString("D8");
    }

    internal static void Build(Layout<ImportantListItem> ui, ImportantListItem item)
    {
        var card = ui.Card().AsRow(16).Padding(8, 6, 16, 6);
        var frame = card.ItemFrame(80, rarity: 0);
        (item.m_sBackground, item.m_txIcon, item.m_txFaceIcon) = (card, frame.Picture(), frame.Picture().Size(36).At(Pivot.TopLeft));

        var texts = card.Column(gap: 2).Centered();
        item.m_sName = texts.Text(Style.Heading with { Size = 23 });
        // The description and the free and paid parts share this group, since Init shows one of
        // them at most.
        var remarks = texts.Group();
        item.m_sDetail = remarks.Text(Style.Caption with { Size = 18 });

        var parts = remarks.Row(gap: 10);
        item.m_goCallRoot = parts;
        parts.Text(Style.Caption, "免費");
        item.m_sFreeNum = parts.Text(Style.Strong).Width(120);
        parts.Text(Style.Caption, "付費");
        item.m_sCompensationNum = parts.Text(Style.Strong);
        item.m_sHaveNum = card.Plate().Size(164, 46).Centered().Text(Style.Strong).AtEnd();
    }
}
