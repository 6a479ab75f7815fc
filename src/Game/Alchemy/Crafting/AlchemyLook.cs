namespace Greenvine.Game;

/// <summary>What the alchemy screens have in common to look at.</summary>
static class AlchemyLook
{
    /// <summary>The currency bar, with spoons.</summary>
    public static Game_UI_Status Purse(Node screen)
    {
        Game_UI_Status bar = screen.Row().Size(860, 64).At(Pivot.TopRight, 30, 14).AtEnd().CurrencyBar();
        bar.m_bDispSpoon = true;
        return bar;
    }

    /// <summary>The cauldron on its turning circle.</summary>
    public static Node Cauldron(Node stage)
    {
        var place = stage.Slot("Cauldron").Size(380);
        place.Picture("UI/Alchemy/circle").Size(470).At(Pivot.Center).Faded(0.55f).Spinning(60).Overhangs();
        place.Sprite("glow").Size(400).At(Pivot.Center, y: 40).Tinted(Palette.Mint.WithAlpha(0.3f)).Glowing().Pulsing(1.15f, 1.4f);
        place.Picture("UI/Alchemy/cauldron").Size(340).At(Pivot.Center);
        foreach (var (x, seconds) in new[] { (-62, 0.9f), (8, 1.3f), (66, 0.7f) })
            place.Icon("sparkle", 30).At(Pivot.Center, x, 112).Tinted(Palette.Mint).Bobbing(y: 22, seconds: seconds);
        return place;
    }
}
