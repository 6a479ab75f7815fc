namespace Greenvine.Game;

public partial class BattleBlazeArtsGaugeManager
{
    public static void Build(Layout<BattleBlazeArtsGaugeManager> ui, BattleBlazeArtsGaugeManager gauge)
    {
        var plate = ui.Plate().AsRow(10).Padding(14, 6).Width(224);
        plate.Icon(Glyph.Star, 26).Tinted(Palette.Gold);
        var column = plate.Column(2).Wide();
        column.Text(Style.Tiny, "閃光技藝");
        var bar = column.Gauge(Palette.Gold, 10);
        gauge.m_sliderObj = bar;
        gauge.m_maxObj = plate.Badge("最大").Named("Blaze_Arts_MAX").At(Pivot.TopRight, -8, -8).Hidden().Pulsing(1.08f);
    }
}

public partial class BattleSkillChainGaugeManager
{
    // How far right of the stage's middle the count stands, in layout units: clear of a skill's description beside the skill panel,
    // and under an enemy's panel whole, even as it swells.
    const float Aside = 90;

    [Template(GaugePath)]
    static void BuildGauge(Layout<UITweenReset> ui, UITweenReset motion)
    {
        ui.Size(224, 34);
        var plate = ui.Plate().Cover().AsRow(8).Padding(12, 4);
        plate.Text(Style.Tiny, "連鎖");
        plate.Gauge(Palette.Sky, 10);
        plate.SlidesIn(-40, 0).FadesIn();
        (motion.m_tweenGroup, motion.m_inChildren) = (0, true);
    }

    [Template(ChainPath)]
    static void BuildChain(Layout<UITweenReset> ui, UITweenReset delete)
    {
        ui.InTier(Tier.Hud, above: 8).Size(300, 120).At(Pivot.Center, 0, 170);
        // The rays and the glow of a long chain shine behind the count, which reads over them.
        ui.Rays(220).Named("Efc_4Chain").At(Pivot.Center, Aside, 0).Hidden();
        ui.Sprite("glow").Size(320, 160).Glowing().Tinted(Palette.Gold).Named("Efc_7Chain").At(Pivot.Center, Aside, 0).Hidden();
        var band = ui.Band().Named("Chain").AsColumn(0).Padding(40, 6).At(Pivot.Center, Aside, 0);
        var count = band.Row(8).Centered();
        count.Text(Style.Display with { Size = 44 }, "2").Width(56).Named("Chain_Num_Lab");
        count.Text(Style.Heading, "連鎖！");
        var info = band.Row(6).Named("02_Chain_Info").Centered();
        info.Text(Style.Small, "技能威力");
        info.Text(Style.Strong with { Ink = Ink.Good }, "20％").Named("Chain_Percent_Num_Lab");
        band.PopsIn(1.4f, 0.2f, group: 5);
        band.Tween(new AlphaTween { From = 1, To = 0 }, 0.3f, group: 1);
        band.Tween(new ScaleTween { From = new Vector3(1.3f, 1.3f, 1), To = Vector3.One }, 0.35f, group: 40);
        (delete.m_tweenGroup, delete.m_inChildren) = (1, true);
        ui.Add(new UITweenReset { m_tweenGroup = 5, m_inChildren = true });
        ui.Add(new UITweenReset { m_tweenGroup = 40, m_inChildren = true });

        // A count made from this template swells and fades by the root's own tweens of group 0, which the child of the root's
        // name plays and reports. At their start they leave the banner as it is.
        ui.Tween(new ScaleTween { From = Vector3.One, To = new Vector3(1.15f, 1.15f, 1) }, 0.9f);
        ui.Tween(new AlphaTween { From = 1, To = 0 }, 0.4f, 0.5f);
        ui.Group().Named(ChainName).Add(new UITweenReset { m_root = ui.Object, m_tweenGroup = 0, m_inChildren = false });
    }
}
