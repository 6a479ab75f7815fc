namespace Greenvine.Game;

public partial class CharaInfoBar
{
    public const string TemplatePath = Game_UI_MA_Manager.Folder + "UI_MA_CharaInfoBar";
    const float Width = 250;

    /// <summary>
    /// A plate that grows downward with the party: the marks, level and name on top, the leader's life under them and the others' below;
    /// or, in turn, the dungeon and its floor, in the middle of the plate whatever its height. Tapping anywhere on the plate opens the
    /// member's profile.
    /// </summary>
    [Template(TemplatePath)]
    static void Build(Layout<CharaInfoBar> ui, CharaInfoBar bar)
    {
        ui.Size(Width, sr_iBaseHeightAry[0]);
        var plate = ui.Plate().Named("Base").Size(Width, sr_iBaseHeightAry[0]).Padding(0).At(Pivot.Top).Pivoted(Pivot.Top).OnTap(bar.OnDetail);
        bar.m_scrSpriteAry[(int)eSprite.Base] = plate;
        bar.m_scrButtonAry[(int)eButton.Detail] = plate.Object.Get<Button>();

        var info = plate.Column(4).Named("CharaInfo").Padding(12, 8).At(Pivot.TopLeft);
        var head = info.Row(6);
        bar.m_scrSpriteAry[(int)eSprite.CharaMark] = head.Sprite("circle").Size(18);
        bar.m_scrSpriteAry[(int)eSprite.HostIcon] = head.Icon(Glyph.Crown, 22).Tinted(Palette.Gold).Hidden();
        bar.m_scrLabelAry[(int)eLabel.Level] = head.Text(Style.Small with { Ink = Ink.Faint }, "等級99").Width(62);
        bar.m_scrLabelAry[(int)eLabel.Name] = head.Text(Style.Small, "").Wide();
        bar.m_scrHpSlider = info.Gauge(Palette.Mint, 12).Width(Width - 24);
        var subs = info.Child<CharaInfoBarSubHPList>().Width(Width - 24).Height(54);
        bar.m_scrHpBarList = subs;
        subs.Rows(16, columns: 1, gap: 0).Items(subs.Part, (cell, sub) => sub.m_scrHpSlider = cell.Gauge(Palette.Leaf, 12).Width(Width - 60));

        // Pinned to the plate's middle and following it, so that a taller plate keeps the dungeon in its middle.
        var dungeon = plate.Row(8).Named("DungeonInfo").Padding(12, 0).At(Pivot.Left).Following().Hidden();
        bar.m_scrLabelAry[(int)eLabel.DgnName] = dungeon.Text(Style.Small, "").Lines(2).Width(150);
        bar.m_scrLabelAry[(int)eLabel.DgnFloor] = dungeon.Text(Style.Strong with { Ink = Ink.Quality }, "").Width(60);
        bar.m_goDispAry = [info, dungeon];

        bar.m_scrButtonAry[(int)eButton.Alter] = ui.IconButton(Glyph.Cauldron, bar.OnAlter, Style.Quiet, 44).At(Pivot.Right, -50, 0).Hidden();
    }
}
