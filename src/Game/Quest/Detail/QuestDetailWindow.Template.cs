/*
 * Lays out the quest detail window and stores its widgets in the fields that the rest of the class
 * works with. Build places the name, comment, rewards and targets above the foot, where
 * BuildActions creates the notes and buttons, all hidden at first. InitActionButton later decides
 * which of them show, and PartsFit is given the same parts together with the room they take.
 */
namespace Greenvine.Game;

public partial class QuestDetailWindow
{
    public const float Width = 470;
    public const float Height = 590;
    const float Gap = 6;

    [Template(TemplatePath)]
    static void Build(Layout<QuestDetailWindow> ui, QuestDetailWindow detail)
    {
        var window = ui.Size(Width, Height).Window().Padding(26, 22, 26, 18).Gap(Gap);
        detail.m_sName = window.Text(Style.Heading).Wide().Named("QuestName").Sticking(toTop: true);
        detail.m_sComment = window.Paragraph().Lines(2).Height(60).Sticking(toTop: true);

        var body = window.Group("Body").Tall().Sticking(toTop: true);
        var part = body.Column(gap: 6).Wide().Tall();
        detail.m_goDetailRoot = part;
        part.Section("獎勵");
        detail.m_sRewardInfo = part.Child<QuestReward>(QuestReward.Build);
        detail.m_sClearInfo = part.Child<QuestClearInfo>((node, info) => QuestClearInfo.Build(node, info, detail.OnTargetDetail));
        part.Spacer();
        // Shares the body group with m_goDetailRoot, so it starts hidden while the details have
        // the space.
        detail.m_sUnlockCondition = body.Child<QuestUnlockConditionList>((node, list) => node.List(120).Tall().Items(list, QuestUnlockBar.Build))
            .Tall().Hidden();

        // Must come before PartsFit is made, because its part list reads the action fields that
        // BuildActions fills.
        var (notes, buttons) = BuildActions(window, detail.m_sAction, detail);
        var action = detail.m_sAction;
        // Fitting starts switched off. The room is measured after layout instead of being fixed
        // here; by the declared sizes, notes of 36 + 2 + 20, buttons of 60 and a gap of 6 come to
        // 124.
        var fit = window.Add(new PartsFit
        {
            m_sWindow = window.Part, m_fHeight = Height, m_bFitting = false,
            m_agoParts = [action.sCost.Owner, action.sIgnoreCancel, action.goOrdersMax, action.goNoNeedReport, action.goChangesWithConditionsReward,
                action.sCancelButton.Owner, action.sDeliveryButton.Owner, action.sOrderButton.Owner, action.TenTimesGrid],
        });
        // One gap stays, so that the last target stands as far from the foot as the name from the top.
        window.AfterLayout(() => fit.m_fRoom = notes.Box.Size.Y + buttons.Box.Size.Y + Gap);
        // Has to be the same path as QuestDeliveryManager's template, since OpenDelivery asks this
        // holder for a QuestDeliveryManager.
        detail.m_sDeliveryWindow.m_goPrefab = BuiltIn.Require<SceneObject>("UI/UI_Quest/UI_QuestDelivery_Root");
    }

    // The notes and buttons at the window's foot; when none shows, a window shown alone leaves their room out.
    static (Node Notes, Node Buttons) BuildActions(Node window, ActionInfo action, QuestDetailWindow detail)
    {
        var notes = window.Column(gap: 2).Wide().Sticking(toTop: false);
        var first = notes.Group("Notes").Height(36);
        action.sIgnoreCancel = first.Text(Style.Tiny, "※主線任務無法放棄").Centered().Hidden();
        action.goOrdersMax = first.Text(Style.Bad, "進行中的任務已達上限").Centered().Hidden();
        action.sCost = first.Child<QuestDetailCost>(QuestDetailCost.Build).Hidden();
        var second = notes.Group("MoreNotes").Height(20);
        action.goNoNeedReport = second.Text(Style.Tiny, "※達成目標後自動完成，不需要回報").Centered().Hidden();
        action.goChangesWithConditionsReward = second.Text(Style.Tiny, "※獎勵會隨條件改變").Centered().Hidden();

        // Two grids share this row. InitActionButton shows the large buttons or, when TenTimesGrid
        // is active, hides them in favour of the small ones, which call the same handlers.
        var buttons = window.Group("Buttons").Height(60).Sticking(toTop: false);
        var large = buttons.Grid(190, 60, 0, 16, Pivot.Center);
        action.sGrid = large;
        action.sCancelButton = large.Button("放棄", Style.Neutral, detail.OnCancel).Width(190).Named("GiveUp").Hidden();
        action.sDeliveryButton = large.Button("提交", Style.Decide, detail.OnDelivery).Width(190).Named("Deliver").Hidden();
        action.sOrderButton = large.Button("接受", Style.Decide, detail.OnReceive).Width(190).Named("Accept").Hidden();

        var ten = buttons.Grid(128, 56, 0, 10, Pivot.Center).Hidden();
        action.TenTimesGrid = ten;
        action.sCancelSmallButton = ten.Button("放棄", Style.Neutral, detail.OnCancel).Small().Width(128).Named("GiveUp").Hidden();
        action.sOrderSmallButton = ten.Button("接受", Style.Decide, detail.OnReceive).Small().Width(128).Named("Accept").Hidden();
        action.sDeliverySmallButton = ten.Button("提交", Style.Decide, detail.OnDelivery).Small().Width(128).Named("Deliver").Hidden();
        // The greyed buttons have no handler; a tap is answered by the LockedNote that
        // InitActionButton sets. This one's caption is kept as well, because it changes to
        // DoneStamp once the quest is done.
        var greyed = ten.Button("提交", Style.Neutral).Small().Width(128).Disabled().Hidden();
        (action.sDeliverySmallDisableButton, action.sDeliverySmallDisableLabel) = (greyed, greyed.Caption);
        action.sDeliveryTenTimesButton = ten.Button("提交10次", Style.Decide, detail.OnDeliveryTenTimes).Small().Width(128).Named("DeliverTen").Hidden();
        action.sDeliveryTenTimesDisableButton = ten.Button("提交10次", Style.Neutral).Small().Width(128).Disabled().Hidden();
        return (notes, buttons);
    }

    public static QuestDetailWindow Create(SceneObject root) => Prefab.Spawn<QuestDetailWindow>(TemplatePath, root);
}
