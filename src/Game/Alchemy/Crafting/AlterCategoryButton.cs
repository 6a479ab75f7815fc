namespace Greenvine.Game;

/// <summary>One kind of alchemy on the category page, with the number of its new recipes.</summary>
public class AlterCategoryButton : Component
{
    public EAlterKind m_eKind;
    public Label m_sBadge;
    public Button m_sButton;
    LockMark? m_sLockMark;

    public static AlterCategoryButton Add(Node page, AlterManager alter, EAlterKind kind, string title, string note) =>
        page.Child<AlterCategoryButton>((ui, button) =>
        {
            button.m_eKind = kind;
            // The card itself takes the taps: a window keeps them from whatever holds it. The three cards keep their size, and their
            // pictures fill them, standing together in the middle of a wider window: the slot and the card in it both keep theirs.
            var card = ui.Size(340, 460).KeepsSize().Window().KeepsSize().Named($"Category_{kind}");
            button.m_sButton = card.OnTap(alter.OnSelectCategory, kind).AsButton();
            card.Picture($"UI/Alchemy/category_{kind}");
            card.Text(Style.Display with { Size = 40 }, title).Centered();
            card.Rule();
            card.Text(Style.Caption, note).Centered().Margin(0, 0, 0, 8);

            var badge = ui.Badge().Scaled(1.4f).At(Pivot.TopLeft, 24, 24);
            button.m_sBadge = badge.Caption;
            if (kind != EAlterKind.eFOOD) return;

            var mark = ui.Plate().Size(280, 110).Hidden();
            mark.Icon(Glyph.Lock, 44).Align(Pivot.Center);
            mark.Text(Style.Strong, "調合等級5解鎖").Centered();
            button.m_sLockMark = ui.Add(new LockMark { m_goLockMark = mark });
        });

    public void Init(int num)
    {
        m_sBadge.Text = num.ToString();
        m_sBadge.Owner.Parent!.SetActive(num > 0);
    }

    public void SetEnable(bool enable)
    {
        m_sButton.IsEnabled = enable;
        if (m_sLockMark != null) m_sLockMark.Init(!enable, true);
    }
}
