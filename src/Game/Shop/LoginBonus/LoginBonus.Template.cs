namespace Greenvine.Game;

public partial class LoginBonus
{
    public const string TemplateName = "LoginBonus";

    // The sheet keeps to the right of the scenario's speaker, who stands at the left, and above its talk window; its seven days stand
    // inside its frame's border, their rewards drawn a little smaller than a bag's.
    const float SheetWidth = 820;
    const float FrameBorder = 28;
    const float ItemSide = 96;
    const float CellWidth = ItemSide + 4;
    const float CellPadding = 10;
    const float CellGap = 6;
    const float DayHeight = 34;
    // A day's card keeps a room at its foot, under its reward, where the day's stamp lands: the stamp covers neither the day's
    // words nor its reward.
    const float StampRoom = 52;
    const float CellHeight = CellPadding + DayHeight + CellGap + ItemSide + CellGap + StampRoom + CellPadding;
    // Room for the day's reward beside the heading: a day's rewards lie one over another, and the panel keeps clear of the emotion
    // balloon that the speaker's talk window shows on its top edge.
    const float PanelWidth = 300;

    [Template(HubScene.UiFolder + TemplateName)]
    static void Build(Layout<LoginBonusManager> ui, LoginBonusManager manager)
    {
        ui.InTier(Tier.Screen);
        var screen = ui.Child<LoginBonus>((node, bonus) => BuildScreen(node, bonus)).Cover();
        (manager.m_LoginBonus, manager.m_LoginBonusUI) = (screen.Part, screen.Hidden().Object);
    }

    static void BuildScreen(Layout<LoginBonus> ui, LoginBonus bonus)
    {
        ui.Shade();
        ui.Blocker();

        var sheet = ui.Window().Size(SheetWidth, 154 + CellHeight).At(Pivot.TopRight, 14, 18).Named("Sheet");
        var page = sheet.Column(gap: 10).Named("Page").Cover().Padding(FrameBorder, 16);

        var header = page.Group("Header").Height(100);
        var normal = header.Column(gap: 8).Named("NormalBase").Cover();
        normal.Plaque("每日登入獎勵");
        normal.Text(Style.Caption, "每天登入學園，就能在集章卡上蓋一個章。").Centered();
        var special = header.Column(gap: 4).Named("EventBase").Cover().Hidden();
        bonus.m_EventBanner = special.Picture().Size(396, 66).Named("Banner");
        bonus.m_EventPeriod = special.Text(Style.Strong).Wide().Centered().Named("Period");
        (bonus.m_NormalBase, bonus.m_EventBase) = (normal, special);

        var grid = page.Grid(CellWidth, CellHeight, columns: 7, gap: 6).Height(CellHeight).Named("Days");
        bonus.m_ItemBar = grid;
        bonus.m_BaseItem = Cell(sheet);

        // The stamp is as large as a day's card and is placed on it; its ink lands in the card's room for it.
        var stamp = sheet.Group("Stamp").Size(CellWidth, CellHeight).At(Pivot.Center);
        var ink = stamp.Sprite("login_stamp").Size(StampRoom).At(Pivot.Bottom, 0, CellPadding).Named("Ink");
        stamp.Add(new AnimationController
        {
            inAnimationClip = stamp.Clip("stamp", clip => clip.Fade(ink, (0, 0), (0.12f, 1)).Scale((0, 2.6f), (0.3f, 0.92f), (0.42f, 1))),
        });
        bonus.m_BaseStamp = stamp.Hidden();

        bonus.m_AnimBase = sheet.InAndOut();
        bonus.m_AnimBase.exAnimationClip =
        [
            sheet.Clip("turn", clip => clip
                .Fade(page, (0, 1), (0.3f, 0), (0.65f, 1))
                .Offset((0, Vector3.Zero), (0.3f, new Vector3(-60, 0, 0)), (0.31f, new Vector3(60, 0, 0)), (0.65f, Vector3.Zero))
                .Event(0.3f, nameof(LoginBonusAnimBase.NextPase))),
        ];
        sheet.Add(new LoginBonusAnimBase { m_LoginBonus = bonus });

        // Today's rewards stand under the sheet, between the speaker and the scene's skip and log buttons. They keep their place beside
        // the talk window, which stays in the middle of a wider screen with its buttons at its end: kept to the screen's right edge, the
        // panel came over the window's end and lay under its sprig.
        var panelFromMiddle = UiRoot.Width / 2 - (ADV.UIManager.ButtonsReach.X + 12) - PanelWidth / 2;
        var panel = ui.Plate().AsRow(18).Size(PanelWidth, 112).At(Pivot.Top, panelFromMiddle, 400).Padding(28, 4).Named("GetItem");
        panel.Text(Style.Heading, "今日獎勵");
        bonus.m_GetItemBar = panel.Row(gap: 12).Grow(1).Height(ItemBar.Side).Named("GetItemBar");
        panel.InAndOut();
        bonus.m_GetItem = panel.Hidden();
    }

    /// <summary>One day: its number on a plaque, its reward and, once the day has passed, a small mark.</summary>
    static SceneObject Cell(Node sheet)
    {
        var cell = sheet.Card().Size(CellWidth, CellHeight).At(Pivot.Center).Gap(CellGap).Padding(2, CellPadding).Named("Item");
        // The day's words keep clear of the mark on the card's corner.
        var day = cell.Row(gap: 2).Named("Day").Height(DayHeight).Padding(2, 0, 0, 0);
        day.Text(Style.Caption, "第");
        day.Text(Style.Strong with { Size = 26 }, "1").Width(22).Named("Day_Num_Lab");
        day.Text(Style.Caption, "天");
        cell.Group("(Item_Bar)").Size(ItemSide);
        cell.Group("StampRoom").Size(StampRoom);
        // The mark hangs on the card's corner, clear of the day's words.
        cell.Icon(Glyph.Check, 30).At(Pivot.TopRight, -8, -8).Overhangs().Named("Get_Stamp_Mark").Hidden();
        return cell.Hidden();
    }
}
