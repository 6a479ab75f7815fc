/*
 * Builds the result screen's template and fills the fields that the rest of ExqResult works with.
 * BuildScene puts a clone of that template into the scene, and Build lays out the titles, member
 * places, rewards, buttons and black sheet, with Roots making the places for two or four members.
 * Two controllers run the entry: one brings in the banner and rewards and then triggers the
 * reveal, the other fades in the members. SkipAnimation ends both early.
 */
namespace Greenvine.Game;

public partial class ExqResult
{
    /// <summary>
    /// Applied to the model's slot, so one unit of a model covers 150 units of the layout.
    /// </summary>
    const float ModelScale = 150;

    [SceneTemplate(SceneName)]
    static void BuildScene(SceneObject scene) => BuiltIn.Require<SceneObject>(TemplatePath).Clone(SceneUi.Root(scene));

    [Template(TemplatePath)]
    static void Build(Layout<ExqResult> ui, ExqResult result)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Night);
        var stage = ui.Group("Stage").Cover();
        var banner = stage.Band().Size(1280, 150).At(Pivot.Top, y: 40).Gap(2);
        result.m_lQuestTitle = banner.Text(Style.Heading).Wide().Centered();
        result.m_lClearTitle = banner.Text(Style.Display, "NORMAL CLEAR!").Wide().Centered();

        // The order of the positions decides who stands where, as SetPartyInfoListData gives index
        // 0 to the owner. Among four, slots 0 and 1 stand at -130 and 130, and slots 2 and 3
        // outside them at -390 and 390.
        var (two, four) = (stage.Group("Members2").Cover(), stage.Group("Members4").Cover());
        (result.m_atr2CharaRoot, result.m_alUserName_f2) = Roots(two, [-170, 170]);
        (result.m_atr4CharaRoot, result.m_alUserName_f4) = Roots(four, [-130, 130, -390, 390]);

        // The caption stands beside the chests, so that the plate holds them whole.
        var rewards = stage.Plate().Size(860, 132).At(Pivot.Bottom, y: 104).Padding(20, 10).AsRow(12);
        rewards.Text(Style.Caption, "報酬");
        var grid = rewards.Grid(ItemBar.Side, ItemBar.Side, gap: 14, from: Pivot.Center).Wide().Height(ItemBar.Side);
        result.m_sRewardGrid = grid.Part;
        result.m_goRewardPrefab = BuiltIn.Require<SceneObject>(BattleResultItemIcon.TemplatePath);
        // A reward's card opens in the middle of the screen, not at its chest at the screen's foot.
        result.m_trDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);

        result.m_sEndButton = ui.Button("スキップ", Style.Neutral, result.SkipAnimation).Small().Width(200).At(Pivot.BottomRight, 30, 24).Named("Skip");
        // Shares its corner and offsets with the skip button, so the row starts hidden to keep the
        // two from overlapping.
        var buttons = ui.Row(gap: 16).Named("Buttons").At(Pivot.BottomRight, 30, 24).Hidden();
        result.m_goButtonRoot = buttons;
        buttons.Button("ストーリーを見る", Style.Decide, result.OnLoadADV, Glyph.Book).Width(300).Named("Story");
        result.m_lInfoProgressMessage = ui.Pill().At(Pivot.Bottom, y: 30).Padding(24, 8).Hidden().Text(Style.Strong).SelfSizing();

        // Over the models, which draw just above the screen's own panel, and under the scenario.
        result.m_spBGSheet = ui.Group("Sheet").Cover().InTier(Tier.Scenario, above: -1).Sprite("rounded").Cover(-40).Tinted(Color.Black);
        result.m_spBGSheet.Owner.SetActive(false);
        // The rewards stay invisible until 0.6 s and are fully shown at 0.9 s; the event at 1.0 s
        // then starts the reveal on a plate that can already be seen.
        result.m_sAnim = stage.Add(new AnimationController
        {
            inAnimationClip = stage.Clip("ExqResult_In", clip => clip
                .Fade(banner, (0, 0), (0.4f, 1)).Scale((0, 2.2f), (0.4f, 1, Blend.Overshoot))
                .Fade(rewards, (0, 0), (0.6f, 0), (0.9f, 1))
                .Event(1.0f, nameof(ExqResultAnimEvent.StartUpdateItem))),
        });
        // Receives the clip's event by name, so it has to sit on the stage beside the controller
        // that plays the clip.
        stage.Add<ExqResultAnimEvent>();
        result.m_s3DAnim = stage.Group("Turntable").Add(new AnimationController
        {
            inAnimationClip = stage.Clip("ExqResult_Stand", clip => clip
                .Fade(two, (0, 0), (0.5f, 1)).Fade(four, (0, 0), (0.5f, 1))),
        });
    }

    /// <summary>
    /// Index i means the same place in both arrays, so a model and its name stay together.
    /// </summary>
    static (SceneObject[], Label[]) Roots(Node group, float[] xs)
    {
        var roots = new SceneObject[xs.Length];
        var names = new Label[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            var slot = group.Group($"Slot{i}").Size(240, 300).At(Pivot.Center, xs[i], 40);
            var model = slot.Slot("Model").At(Pivot.Bottom, y: 54).Scaled(ModelScale);
            model.Object.LocalEuler = new Vector3(0, 180, 0);
            model.Add(new RenderFrontThanUIPanel { queueOffset = 1, isChild = true });
            roots[i] = model;
            // The pill starts hidden because SetPartyInfoListData shows a name's parent only for a
            // slot that it fills.
            names[i] = slot.Pill().At(Pivot.Bottom).Padding(18, 6).Hidden().Text(Style.Strong).SelfSizing();
        }

        return (roots, names);
    }

    /// <summary>The animation plays to its end at once, so that its reveal and its buttons come at once too.</summary>
    public void SkipAnimation()
    {
        m_sAnim.SetInAnimEnd();
        m_s3DAnim.SetInAnimEnd();
        // Called directly, so the reveal doesn't depend on the event firing when the clip is cut
        // short; if it fires too, m_revealStarted turns the second call away.
        StartUpdateItem();
    }
}
