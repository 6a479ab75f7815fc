/*
 * Builds the page once: the stage with cauldron and slots, the summary with prediction, costs and
 * execute button, then the windows that open over them. Its result is the set of fields that the
 * rest of AlterExecuteWindow reads, so Build has to run before Init. BuildSummary must come before
 * the candidate list is attached, because it creates the m_sExtraSkill that receives the list.
 */
namespace Greenvine.Game;

public partial class AlterExecuteWindow
{
    const string QualityHelp =
        "成品的品質，是所有材料品質的平均，再加上調合等級帶來的加成。\n"
        + "品質越高，星星越多，道具的效果也越強。\n"
        + "偶爾會「大成功」，讓品質再高一些。";

    // The four materials arch over the cauldron; the extra ingredient stands beside it.
    static readonly Vector2[] SlotPlaces = [new(-270, 110), new(-96, 200), new(96, 200), new(270, 110), new(280, -110)];
    static readonly Vector2 Brew = new(0, -40);

    /// <summary>
    /// The help, candidate and selection windows are made here but hidden; the trait search and the
    /// result get a spawner, from which GetObject takes them when they are needed.
    /// </summary>
    public static void Build(Layout<AlterExecuteWindow> ui, AlterExecuteWindow window)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Night);
        window.m_sExecuteTitle = ui.Ribbon("", window.OnCancel).Title;
        AlchemyLook.Purse(ui);

        var body = ui.Row(gap: 24).Cover().Padding(32, 100, 32, 28);
        BuildStage(body.Group("Stage").Grow(), window);
        BuildSummary(body.Window().Width(440).Gap(8), window);

        window.m_sHelpWindow = ui.Child<UIWindowBase>((help, page) => page.m_sAnim = help.Dialog(820, 300, title: "關於品質", body: frame =>
        {
            frame.Paragraph().Part.Text = QualityHelp;
            frame.Footer().Button("關閉", Style.Neutral, page.OnClose).AsBackKey();
        })).Cover().Hidden();
        // The list covers the whole page, so it is made here rather than inside the narrow summary
        // where its button stands.
        window.m_sExpectationWindow.m_sExtraSkill.m_sCandidateSkill =
            ui.Child<AlterCandidateSkillList>(AlterCandidateSkillList.Build).Cover().Hidden();
        window.m_sSelectWindow = AlterExecuteMaterialSelect.AddPicker(ui, window.OnDecideMaterialChange);
        window.m_sSkillSearchWindow = ui.Spawner(SkillSearchWindow.TemplatePath);
        window.m_sResult = ui.Spawner(AlterResultManager.TemplatePath);
        window.m_trDetailRoot = ui.Slot("DetailRoot");
        window.m_sAnimation = ui.InAndOut(comeIn: clip => clip.Fade(ui, (0, 0), (0.2f, 1)));
    }

    static void BuildStage(Node stage, AlterExecuteWindow window)
    {
        AlchemyLook.Cauldron(stage).At(Pivot.Center, y: -100);
        // The roots keep the order of SlotPlaces, and SlotAt finds a slot by that index. The fifth
        // place must stay last, as ExtraSlot is 4.
        window.m_atrMaterialRoot = Array.ConvertAll(SlotPlaces, place =>
        {
            var root = stage.Slot("MaterialRoot").At(Pivot.Center, place.X, place.Y);
            // The name comes from looking the place up by value: (96, 200) gives Material2. Two
            // equal places would give two slots the same name.
            root.Child<AlterExecuteMaterialInfo>((slot, info) => AlterExecuteMaterialInfo.Build(slot, info, window))
                .Named($"Material{Array.IndexOf(SlotPlaces, place)}");
            return root.Object;
        });

        var order = stage.Plate().Size(190, 52).At(Pivot.BottomRight).AsRow(6).Padding(14, 0).Centered().Named("Order").OnTap(window.OnSwitchSort);
        order.Icon(Glyph.Swap, 24);
        order.Text(Style.Small, "優先品質");
        window.m_sSort = order.Text(Style.Heading, window.OrderText);
        window.m_AlchemyInfo = stage.Child<Game_UI_AlchemyInfo>(Game_UI_AlchemyInfo.Build).At(Pivot.BottomLeft);

        // The effect gets the same places as the slots, so moving an entry moves both, and one
        // more point below them.
        window.m_sExecuteEffect = AlterExecuteEffect.Add(stage, [.. SlotPlaces, new(0, -290)], Brew);
        window.m_sExecuteIcon = stage.Child<AlterExecuteResultIcon>(AlterExecuteResultIcon.Build).At(Pivot.Center, y: 70);
    }

    static void BuildSummary(Node summary, AlterExecuteWindow window)
    {
        // Both components sit on the summary node and share the name label set below, so a text
        // written by one replaces that of the other.
        var execute = window.m_sExecuteButton = summary.Add<AlterExecuteButton>();
        var prediction = window.m_sExpectationWindow = summary.Add<AlterExecuteResultInfo>();

        var head = summary.Row();
        execute.m_txPicture = head.ItemFrame(104, rarity: 4).Named("Product").OnTap(window.OnResultDetail).Picture();
        var facts = head.Column(gap: 2).Wide();
        execute.m_sName = prediction.m_sName = facts.Text(Style.Heading);
        var quality = facts.Row(gap: 6);
        quality.Text(Style.Caption, "預測品質");
        prediction.m_sLimitBreak = quality.QualityStars(22, Pivot.Left);
        quality.IconButton(Glyph.Help, window.OnDispHelpQuarity, size: 44).Named("QualityHelp");
        execute.m_sAmount = facts.Stat("持有");
        prediction.BuildSkills(summary);

        var costs = summary.Plate().Cells(columns: 2, gap: 4);
        window.m_sAlterLevel = costs.Stat("配方等級").Margin(0, 0, 14, 0);
        window.m_sMana = Cost(costs, "currency_ether", "乙太", out var etherRow);
        window.m_sEXP = costs.Stat("調合經驗").Margin(0, 0, 14, 0);
        window.m_sSpoon = Cost(costs, "currency_spoon", "湯匙", out _);
        // The warning belongs inside the ether row, which is why Cost hands out the row besides
        // the label.
        execute.m_goLackEther = etherRow.Icon(Glyph.Warning, 22).At(Pivot.Left, 76).Tinted(Palette.Coral);
        execute.BuildButton(summary.Footer(), window);
    }

    /// <summary>
    /// The label must stay a direct child of the row: CalcResult hides the spoon cost by switching
    /// off the parent of its label.
    /// </summary>
    static Label Cost(Node costs, string icon, string caption, out Node row)
    {
        row = costs.Row(gap: 4);
        row.Icon(icon, 26);
        row.Text(Style.Caption, caption);
        return row.Text(Style.Strong).AtEnd();
    }
}
