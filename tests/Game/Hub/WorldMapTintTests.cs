/*
 * Checks that switching hard mode on tints the active sprites and the map's material, and that
 * switching it off restores them. Each test builds its own scene, gives the map a grey of its own
 * before Init, and then calls ChangeWorldMapCclor.
 */
namespace Greenvine.Game.Tests.Hub;

/// <summary>The dusk that the world map takes on while hard mode is chosen.</summary>
public sealed class WorldMapTintTests : UI.ScreenTest
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void Hard_mode_tints_the_shown_sprites_and_the_map_and_normal_mode_gives_back_white_and_the_maps_own_colour()
    {
        var ground = new SceneObject("Ground");
        var shown = ground.AddChild("Road").Add<Sprite>();
        var hidden = ground.AddChild("Mark").Add<Sprite>();
        hidden.Owner.SetActive(false);
        var map = ground.AddChild("Map").Add(new MeshRenderer { SharedMaterial = new Material(ShaderNames.Toon) });
        map.Material.Color = Grey;
        // The tint is given in bytes: 255, 102 and 51 over 255 make the 1, 0.4 and 0.2 expected
        // below.
        var changer = ground.Add(new WorldMapColorChanger { m_RootObject = ground, m_WorldMapRenderer = map, m_RED = 255, m_GREEN = 102, m_BLUE = 51 });
        changer.Init();

        changer.ChangeWorldMapCclor(true);
        var dusk = new Color(1, 0.4f, 0.2f);
        Assert.Equal((dusk, Color.White, dusk), (shown.Color, hidden.Color, map.Material.Color));

        changer.ChangeWorldMapCclor(false);
        Assert.Equal((Color.White, Grey), (shown.Color, map.Material.Color));
    }

    [Fact]
    public void Without_sprites_nothing_is_tinted()
    {
        var map = new SceneObject("Map").Add(new MeshRenderer { SharedMaterial = new Material(ShaderNames.Toon) });
        map.Material.Color = Grey;
        // The root holds no sprite, and the map keeps its grey although m_RED = 0 would visibly
        // change it.
        var changer = map.Owner.Add(new WorldMapColorChanger { m_RootObject = map.Owner, m_WorldMapRenderer = map, m_RED = 0 });
        changer.Init();

        changer.ChangeWorldMapCclor(true);
        Assert.Equal(Grey, map.Material.Color);
    }
}
