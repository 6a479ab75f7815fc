/*
 * Lays out the completion window and wires its parts into the fields that the rest of the class
 * works with. The clear view and the chapter-complete view share one sheet, and Init or
 * InitComplete switches between them. The in clip carries an event that lets the rewards start.
 */
namespace Greenvine.Game;

public partial class QuestAcheiveWindow
{
    [Template(TemplatePath)]
    static void Build(Layout<QuestAcheiveWindow> ui, QuestAcheiveWindow window)
    {
        ui.InTier(Tier.Performance).Shade();
        var sheet = ui.Window().Size(720, 460).Padding(32, 26, 32, 22).Gap(10);
        sheet.Title("任務完成！");
        var heading = sheet.Text(Style.Heading, "").Wide().Centered().Lines(1);
        var clear = sheet.Column(gap: 8).Named("Clear").Wide();
        window.m_oClear = clear;
        var head = clear.Row(gap: 12);
        window.m_scrCategory = head.Child<QuestCategoryMark>(QuestCategoryMark.Build);
        window.m_scrTypeMark = head.Icon("btn_icon_questtype01", 40);
        var group = head.Text(Style.Strong, "").Wide();
        var points = clear.Plate().AsRow(8).Padding(16, 4);
        points.Text(Style.Small, "皇家學園Pt");
        var total = points.Text(Style.Quality, "0").Wide().AtEnd();
        clear.Section("獎勵");
        var cells = clear.Grid(ItemBar.Side + 8, ItemBar.Side, columns: 5, gap: 6).Wide().Height(ItemBar.Side);
        var rewards = cells.Object.Add<QuestAcheiveRewardList>();
        rewards.m_sGrid = cells.Part;
        // Gives a reward cell the prefab and the slot from which Bar later makes its item bar.
        cells.Items(rewards, (cell, reward) =>
        {
            reward.m_goItemBarPrefab = BuiltIn.Require<SceneObject>(ItemBar.TemplatePath);
            reward.m_trItemBarRoot = cell.Slot("Bar").Cover();
        });
        window.m_scrReward = rewards;

        var complete = sheet.Group("Complete").Wide().Height(120).Hidden();
        window.m_oComplete = complete;
        complete.Text(Style.Body, "這一章的任務全部完成了！").Centered();
        // The order must match eLabel, because SetLabelText uses the enum value as the index:
        // Title 0, QuestType 1, TotalPoint 2.
        window.m_scrLabelAry = [heading, group, total];
        sheet.Spacer();
        sheet.Footer(row => row.Button("確定", Style.Decide, window.OnClickedOK).Named("AcheiveOK").AsBackKey());

        var events = ui.Add<QuestAcheiveAnimationEvent>();
        events.m_scrParent = window;
        // The event falls at 0.3, after the fade and the scale end at 0.25, so the rewards appear
        // on a sheet at rest.
        window.m_scrAnimation = ui.InAndOut(clip => clip.Fade(sheet, (0, 0), (0.25f, 1)).Scale((0, 0.9f), (0.25f, 1))
            .Event(0.3f, nameof(QuestAcheiveAnimationEvent.RewardStart)).Lasting(0.35f));
    }
}
