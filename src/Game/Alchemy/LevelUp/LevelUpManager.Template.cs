namespace Greenvine.Game;

public partial class LevelUpManager
{
    const float Gap = 10;

    [Template(TemplatePath)]
    static void Build(Layout<LevelUpManager> ui, LevelUpManager levelUp)
    {
        var stage = ui.InTier(Tier.Performance).Stage();
        stage.Rays(560).At(Pivot.Left, 60, 0);
        var chara = stage.Picture().Named("Chara").Size(420, 560).At(Pivot.BottomLeft, 90, 0);
        levelUp.m_sCharaIcon = chara;

        // As tall as what it shows: without a new skill its card's room goes too.
        var window = ui.Window().Named("Window").Width(700).Snug().At(Pivot.Right, 60, 0).Padding(34, 26).Gap(Gap);
        var title = window.Band().Named("Title").Sticking(toTop: true);
        title.Text(Style.Display with { Size = 40 }, "等級提升！");
        levelUp.m_sCharaName = window.Text(Style.Heading).Wide().Centered().Sticking(toTop: true);
        var levels = window.Plate().AsRow(16).Centered().Padding(24, 8).Sticking(toTop: true);
        levels.Text(Style.Body, "Lv");
        levelUp.m_sBeforeLevel = levels.Text(Style.Title);
        levels.Icon(Glyph.Right, 30);
        levelUp.m_sAfterLevel = levels.Text(Style.Title with { Ink = Ink.Good });

        var stats = window.Inset().Named("Status").Padding(14, 8).Sticking(toTop: true);
        levelUp.m_sStatus = stats;
        levelUp.m_sParam = stats.Child<TrainingParam>(TrainingParam.BuildPair).Wide();

        var skills = window.Card().Named("NewSkill").Height(96).Sticking(toTop: true).Hidden();
        levelUp.m_sNewSkillRoot = skills;
        levelUp.m_sNewLab = skills.Text(Style.Small, "新技能").Wide().Centered();
        var entry = skills.Group().Named("Entry").Height(40).Hidden();
        entry.Text(Style.Heading).Wide().Centered();
        entry.PopsIn(0.7f, 0.25f, group: 6);
        entry.Add(new UITweenReset { m_tweenGroup = 6, m_inChildren = true });
        levelUp.m_sNewSkill = entry;
        var dots = skills.PageDots().At(Pivot.Bottom, 0, 8);
        levelUp.m_sPage = dots;

        // One button shows at a time, in the same place, and reads the same throughout: while the rise is still shown, its tap brings the
        // screen to its end, and the next one closes it.
        var footer = window.Footer().AsStack().Sticking(toTop: false);
        levelUp.m_goSkipButton = footer.Button("確定", Style.Decide, levelUp.OnSkip);
        levelUp.m_goOKButton = footer.Button("確定", Style.Decide, levelUp.OnOK).Hidden();
        var fit = window.Add(new PartsFit { m_sWindow = window.Part, m_agoParts = [skills.Object] });
        window.AfterLayout(() => (fit.m_fHeight, fit.m_fRoom) = (window.Box.Size.Y, skills.Box.Size.Y + Gap));

        levelUp.m_sAnim = ui.Add(new ClipPlayer { PlayOnEnable = false });
        levelUp.m_sAnim.Add(ui.Clip(InClip, clip => clip
            .Fade(window, (0, 0), (0.3f, 1))
            .For(window).Offset((0, new Vector3(120, 0, 0)), (0.35f, Vector3.Zero, Blend.Overshoot))
            .Fade(chara, (0, 0), (0.15f, 0), (0.45f, 1))
            .For(title).Scale((0.2f, new Vector3(1.6f)), (0.5f, Vector3.One, Blend.Overshoot))));
        // The picture goes before its stage lets the screen below show through.
        levelUp.m_sAnim.Add(ui.Clip(OutClip, clip => clip
            .Fade(chara, (0, 1), (0.12f, 0)).Fade(stage, (0, 1), (0.25f, 0)).Fade(window, (0, 1), (0.25f, 0))));
    }
}
