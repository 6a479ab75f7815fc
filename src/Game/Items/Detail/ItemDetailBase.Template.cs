/*
 * Builds the layout of a detail view and stores its parts in the view's fields, which the Init
 * methods fill later. WriteFrame makes what the views share: the window, picture, name and close
 * button. Write adds the parts of an item below it, and the enemy view calls WriteFrame directly
 * because it needs none of them. Parts that exclude each other are built together with one of them
 * hidden, and the view switches them afterwards.
 */
namespace Greenvine.Game;

public partial class ItemDetailBase
{
    internal const float Width = 660;

    /// <summary>Writes an item's view; <paramref name="stats"/> adds to its plate.</summary>
    internal static void Write(Node ui, ItemDetailBase view, Action onClose, float height, Action<Node>? stats = null)
    {
        var (window, heading) = WriteFrame(ui, view, onClose, height, picture: 132);
        view.m_sLimitBreak = heading.QualityStars(30).Align(Pivot.Left);
        var remarks = heading.Row();
        remarks.Text(Style.Caption, "配方等級");
        view.m_sAlterLevel = remarks.Text(Style.Strong);
        var protect = remarks.Check("保護").Named("Protect").OnTap(view.OnSwitchFav);
        protect.Icon("mark_lock", 28);
        view.m_sFavToggle = protect;

        view.m_sDetail = window.Text(Style.Body with { Size = 21 }).Lines(2);
        var plate = window.Plate().Padding(18, 8, 18, 10);
        WriteQuality(plate.Row(), view);
        // Extra rows land in the same plate, under the quality row. A plain item passes nothing
        // here, and equipment adds its stats and elements.
        stats?.Invoke(plate);

        window.Section("技能").Parent!.Height(34);
        view.m_sSkillList = window.SkillRows(columns: 2);
        WriteTrait(window.Card().AsRow().Height(62).Padding(16, 4), view);
    }

    /// <summary>The window with the picture and the name. Gives it and the column beside the picture.</summary>
    private protected static (Node Window, Node Heading) WriteFrame(Node ui, ItemDetailBase view, Action onClose, float height,
        float picture)
    {
        // A window over the shade: it stands in the middle at its own size at every shape, however near the layout's edges it comes.
        view.m_sAnim = ui.Size(Width, height).At(Pivot.Center).InTheMiddle().KeepsSize().InAndOut();
        var window = ui.Window().Padding(32, 28).Gap(8);
        var top = window.Row(gap: 20).Height(picture);
        var frame = top.ItemFrame(picture);
        (view.m_sFrame.asFrame, view.m_txPicture) = ([frame], frame.Picture());

        var heading = top.Column(gap: 6).Centered();
        view.m_sName = heading.Text(Style.Title);
        view.m_sCloseButton = window.CloseButton(onClose);
        return (window, heading);
    }

    /// <summary>
    /// Both captions are built in one group, and the recipe's starts hidden. SetEnableRecipe later
    /// shows one and hides the other, so a part added to either array follows that switch.
    /// </summary>
    static void WriteQuality(Node row, ItemDetailBase view)
    {
        var caption = row.Group().Width(84);
        view.m_agoInventoryInfo = [caption.Text(Style.Caption, "品質")];
        view.m_agoRecipeInfo = [caption.Text(Style.Caption, "參考品質").Hidden()];
        view.m_sQualityGauge = row.Gauge(Palette.Gold);
        view.m_sQuarity = row.Text(Style.Quality).Width(48).AtEnd();
    }

    /// <summary>
    /// Three parts share the group: the note for no trait, the trait itself and the undecided
    /// trait. The note is the one left visible until InitSpecialSkill runs.
    /// </summary>
    static void WriteTrait(Node card, ItemDetailBase view)
    {
        card.Text(Style.Heading with { Size = 22 }, "特性");
        var choices = card.Group();
        view.m_goExtraSkillNone = choices.Text(Style.Caption, "沒有特性").Centered();
        view.m_sExtraSkill = choices.TraitRow().Hidden();

        // The undecided mark gets its fixed texts here, once. Later code just shows or hides it,
        // so nothing may call Init on it with a real trait without writing these texts again.
        var pending = choices.TraitRow().Hidden().Part;
        (pending.m_sName!.Text, pending.m_sDetail!.Text) = ("？？？", "完成調合時才會決定");
        view.m_sExtraSkillPending = pending;
    }
}
