using System.Reflection;
using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The places that battles are fought in.</summary>
public class BattleStageTests
{
    static readonly Assembly Content = typeof(Checker).Assembly;

    static object Call(string type, string method, params object[] arguments) => Content.GetType("Greenvine.Content." + type, throwOnError: true)!
        .GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.Invoke(null, arguments)!;

    static (Color Zenith, Color Horizon) Sky(SceneObject place)
    {
        var sky = place.GetBelow<Atmosphere>(includeInactive: true)!;
        return (sky.Zenith, sky.Horizon);
    }

    /// <summary>A battle met underground is fought under the same dark roof as the floor it was met on, not under an open sky.</summary>
    [Fact]
    public void A_dungeons_battles_are_lit_as_the_dungeon_is()
    {
        Assert.Equal(Sky((SceneObject)Call("DuskRift", "Layout")), Sky((SceneObject)Call("BattleStages", "DungeonStage", 51)));
        Assert.Equal(Sky((SceneObject)Call("OldTreeGallery", "Layout", false)), Sky((SceneObject)Call("BattleStages", "DungeonStage", 1)));
    }
}
