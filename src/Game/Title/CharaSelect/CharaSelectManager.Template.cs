/*
 * Lays out the character selection screen and fills the fields that the manager's other half works
 * with. Build first makes a model, an effect and two voices for each gender entry, then the gender
 * window and the naming window, and last the clips that clear the windows away. Models and effects
 * start hidden, and the manager shows them later. The layout must be complete before Init or
 * OnCreate runs, since both reach for the buttons, the name field or the clip player made here.
 */
namespace Greenvine.Game;

public partial class CharaSelectManager
{
    public const string TemplatePath = "UI/Title/CharaSelect";
    const int GenderToggleGroup = 610;
    const float ModelScale = 330;
    const float RugHeight = 100;
    const float SideMargin = 36;

    /// <summary>The built-in model of a gender, whose clip player knows "confirm".</summary>
    public static string ModelPath(int gender) => $"Title/Model_{gender}";

    /// <summary>
    /// For gender 2 this gives "Sound/Vo/CharaSelect/Decide_2" once decided, and "Select_2" in the
    /// same folder before.
    /// </summary>
    public static string VoicePath(int gender, bool decided) => $"Sound/Vo/CharaSelect/{(decided ? "Decide" : "Select")}_{gender}";

    [Template(TemplatePath)]
    static void Build(Layout<CharaSelectManager> ui, CharaSelectManager select)
    {
        ui.InTier(Tier.Screen).Picture("Title/Library").Blocking().Add(new ScreenFiller { m_bKeepsFoot = true });
        foreach (var (index, info) in select.m_asGenderInfo.Index())
            BuildFigure(ui, info, index + 1);

        var heading = ui.Plaque("歡迎來到青藤書屋").At(Pivot.Top, y: 22);
        // The two windows keep near the screen's sides, and the name in the middle of its box, so that the confirmation over the
        // middle of the screen leaves the name in sight.
        var genders = ui.Window().Size(330, 290).At(Pivot.Left, SideMargin, -40).With(select.BuildGenders);
        var naming = ui.Window().Size(330, 290).At(Pivot.Right, SideMargin, -40).With(select.BuildNaming);

        // Left disabled here; PlayDecision enables it just before it plays a clip.
        select.m_sDecideAnim = ui.Add(new ClipPlayer { Enabled = false });
        // The suffixes must match the names that PlayDecision puts together: "W" for Female and
        // "M" otherwise.
        foreach (var suffix in (string[])["M", "W"])
        {
            // Both clips move alike: the heading is gone at 0.3 seconds, and the windows fade
            // until 0.4 while sliding 120 units apart. OnCreate hangs PlayDecideMotion on the
            // clip's end, so a longer clip also delays the voice and the pose.
            select.m_sDecideAnim.Add(ui.Clip("CharaSelect_Decision_" + suffix, clip => clip
                .Fade(heading, (0, 1), (0.3f, 0))
                .Fade(genders, (0, 1), (0.4f, 0)).Offset((0, Vector3.Zero), (0.4f, -120, 0, 0))
                .Fade(naming, (0, 1), (0.4f, 0)).Offset((0, Vector3.Zero), (0.4f, 120, 0, 0))));
        }
    }

    static void BuildFigure(Node ui, GenderInfo info, int gender)
    {
        var effect = ui.Group("DecideEffect").Size(760).At(Pivot.Center, y: 20).Hidden().FadesIn(0.5f).PopsIn(0.3f, 0.5f);
        effect.Rays(760);
        effect.TweenGroup().m_onActive = true;
        info.goDecideEffect = effect;

        // The stand, not the model, is what SetModel switches on and off, so the model's own scale
        // and turn stay untouched.
        var stand = ui.Slot("Model").At(Pivot.Bottom, y: RugHeight).Hidden();
        var model = BuiltIn.Require<SceneObject>(ModelPath(gender)).Clone(stand);
        (model.LocalScale, model.LocalEuler) = (new Vector3(ModelScale), new Vector3(0, 172, 0));
        model.SetLayerBelow(Layers.UI);
        stand.Add(new RenderFrontThanUIPanel { queueOffset = 1, isChild = true });
        (info.goModel, info.sAnim) = (stand, model.Get<ClipPlayer>()!);

        info.sSelectVoice = BuiltIn.Require<SoundClip>(VoicePath(gender, decided: false));
        info.sDecideVoice = BuiltIn.Require<SoundClip>(VoicePath(gender, decided: true));
    }

    void BuildGenders(Node window)
    {
        // The same choice as the maker's 性別 page later on.
        window.Title("性別");
        // Zip pairs by position, so the captions must keep the order of m_asGenderInfo: the first
        // entry is gender 1, the second gender 2.
        foreach (var (info, caption) in m_asGenderInfo.Zip(["男性", "女性"]))
            info.sDecideButton = window.Choice(caption, GenderToggleGroup).Height(72).AsButton();
        window.Paragraph("外貌之後可以在學園變更", Style.Caption).Centered();
    }

    void BuildNaming(Node window)
    {
        window.Title("名字");
        m_sName = window.Field("輸入名字", NameLimit, centred: true, counted: false).Named("NameField").Wide().Margin(top: 10);
        m_sName.CountsUnits = true;
        m_sName.Changed.Add(Handler.Reading<string>(OnChangeName, m_sName, nameof(TextField.Value)));
        m_sName.Submitted.Add(OnSubmitName);
        window.Paragraph($"最多 {NameLimit} 個字", Style.Caption).Centered();
        // OnChangeName sets this button's state, so the field's text must not change between
        // attaching the handler above and this assignment.
        m_sStartButton = window.Footer().Button("出發", Style.Decide, OnDecideConfirm).Width(230);
    }
}
