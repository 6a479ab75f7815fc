namespace Greenvine.Game;

/// <summary>The plates on which a boss is named as its battle opens: large lettering for a small boss, smaller for the great ones.</summary>
static class BossNamePlates
{
    const string Path = "Game/UI/BattleArea/UI_BA_BossEnemy_Name";

    [Template(Path)]
    static void Build(Layout<UITweenReset> ui, UITweenReset motion) => Plate(ui, motion, 56);

    [Template(Path + "_small")]
    static void BuildSmall(Layout<UITweenReset> ui, UITweenReset motion) => Plate(ui, motion, 42);

    static void Plate(Layout<UITweenReset> ui, UITweenReset motion, float size)
    {
        ui.InTier(Tier.Hud, above: 6).Size(720, 160).At(Pivot.Top, 0, 120);
        // It passes over the opening of the battle, as the guide's banners pass over a screen.
        var band = ui.Band().AsColumn(2).Padding(60, 10).Overhangs();
        band.Text(Style.Small with { Ink = Ink.Bad }, "").Named("BossEnemy_AnotherName_Lab").Centered();
        band.Text(Style.Display with { Size = size }, "").Named("BossEnemy_Name_Lab").Centered();
        band.SlidesIn(0, 40).FadesIn();
        (motion.m_tweenGroup, motion.m_inChildren) = (0, true);
    }
}
