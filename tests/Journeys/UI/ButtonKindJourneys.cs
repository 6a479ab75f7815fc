using System.Reflection;

namespace Greenvine.Journeys.UI;

/// <summary>Every button wears one of the look's kinds: green goes on, wooden goes back or is neutral, grey is disabled.</summary>
public sealed class ButtonKindJourneys : Journey
{
    [Fact]
    public void Every_button_of_every_template_is_green_wooden_or_grey()
    {
        var faults = Start().Frames(1).InGame(() => (
            from path in Templates.Paths.Concat(ScenePaths())
            from button in BuiltIn.Require<SceneObject>(path).GetAllBelow<Button>(includeInactive: true)
            from face in ButtonFaces.Strays(button, asWritten: true)
            select $"{path}: {button.Owner.Name}{ButtonFaces.Caption(button, face)} wears {face.SpriteName}").Distinct().ToArray());
        Assert.True(faults.Length == 0, "Buttons of none of the look's kinds:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_layout_check_names_a_button_that_code_dresses_in_a_face_of_none_of_the_kinds()
    {
        var player = Enter(Save.Late).OpenMenu("背包").Sees("擴張").Seconds(0.5f);
        Assert.DoesNotContain(player.Layout(), fault => fault.Contains("button kinds"));

        player.InGame(() => Scenes.FindAll<Button>().First(button => button.Face != null && ButtonFaces.Caption(button, button.Face!) == " \"擴張\"").Face!.SpriteName = "round_berry");
        var fault = Assert.Single(player.Layout(), fault => fault.Contains("button kinds"));
        Assert.Contains("none of the look's button kinds: round_berry \"擴張\"", fault);
    }

    // Scenes are templates too, though not listed with the others: a result screen may stand in one.
    static IEnumerable<string> ScenePaths() =>
        from assembly in OwnTypes.Assemblies
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from scene in method.GetCustomAttributes<SceneTemplateAttribute>()
        select scene.Path;
}
