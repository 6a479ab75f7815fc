using System.Reflection;
using System.Text.RegularExpressions;

namespace Greenvine.Journeys.UI;

/// <summary>Every button wears one of the look's kinds: green goes on, wooden goes back or is neutral, grey is disabled.</summary>
public sealed partial class ButtonKindJourneys : Journey
{
    // The faces of the look's kinds, long and round, and the two that stand apart with the reason they may.
    static readonly Dictionary<string, string> Kinds = new()
    {
        [Style.Decide.Face] = "green", [Style.Decide.RoundFace] = "green",
        [Style.Neutral.Face] = "wooden", [Style.Neutral.RoundFace] = "wooden",
        ["btn_disabled"] = "grey", ["round_disabled"] = "grey",
        // A round button of the HUD stands on the HUD's own surface, the dark plate.
        ["round_plate"] = "the HUD's plate",
    };

    // A filter that filters nothing has a rust caption with a pale outline, which only a pale face carries.
    static readonly HashSet<string> PaleFilters = ["QuestFilter", "RoomSortFilter", "EtherFilter"];
    const string PaleFace = "btn_nomal02_04_S";

    [GeneratedRegex("^(btn_nomal|btn_amber|btn_disabled|round_)")]
    private static partial Regex ButtonFace();

    [Fact]
    public void Every_button_of_every_template_is_green_wooden_or_grey()
    {
        var faults = Start().Frames(1).InGame(() => (
        from path in Templates.Paths.Concat(ScenePaths())
        from button in BuiltIn.Require<SceneObject>(path).GetAllBelow<Button>(includeInactive: true)
        from face in FacesOf(button)
        where ButtonFace().IsMatch(face.SpriteName) && !Kinds.ContainsKey(face.SpriteName)
            && !(face.SpriteName == PaleFace && PaleFilters.Contains(button.Owner.Name))
        select $"{path}: {Describe(button, face)} wears {face.SpriteName}").Distinct().ToArray());
        Assert.True(faults.Length == 0, "Buttons of none of the look's kinds:\n" + string.Join("\n", faults));
    }

    // Scenes are templates too, though not listed with the others: a result screen may stand in one.
    static IEnumerable<string> ScenePaths() =>
        from assembly in OwnTypes.Assemblies
        from type in assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        from scene in method.GetCustomAttributes<SceneTemplateAttribute>()
        where !type.ContainsGenericParameters
        select scene.Path;

    // The sprite that the button swaps, the button's own, and any that covers it: a face may be a child, as are the faces that a
    // switch shows one at a time.
    static IEnumerable<Sprite> FacesOf(Button button)
    {
        if (button.Face != null)
            yield return button.Face;
        var own = button.Owner.Get<Sprite>();
        if (own != null && own != button.Face)
            yield return own;
        var widget = button.Owner.Get<Widget>();
        var size = widget != null ? widget.Size : Vector2.Zero;
        foreach (var sprite in button.Owner.GetAllBelow<Sprite>(includeInactive: true))
        {
            if (sprite.Owner != button.Owner && sprite != button.Face && NearestButton(sprite.Owner) == button
                && Vector2.Distance(sprite.Size, size) < 2)
                yield return sprite;
        }
    }

    static Button? NearestButton(SceneObject part)
    {
        for (var above = part; above != null; above = above.Parent)
        {
            var button = above.Get<Button>();
            if (button != null)
                return button;
        }

        return null;
    }

    // A switch's faces each carry their own caption.
    static string Describe(Button button, Sprite face)
    {
        var label = (face.Owner != button.Owner ? face.Owner : button.Owner).GetBelow<Label>(includeInactive: true);
        var caption = label != null ? label.Text : "";
        return string.IsNullOrWhiteSpace(caption) ? button.Owner.Name : $"{button.Owner.Name} \"{caption}\"";
    }
}
