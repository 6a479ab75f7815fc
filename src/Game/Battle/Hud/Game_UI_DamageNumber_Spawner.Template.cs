/*
 * Lays out the templates of the floating battle numbers and words. The spawner gets two hidden
 * prefabs shaped by BuildNumber, whose tweens share group 1 and end in the part's OnFinished. The
 * battle manager's damage, critical and miss templates share the motion of Rise and are driven by
 * their UITweenReset, set to group 0.
 */
namespace Greenvine.Game;

public partial class Game_UI_DamageNumber_Spawner
{
    public static void Build(Layout<Game_UI_DamageNumber_Spawner> ui, Game_UI_DamageNumber_Spawner spawner)
    {
        spawner.m_goPrefab = ui.Child<Game_UI_DamageNumber>((number, part) => BuildNumber(number, part, Palette.Sky)).Hidden();
        spawner.m_goPrefabRecov = ui.Child<Game_UI_RecoveryNumber>((number, part) => BuildNumber(number, part, Palette.Mint)).Hidden();
    }

    static void BuildNumber<T>(Layout<T> number, T part, Color colour) where T : Game_UI_DamageNumber
    {
        number.Overhangs();
        part.m_sShadow = number.Text(Style.Display with { Size = 40 }).Named("Shadow").Tinted(Palette.Outline).At(Pivot.Center, 2, -3);
        var label = number.Text(Style.Display with { Size = 40 }).At(Pivot.Center);
        part.m_sNumber = label;
        // From and To are equal, so the tween holds one colour; CreateSPRecov recolours its clone
        // by writing both ends.
        label.Tween(new ColorTween { From = colour, To = colour }, 0.2f, group: 1);
        number.SlidesIn(0, -30, 0.35f, group: 1).PopsIn(0.5f, 0.25f, group: 1);
        number.Tween(new AlphaTween { From = 1, To = 0 }, 0.3f, 0.7f, group: 1);
        // OnFinished is virtual: a plain number is switched off, ready for reuse, while a
        // Game_UI_RecoveryNumber destroys itself.
        part.m_sTween = number.TweenGroup(1, part.OnFinished);
    }
}

public partial class Game_UI_BA_Manager
{
    [Template(DamagePath)]
    static void BuildDamage(Layout<UITweenReset> ui, UITweenReset motion) =>
        BuildHit(ui, motion, "UI_BA_Damage_Num", 40, Palette.Cream);

    [Template(CriticalPath)]
    static void BuildCritical(Layout<UITweenReset> ui, UITweenReset motion) =>
        BuildHit(ui, motion, "UI_BA_Damage_Critical_Num", 56, Palette.Gold);

    [Template(MissPath)]
    static void BuildMiss(Layout<UITweenReset> ui, UITweenReset motion)
    {
        ui.InTier(Tier.Hud, above: 5);
        ui.Text(Style.Title, "未命中").Tinted(Palette.Tan).At(Pivot.Center);
        Rise(ui, motion);
    }

    static void BuildHit(Layout<UITweenReset> ui, UITweenReset motion, string name, float size, Color colour)
    {
        ui.InTier(Tier.Hud, above: 5);
        var body = ui.Group().Named(name + "_Tween");
        body.Text(Style.Display with { Size = size }).Named(name + "_Shadow_Lab").Tinted(Palette.Outline).At(Pivot.Center, 2, -3);
        var label = body.Text(Style.Display with { Size = size }).Named(name + "_Lab").At(Pivot.Center);
        label.Tween(new ColorTween { From = colour, To = colour }, 0.3f);
        // The mark scales with the text: size 40 gives 32 at (52, 16), and size 56 gives 44.8 at
        // (72.8, 22.4).
        body.Sprite("glyph_alert").Size(size * 0.8f).At(Pivot.Center, size * 1.3f, size * 0.4f).Named("UI_BA_Damage_Weak").Hidden();
        Rise(ui, motion);
    }

    // Numbers of hits in a row rise over each other for a moment, as they are meant to.
    static void Rise(Node ui, UITweenReset motion)
    {
        // The motion covers children too, because BuildHit puts its colour tween on the label,
        // below the root.
        ui.Overhangs().SlidesIn(0, -40, 0.3f).PopsIn(0.4f, 0.2f);
        ui.Tween(new AlphaTween { From = 1, To = 0 }, 0.3f, 0.8f);
        (motion.m_tweenGroup, motion.m_inChildren) = (0, true);
    }
}
