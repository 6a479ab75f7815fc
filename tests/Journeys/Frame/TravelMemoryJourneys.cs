using Greenvine.Desktop;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Journeys;

public class TravelMemoryJourneys : Journey
{
    static OffscreenRenderer? drawing;
    static HashSet<Texture> drawnInHub = [];

    // Every player draws the hub before a field. The copies of what the hub alone drew (its textures and meshes) are let go as the
    // field loads behind the black screen, so that in the field the client holds what one that started there holds, however short
    // the journey. Its programs stay, so that the way back makes none.
    [Fact]
    public void What_only_the_hub_drew_is_let_go_as_the_field_loads_and_its_programs_kept_for_the_way_back()
    {
        var player = Enter();
        player.InGame(() =>
        {
            drawing = new OffscreenRenderer();
            for (var frame = 0; frame < 3; frame++) drawing.Draw(640, 360);
            drawnInHub = [.. drawing.ResidentTextures];
        });

        player.Travel(1);
        var (left, programs) = player.InGame(() =>
        {
            drawing!.Draw(640, 360);
            using var fresh = new OffscreenRenderer();
            fresh.Draw(640, 360);
            var kept = drawing.ResidentTextures.Where(drawnInHub.Contains).Except(fresh.ResidentTextures)
                .Select(texture => $"{texture.Name} {texture.Width} × {texture.Height}").ToArray();
            return (kept, drawing.SurfacePrograms);
        });

        Assert.Empty(left);
        player.InGame(() => GetInst().SetMenuRequest(eSystemMenuKind.Academy, force: true, fadeout: true)).ReachAcademy().SettleInHub();
        var back = player.InGame(() =>
        {
            drawing!.Draw(640, 360);
            var made = drawing.SurfacePrograms;
            drawing.Dispose();
            return made;
        });
        Assert.Equal(programs, back);
    }

    // The field's own sprites lie on its pages of the shared atlas as well, and in the field they are drawn from there: the client
    // holds those pages, and no copy of the whole atlas, which is five times as large.
    [Fact]
    public void The_field_draws_its_sprites_from_its_pages_of_the_shared_atlas_and_holds_no_copy_of_the_whole()
    {
        var player = Enter();
        player.Travel(1);
        var (whole, pages) = player.InGame(() =>
        {
            using var drawing = new OffscreenRenderer();
            for (var frame = 0; frame < 3; frame++) drawing.Draw(640, 360);
            var atlas = BuiltIn.Require<Atlas>("Atlas/" + Pictures.CommonAtlas);
            var resident = drawing.ResidentTextures.ToHashSet();
            return (resident.Contains(atlas.Texture!), atlas.Pages.Count(page => resident.Contains(page.Texture!)));
        });

        Assert.False(whole, "The field holds the whole atlas.");
        Assert.InRange(pages, 1, 4);
    }
}
