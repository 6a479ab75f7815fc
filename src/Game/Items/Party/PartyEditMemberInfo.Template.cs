/*
 * Lays out the member panel and hands its parts to the fields that PartyEditMemberInfo fills
 * later. The card holds a mark for an empty place and, beside it, a column with the member's
 * details; the Init methods switch between them. Write serves two uses: Build passes no screen and
 * gets a panel without tap handlers, while the party edit screen passes itself and gets the item
 * switch, training and equipment wired to it.
 */
namespace Greenvine.Game;

public partial class PartyEditMemberInfo
{
    public const string TemplatePath = "UI/Party/PartyEditMemberInfo";
    /// <summary>
    /// The party edit screen sizes its slots and member list by these two numbers as well, so a
    /// change here moves that layout too.
    /// </summary>
    public const float Width = 272;
    public const float Height = 520;
    const float ModelScale = 120;

    [Template(TemplatePath)]
    static void Build(Layout<PartyEditMemberInfo> ui, PartyEditMemberInfo info) => Write(ui.Size(Width, Height), info, null);

    /// <summary>Writes a panel; with a party edit screen it also gets an equipment button for its member.</summary>
    public static void Write(Node panel, PartyEditMemberInfo info, PartyEditManager? screen)
    {
        var card = panel.Card().Cover().Padding(14, 12, 14, 14).Gap(6);
        info.m_goNoneMark = card.Group("None").Cover().Hidden().With(none =>
        {
            none.Icon(Glyph.Plus, 64).Faded(0.45f).At(Pivot.Center, y: 20);
            none.Text(Style.Caption, "空位").At(Pivot.Center, y: -40);
        });

        var root = card.Column(gap: 6).Wide().Tall();
        info.m_goUIRoot = root;
        var top = root.Row(gap: 8).Height(34);
        // Wide enough for the longest caption, "JOIN MEMBER", which replaces "隊長" after the panel is laid out.
        info.m_sRoleColor = top.Pill().Width(136).Height(32).With(pill => info.m_sRoleName = pill.Text(Style.Small, "隊長").Wide().Centered());
        info.m_sLimitbreak = top.Child<TrainingLimitbreakMark>((part, mark) => TrainingLimitbreakMark.Build(part, mark, 24)).Height(26).AtEnd();
        // A room member's panel names its player above the character's name; elsewhere the line is hidden.
        info.m_sPlayerName = root.Group("PlayerName").Wide().Height(26).Hidden().Text(Style.Caption).Wide().Centered();
        info.m_sName = root.Text(Style.Heading).Wide().Centered();
        // Hangs on the card and not in the column, so it takes no room there and does not depend
        // on m_goUIRoot being shown.
        info.m_sEtcInfo = card.Group("EtcInfo").Size(240, 30).At(Pivot.Center).Hidden().Text(Style.Caption).Wide().Centered();

        var numbers = root.Row(gap: 16).Height(32).Centered();
        // The caption and the number share this row, so hiding the number's parent hides "Lv" with
        // it.
        var level = numbers.Row(gap: 4).Named("Level");
        level.Text(Style.Caption, "Lv");
        info.m_sLevel = level.Text(Style.Strong, "1").Width(44);
        var life = numbers.Row(gap: 4).Named("Life");
        life.Text(Style.Caption, "總生命");
        info.m_sHP = life.Text(Style.Strong, "0").Width(72);

        var stage = root.Group("Stage").Wide().Height(196);
        stage.Sprite("shadow").Size(150, 30).At(Pivot.Bottom, y: 4).Faded(0.5f);
        var model = stage.Slot("Model").At(Pivot.Bottom, y: 10);
        // LoadModel creates the model under this node, so the scale and the half turn about the
        // vertical axis apply to whichever character is shown.
        model.Object.LocalScale = new Vector3(ModelScale);
        model.Object.LocalEuler = new Vector3(0, 180, 0);
        model.Add(new RenderFrontThanUIPanel { queueOffset = 1, isChild = true });
        info.m_trModelRoot = model;
        info.m_sWeaponInfo = stage.WeaponElement(30).At(Pivot.TopRight, 2, 2);

        var skills = root.Row(gap: 4).Height(40).Centered();
        var skillList = skills.Child<PartyEditActiveSkillList>().Height(40);
        info.m_sSkillList = skillList;
        skillList.Grid(40, 40, gap: 4, from: Pivot.Center).Items(info.m_sSkillList, (cell, item) => item.m_txIcon = cell.Picture());

        var useItem = root.Check("自動使用道具").Height(40).Named("UseItem");
        info.m_sUseItemToggle = useItem;
        if (screen != null)
            useItem.OnTap(screen.OnSwitchUsetItem, info);

        var buttons = root.Row(gap: 8).Height(52).Centered();
        // Two buttons of 112 with the gap of 8 take 232 of the 244 left inside the card's padding
        // (272 - 14 - 14). Without a screen there is one button, which gets 200.
        var grow = buttons.Button("培養", Style.Neutral).Small().Width(screen != null ? 112 : 200);
        info.m_sGrowButton = grow;
        info.m_goGrowMark = grow.Badge("!").At(Pivot.TopRight, -4, -4).Hidden();
        info.m_sGrowLock = grow.LockMark(28, 8);
        if (screen == null)
            return;

        // The member is named by its property rather than passed as a value, because Info is still
        // null during layout and changes with each member shown.
        grow.Part.Clicked.Add(Handler.Reading<PartyMember>(screen.OnTraining, info, nameof(Info)));
        buttons.Button("裝備", Style.Decide).Small().Width(112).Named("Equip")
            .OnTap(Handler.Reading<PartyMember>(screen.OnEquipment, info, nameof(Info)));
    }
}
