using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

public partial class TutorialFairy
{
    public const string FairyPath = "Tutorial/_Prefab/Fairy";
    public const string SpotLightPath = "Tutorial/_Prefab/SpotLight";
    public const string FairyPicture = "Tutorial/Fairy/fairy";
    public const string FairyRestingPicture = "Tutorial/Fairy/fairy_rest";
    public const string SpotLightPicture = "Tutorial/Fairy/spotlight";

    /// <summary>How far over a scenario's talk she is drawn while the scenario shows her; the windows over the talk lie higher.</summary>
    public const int OverTheTalk = 20;

    [Template(Game_UI_Common.AlwaysFolder + nameof(TutorialFairy))]
    static void Build(Layout<TutorialFairy> ui, TutorialFairy fairy)
    {
        // Above its spot light and below the lesson's window, which the fairy never covers.
        ui.InTier(Tier.Tutorial, above: 15).Named("TutorialFairy");
        fairy.m_goDummy = ui.Slot("Dummy");
    }

    [Template(FairyPath)]
    static void BuildModel(Layout<TutorialFairyObj> ui, TutorialFairyObj model)
    {
        ui.Size(120, 120);
        model.m_scrFairyParticle = ui.Sprite("glow").Size(150).Tinted(Palette.Gold.WithAlpha(0.55f)).Glowing().Pulsing(1.15f, 0.8f);
        var normal = ui.Picture(FairyPicture).Size(112).Named("Normal").Bobbing(0, 6, 0.7f);
        var resting = ui.Picture(FairyRestingPicture).Size(112).Named("StopWing").Hidden();
        var spinning = ui.Picture(FairyPicture).Size(112).Named("Kurukuru").Spinning(0.8f).Hidden();
        model.m_goStateObj = [normal, resting, spinning];
        model.m_goEmoteRoot = ui.Slot("EmoteRoot").At(Pivot.TopRight, -10, -10);

        // Each motion is a short play of the whole model; the slot of motion n is n - 1.
        model.m_acAnimAry =
        [
            Motion(ui, 41, new PositionTween { From = Vector3.Zero, To = new Vector3(0, 14, 0), Repeat = TweenRepeat.PingPong }, 0.6f),
            Motion(ui, 42, new PositionTween { From = Vector3.Zero, To = new Vector3(30, 10, 0), Repeat = TweenRepeat.PingPong }, 0.5f),
            Motion(ui, 43, new ScaleTween { From = Vector3.One, To = new Vector3(1.25f), Repeat = TweenRepeat.PingPong }, 0.25f),
            Motion(ui, 44, new RotationTween { From = new Vector3(0, 0, -12), To = new Vector3(0, 0, 12), Repeat = TweenRepeat.PingPong }, 0.12f),
            Motion(ui, 45, new PositionTween { From = new Vector3(-20, 0, 0), To = new Vector3(20, 0, 0), Repeat = TweenRepeat.PingPong }, 0.4f),
            Motion(ui, 46, new PositionTween { From = new Vector3(0, -10, 0), To = new Vector3(0, 10, 0), Repeat = TweenRepeat.PingPong }, 0.3f),
            null!,
            Motion(ui, 48, new RotationTween { From = new Vector3(0, 0, -25), To = new Vector3(0, 0, 20), Repeat = TweenRepeat.PingPong }, 0.3f),
            null!,
        ];
    }

    static UITweenReset Motion(Layout<TutorialFairyObj> ui, int group, Tween tween, float seconds)
    {
        ui.Tween(tween, seconds, group: group);
        return ui.TweenGroup(group);
    }

    [Template(SpotLightPath)]
    static void BuildSpotLight(Layout<TutorialSpotLight> ui, TutorialSpotLight spot)
    {
        ui.InTier(Tier.Tutorial, above: 5);
        spot.m_goSpot = ui.Picture(SpotLightPicture).Size(2800, 1600).At(Pivot.Center);
    }

    [Template(TutorialButton.ArrowPath)]
    static void BuildArrow(Layout<TutorialArrow> ui, TutorialArrow arrow)
    {
        // It points at a button from over it, whatever lies there: a sheet of its own, so that what is drawn after its button on the
        // button's sheet, as the next rows of a list are, does not cover it, over the guide fairy who often hovers beside that button,
        // and under the lesson's window. What it passes over while it points is no fault of the screen below.
        ui.InTier(Tier.Tutorial, above: 17);
        var pointer = ui.Slot("Pointer").Passing();
        pointer.Icon(Glyph.Up, 76).Tinted(Palette.Gold).Bobbing(0, 10, 0.45f);
    }
}
