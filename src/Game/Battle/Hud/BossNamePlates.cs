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
        // It passes over the stage at the opening of the battle, under the HUD: the plates and the lists of the HUD stay whole over it.
        ui.InTier(Tier.Hud, above: -1).Size(720, 160).At(Pivot.Top, 0, 120);
        var band = ui.Band().AsColumn(2).Padding(60, 10).Overhangs();
        band.Text(Style.Small with { Ink = Ink.Bad }, "").Named("BossEnemy_AnotherName_Lab").Centered();
        band.Text(Style.Display with { Size = size }, "").Named("BossEnemy_Name_Lab").Centered();
        band.SlidesIn(0, 40).FadesIn();
        (motion.m_tweenGroup, motion.m_inChildren) = (0, true);
    }
}
