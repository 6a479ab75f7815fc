namespace Greenvine.Game;

/// <summary>The two marks that pop up over an enemy or animal: that it has seen the player, and that it was taken from behind.</summary>
static class OverHeadMarks
{
    [Template(Game_UI_MA_Manager.Folder + "UI_MA_Enemy_Discover")]
    static void BuildDiscover(Layout<Widget> ui, Widget mark) => Mark(ui, "!", Palette.Gold, Color.Hex(0xB8322A));

    [Template(Game_UI_MA_Manager.Folder + "UI_MA_BackAttack")]
    static void BuildBackAttack(Layout<Widget> ui, Widget mark) => Mark(ui, "奇襲", Palette.Cream, Color.Hex(0x2C7A48));

    static void Mark(Layout<Widget> ui, string text, Color ink, Color plate)
    {
        ui.Size(0);
        var mark = ui.Group("Mark").Size(text.Length > 1 ? 84 : 48, 48).PopsIn(0.3f).Bobbing(0, 6, 0.4f);
        mark.Sprite("round_plate").Cover().Tinted(plate);
        mark.Sprite("ring").Cover().Tinted(Palette.Brass);
        mark.Text(Style.Strong with { Size = 26 }, text).Centered().Tinted(ink);
        ui.TweenGroup().m_onActive = true;
    }
}
