namespace Greenvine.Game;

public partial class QuestBar
{
    public const float BarWidth = 640;
    public const float BarHeight = 92;
    public const int SelectGroup = 10;
    const int BringinGroup = 11;
    const float SideWidth = 104, StampWidth = 120, StampInset = 4;

    /// <summary>The longest time left that a bar shows.</summary>
    public const string LongestLimit = "剩餘365日";

    public static void Build(Layout<QuestBar> ui, QuestBar bar, Action<QuestBar> onSelect)
    {
        var card = ui.Size(BarWidth, BarHeight).Card().AsRow(12).Padding(14, 6);
        bar.m_sButton = card.OnTap(onSelect, bar).Object.Get<Button>()!;
        card.SlidesIn(40, 0, group: BringinGroup).FadesIn(group: BringinGroup);
        bar.m_sBringinAnim = card.TweenGroup(BringinGroup);
        bar.m_goSelectMark = card.Selection().FadesIn(seconds: 0.12f, group: SelectGroup);
        bar.m_sSelectAnim = ui.TweenGroup(SelectGroup);

        bar.m_sTargetIcon = card.Child<QuestTargetIcon>(QuestTargetIcon.Build).Scaled(0.8f).Size(72);
        var texts = card.Column(gap: 2).Wide();
        var top = texts.Row(gap: 8);
        var kind = top.Icon("btn_icon_questtype02", 28);
        bar.m_sKindIcon = kind;
        var name = top.Text(Style.Strong).Wide().Named("Name");
        bar.m_sName = name;
        LeadingIcon.Before(kind, name);
        // The time left ends the name's line, as wide as its longest words: the marks' line below lays out room for every mark at
        // once, so its end is a sliver that the stamp of a cleared quest lies on.
        bar.m_sLimit = top.Text(Style.Caption, LongestLimit).Named("Limit");
        var parts = texts.Row(gap: 10);
        bar.m_goPartsRoot = parts;
        var notes = parts.Pill().Padding(8, 0);
        bar.m_sNotes = notes.Text(Style.Small, "EP1");
        var key = parts.Pill().Padding(8, 0);
        bar.m_sKeyQuest = key.Text(Style.Small, "重要任務");
        bar.m_goCharangeMark = parts.Text(Style.Bad, "挑戰").Object;
        bar.m_goExtraMark = parts.Text(Style.Good, "考試").Object;
        bar.m_goExtraMark2 = parts.Text(Style.Good, "每日").Object;
        bar.m_goSpecialMark = parts.Text(Style.Quality, "特別").Object;
        bar.m_goAcademyMark = parts.Slot("Academy").Size(1);
        bar.m_sUnlockInfo = texts.Text(Style.Caption).Wide().Hidden();
        bar.m_sUnlockInfo2 = texts.Text(Style.Tiny).Wide();

        var side = card.Column(gap: 2).Width(SideWidth);
        var join = side.Row(gap: 4);
        join.Text(Style.Tiny, "加入");
        bar.m_txGetChara = join.Picture().Size(36);
        bar.m_goProgressMark = side.Pill().Padding(8, 0).With(pill => pill.Text(Style.Small, "進行中"));

        bar.m_goBlackFilter = card.Shade().Cover().Faded(0.35f).Hidden();
        // Beside the card rather than on it, so that the dimmed card leaves the stamp bright; it lies over the side column and the
        // card's edge, clear of the texts, turned as it is.
        var stamp = ui.Plaque("").Size(StampWidth, 50).At(Pivot.Right, StampInset, 0).Turned(-8).Hidden();
        bar.m_goClearMark = stamp;
        bar.m_sClearText = stamp.Caption;
        bar.m_goLockMark = card.Icon(Glyph.Lock, 40).At(Pivot.Right, 30, 0).Hidden();
        bar.m_goBadge = card.Badge("!").At(Pivot.TopRight, 6, 6).Hidden();
    }
}
