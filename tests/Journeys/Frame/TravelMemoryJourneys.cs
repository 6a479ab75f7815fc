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
    // holds those pages, and no copy of the whole atlas, which is five times as large. So with the launcher's atlas, of which the
    // field's HUD shows three buttons, on a page half as large as the atlas.
    [Theory]
    [InlineData(Pictures.CommonAtlas, 4)]
    [InlineData(LauncherKit.Atlas, 1)]
    public void The_field_draws_its_sprites_from_its_pages_of_an_atlas_and_holds_no_copy_of_the_whole(string name, int mostPages)
    {
        var player = Enter();
        player.Travel(1);
        var (whole, pages) = player.InGame(() =>
        {
            using var drawing = new OffscreenRenderer();
            for (var frame = 0; frame < 3; frame++) drawing.Draw(640, 360);
            var atlas = BuiltIn.Require<Atlas>("Atlas/" + name);
            var resident = drawing.ResidentTextures.ToHashSet();
            return (resident.Contains(atlas.Texture!), atlas.Pages.Count(page => resident.Contains(page.Texture!)));
        });

        Assert.False(whole, "The field holds the whole atlas.");
        Assert.InRange(pages, 1, mostPages);
    }

    // The HUD's clock shows the part of the day by an icon of its own, and a day lasts six minutes: every icon lies on the field's
    // pages, so that the day going on copies no whole atlas (the first evening came a minute and a half into a field).
    [Fact]
    public void The_fields_clock_shows_every_part_of_the_day_from_its_pages_of_the_shared_atlas()
    {
        var player = Enter().Travel(1);
        player.InGame(() => drawing = new OffscreenRenderer());
        List<(string Icon, bool Whole)> shown = [];
        try
        {
            foreach (var hour in (int[])[10, 17, 20, 2, 7])
            {
                player.InGame(() => { Game_Sunlight_TimeManager.DayTime = hour * 15f; }).Frames(3);
                shown.Add(player.InGame(() =>
                {
                    drawing!.Draw(640, 360);
                    var atlas = BuiltIn.Require<Atlas>("Atlas/" + Pictures.CommonAtlas);
                    return (Scenes.Find<Game_UI_Clock>()!.m_moveSprite.SpriteName, drawing.ResidentTextures.Contains(atlas.Texture!));
                }));
            }
        }
        finally
        {
            player.InGame(() =>
            {
                drawing!.Dispose();
                Game_Sunlight_TimeManager.DayTime = Game_Sunlight_TimeManager.s_dayTime_Default;
            });
        }

        Assert.Equal(["icon_time_01", "icon_time_02", "icon_time_03", "icon_time_03", "icon_time_01"], shown.Select(entry => entry.Icon));
        Assert.DoesNotContain(shown, entry => entry.Whole);
    }

    // The automatic gathering's toggle shows a leaf while it is on, from the field's pages too.
    [Fact]
    public void The_automatic_gatherings_toggle_shows_from_the_fields_pages_of_the_shared_atlas()
    {
        var player = Enter().Travel(1).Tap("自動");
        var (on, whole) = player.Frames(3).InGame(() =>
        {
            using var drawing = new OffscreenRenderer();
            for (var frame = 0; frame < 3; frame++) drawing.Draw(640, 360);
            var atlas = BuiltIn.Require<Atlas>("Atlas/" + Pictures.CommonAtlas);
            var leaf = Scenes.FindAll<Sprite>().Any(sprite => sprite.SpriteName == "round_leaf" && sprite.IsVisible);
            return (leaf, drawing.ResidentTextures.Contains(atlas.Texture!));
        });

        Assert.True(on, "The toggle's leaf does not show.");
        Assert.False(whole, "The field holds the whole atlas.");
    }

    // On the upper meadow the field shows its enemies' weaknesses over their heads, its banners and, as the encounter is sent, the
    // connecting mark, all from its pages; a battle draws many sprites that only the whole atlas holds, and first does so while the
    // whirl into the battle covers the screen, so that copying the atlas holds up no frame that the player sees.
    [Fact]
    public void The_whole_atlas_is_copied_only_while_the_whirl_into_a_battle_covers_the_screen()
    {
        var player = Enter().InGame(Battles.SharedRoom).Travel(1, stage: 2);
        player.InGame(() => drawing = new OffscreenRenderer());
        List<(bool Whole, float Cover, bool Battle)> frames = [];
        Playtest.AfterFrame = () => frames.Add(player.InGame(DrawnFrame));
        try
        {
            player.Frames(30);
            Battles.Meet(player, Golem).Sees("行動順");
            player.Frames(10);
        }
        finally
        {
            Playtest.AfterFrame = null;
            player.InGame(() => drawing!.Dispose());
        }

        var first = frames.FindIndex(frame => frame.Whole);
        Assert.True(first >= 0 && frames[first].Battle, $"The whole atlas was copied first {(first < 0 ? "never" : "in the field")}.");
        Assert.Equal(1, frames[first].Cover);
    }

    // What is gathered shows in a balloon over the player's head, in its frame and with its stars, from the field's pages too.
    [Fact]
    public void What_is_gathered_shows_from_the_fields_pages_of_the_shared_atlas()
    {
        // The player stands gathering where a jelly strolls by, unmet: a battle's screen is not what this looks at.
        var player = Enter().Travel(1).PassesEnemiesUnmet().Walk("Grass").Sees("採收");
        player.InGame(() => drawing = new OffscreenRenderer());
        List<(bool Whole, float Cover, bool Battle)> frames = [];
        Playtest.AfterFrame = () => frames.Add(player.InGame(DrawnFrame));
        try
        {
            player.Tap("採收").Until(() => player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_gotItemBaloon.Step) == Game_UI_GotItemBalloon.EStep.eDISP_WAIT, "the balloon to show");
            player.Frames(10);
        }
        finally
        {
            Playtest.AfterFrame = null;
            player.InGame(() => drawing!.Dispose());
        }

        Assert.DoesNotContain(frames, frame => frame.Whole);
    }

    const int Golem = 4101;

    static (bool Whole, float Cover, bool Battle) DrawnFrame()
    {
        drawing!.Draw(640, 360);
        var atlas = BuiltIn.Require<Atlas>("Atlas/" + Pictures.CommonAtlas);
        var whirl = Scenes.FindAll<Renderer>(includeInactive: true).Find(renderer => renderer.Owner.Name == "AreaChangeEffect");
        var cover = whirl != null && whirl.Owner.IsActiveInHierarchy ? Maths.Clamp01(whirl.MaterialFor(0).GetFloat("_Ratio")) : 0;
        return (drawing.ResidentTextures.Contains(atlas.Texture!), cover, Game_Manager.GetInst()!.GetAreaKind() == eAreaKind.BattleArea);
    }

    // The field's scene comes from a bundle: its scenery holds each colour once, with each vertex's place among them, and its indices
    // in two bytes each; its ground, which only rays hit, holds no more than the places and faces that they read.
    [Fact]
    public void The_fields_scenery_holds_its_colours_and_indices_packed_and_its_ground_only_what_rays_read()
    {
        var player = Enter().Travel(1);
        var (scenery, unpacked, grounds, more) = player.InGame(() =>
        {
            var squares = Scenes.FindAll<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Owner.Parent is { Name: "Scenery" })
                .Select(renderer => renderer.Mesh!).ToList();
            var colliders = Scenes.FindAll<MeshCollider>(includeInactive: true).Select(collider => collider.Mesh!).ToList();
            return (squares.Count, squares.Count(mesh => !mesh.Colors.IsPacked || !mesh.Indices.IsPacked), colliders.Count,
                colliders.Count(mesh => mesh.Normals.Length + mesh.Colors.Length + mesh.Uvs.Length + mesh.BoneWeights.Length > 0));
        });

        Assert.True(scenery > 20, $"The field has {scenery} squares of scenery.");
        Assert.Equal(0, unpacked);
        Assert.True(grounds > 0, "The field has no ground.");
        Assert.Equal(0, more);
    }

}
