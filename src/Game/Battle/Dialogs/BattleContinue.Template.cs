/*
 * Builds the continue window once and hands its nodes to the dialog's fields, which the view code
 * then fills, shows and hides. Some nodes are found later by name instead, through paths such as
 * Continue_Wid/Continue_Times and Btn_01/Btn_01_Lab, so a renamed or moved node must be changed
 * there too.
 */
namespace Greenvine.Game;

public partial class BattleContinue
{
    /// <summary>
    /// Shared with ShowContinueRows, which looks the caption up under m_ContinueRoot by this name.
    /// </summary>
    const string TimesCaption = "Times_Caption";

    [Template(TemplatePath)]
    static void Build(Layout<BattleContinue> ui, BattleContinue dialog)
    {
        ui.InTier(Tier.Screen).Shade();
        var window = ui.Window().Named("Continue_Wid").Size(700, 430).Padding(36, 26).Gap(10);
        window.OpenAndClose();
        // The tween is fetched after OpenAndClose has set the window up. Opening and closing the
        // dialog both run through it.
        dialog.m_Tween = window.Object.Get<UITweenReset>()!;

        var head = window.Row(12);
        dialog.m_title = head.Text(Style.Title, "繼續").Wide();
        var timer = head.Plate().AsRow(6).Padding(14, 4);
        timer.Icon(Glyph.Clock, 26);
        dialog.m_timeLimit = timer.Text(Style.Strong, "90");
        window.Rule();
        // Two labels share this space: Question shows the first, and SetRetireExtraObjectActive
        // shows the second in its place.
        var question = window.Group().Height(84);
        dialog.m_sentence = question.Text(Style.Body).Wide().Centered().Lines(2);
        dialog.m_ExtraContextLab = question.Text(Style.Body).Wide().Centered().Lines(3).Hidden();

        var cost = window.Plate().Named("Continue_Cost_Item").Padding(20, 10).Gap(6);
        dialog.m_CostRoot = cost;
        var held = cost.Row(10);
        dialog.m_costIcon = held.Picture().Size(36);
        dialog.m_haveText = held.Text(Style.Body).Wide();
        dialog.m_costBefore = held.Text(Style.Strong);
        var lost = cost.Row(10);
        lost.Spacer().Width(36).Grow(0);
        dialog.m_lostText = lost.Text(Style.Body).Wide();
        dialog.m_costAfter = lost.Text(Style.Bad);

        var times = window.Row(10).Named("Continue_Times").Centered();
        dialog.m_ContinueRoot = times;
        times.Text(Style.Body, "剩餘繼續次數").Named(TimesCaption);
        // InitShare overwrites both counts each time the dialog opens.
        dialog.m_continueBefore = times.Text(Style.Strong, "3");
        dialog.m_continueArrow = times.Icon(Glyph.Right, 24);
        dialog.m_continueAfter = times.Text(Style.Good, "2");
        dialog.m_continueRem = times.Text(Style.Body, "次");
        dialog.m_continueConf = times.Text(Style.Bad, "確定要繼續嗎？").Hidden();

        var footer = window.Footer();
        dialog.m_buttonParent = footer;
        // The buttons get no handlers here, since Bind gives them new ones for each scene.
        var no = footer.Button("否", Style.Neutral).Named("Btn_01");
        no.Caption.Named("Btn_01_Lab");
        dialog.m_button1 = no;
        var yes = footer.Button("是", Style.Decide).Named("Btn_02");
        dialog.m_button2 = yes;
    }
}
