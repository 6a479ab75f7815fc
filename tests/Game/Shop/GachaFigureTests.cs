/*
 * Checks that the gacha figure's sound event takes its number as an eSoundID and plays that
 * effect, by listening for two effects while calling the event directly, with no animation
 * running.
 */
namespace Greenvine.Game.Tests.Shop;

public sealed class GachaFigureTests : UI.ScreenTest
{
    readonly HeardSounds sounds;

    public GachaFigureTests() => sounds = new(eSoundID.UI_Decide, eSoundID.UI_Cancel);

    [Fact]
    public void The_figures_sound_event_plays_the_effect_of_the_number_it_is_given()
    {
        var holder = new SceneObject("Popy");
        var mesh = holder.Add<MeshRenderer>();
        mesh.SharedMaterials = [new Material(ShaderNames.Toon), new Material(ShaderNames.Toon)];
        var figure = holder.Add(new GachaPopyModel { m_sRenderer = mesh });

        figure.SetSE((int)eSoundID.UI_Decide);
        Assert.Equal([eSoundID.UI_Decide], sounds.Playing());
        figure.SetSE((int)eSoundID.UI_Cancel);
        // The second effect joins the first and does not cut it off.
        Assert.Equal([eSoundID.UI_Decide, eSoundID.UI_Cancel], sounds.Playing());
    }
}
