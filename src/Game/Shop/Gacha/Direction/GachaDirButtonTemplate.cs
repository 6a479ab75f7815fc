/*
 * Builds the buttons hidden and fills the references that GachaDirButton later shows and hides.
 * Taps go to the presentation that waits for them: OnNext of the single or the multiple one, or
 * Once for another draw. OK, CharaGet and SingleReceive share one corner, which works because
 * InitSingle shows just one of them after Init has hidden the rest.
 */
namespace Greenvine.Game;

/// <summary>The layout of the presentation's buttons, which lie above both result screens so that a reveal never disables them.</summary>
static class GachaDirButtonTemplate
{
    // The single result's buttons stand this far up from the screen's foot, clear of its panel's foot above them.
    const float SingleFoot = 20;

    public static void Build(Layout<GachaDirButton> ui, GachaDirButton set, GachaDirSingle single, GachaDirMulti multi)
    {
        set.m_goSkipButton = ui.Button("跳過", Style.Neutral, set.OnSkip, Glyph.Skip).Small().Named("Skip").At(Pivot.TopRight, 30, 24).Hidden();
        set.m_goOKButton = ui.Button("確認", Style.Decide, single.OnNext).Named("OK").Width(260).At(Pivot.BottomRight, 60, SingleFoot).Hidden();
        set.m_goCharaGetButton = ui.Button("領取", Style.Decide, single.OnNext).Named("CharaGet").Width(260).At(Pivot.BottomRight, 60, SingleFoot).Hidden();

        var receive = ui.Row(gap: 18).Named("SingleReceive").At(Pivot.BottomRight, 60, SingleFoot).Hidden();
        set.m_goSingleReceiveButton = receive;
        // The followers are stored as well, because InitSingle resets the check without notifying
        // and must then update them itself.
        var material = receive.Check("分解成材料").Named("SwitchMaterial").OnTap(single.OnSwitchMaterial);
        (set.m_sSwitchDecomposeButton, set.m_sSwitchDecomposeToggle) = (material, material.Followers);
        receive.Button("領取", Style.Decide, single.OnNext).Named("Receive").Width(240);

        set.m_goMultiReceiveButton = ui.Button("領取", Style.Decide, multi.OnNext).Named("MultiReceive").Width(240).At(Pivot.BottomRight, 60, 30).Hidden();
        // The 330 offset clears the receive button, which takes up 60 + 240 = 300 from the right
        // edge. The caption is empty because the column below carries the text.
        var retry = ui.Button("", Style.Decide, multi.Once).Named("Retry").Size(300, 84).At(Pivot.BottomRight, 330, 26).Hidden();
        set.m_goRetryButton = retry;
        var face = retry.Column(gap: 0).Centered();
        set.m_sRetryComment = face.Text(Style.Strong with { Size = 24 }).Wide().Centered();
        var price = face.Row(gap: 6);
        var icon = price.Picture().Size(28);
        set.m_sPrice = price.Text(Style.Strong);
        price.Text(Style.Small, "持有");
        var owned = price.Picture().Size(22);
        set.m_sWealthNum = price.Text(Style.Small);
        // One picture stands beside the price and one beside the balance; both are in the same
        // currency, so InitMulti gives them the same icon.
        set.m_atxWealthIcon = [icon, owned];
        set.m_goCompensationMark = retry.Badge("付費").At(Pivot.TopRight, -8, -10).Hidden();
        set.m_sWarning = ui.Text(Style.Heading, "上次轉蛋的領取方法還沒有確定。請選擇後領取。").At(Pivot.Bottom, 0, 130).Hidden();
    }
}
