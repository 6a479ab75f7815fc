using System.Text.RegularExpressions;

namespace Greenvine.Driver;

/// <summary>Finds buttons whose face is none of the look's kinds: green goes on, wooden goes back or is neutral, grey is disabled.</summary>
static partial class ButtonFaces
{
    // The faces of the look's kinds, long and round, and those that stand apart with the reason they may.
    static readonly HashSet<string> Kinds =
    [
        Style.Decide.Face, Style.Decide.RoundFace, Style.Neutral.Face, Style.Neutral.RoundFace, "btn_disabled", "round_disabled",
        // A round button of the HUD stands on the HUD's own surface, the dark plate.
        Style.Quiet.RoundFace,
    ];

    // Drawn wooden, and named only by code that swaps a face: for giving up a battle and for a switch that is off. A template dresses
    // its buttons by style.
    const string SwappedWood = "btn_nomal02_03_S";

    // A filter that filters nothing has a rust caption with a pale outline, which only a pale face carries.
    static readonly HashSet<string> PaleFilters = ["QuestFilter", "RoomSortFilter", "EtherFilter"];

    [GeneratedRegex("^(btn_nomal|btn_amber|btn_disabled|round_)")]
    private static partial Regex LooksLikeAFace();

    /// <summary>The faces of a button that are none of the look's kinds, as a template wrote them or as they are shown.</summary>
    public static IEnumerable<Sprite> Strays(Button button, bool asWritten) =>
        FacesOf(button, includeInactive: asWritten).Where(face => LooksLikeAFace().IsMatch(face.SpriteName) && !Kinds.Contains(face.SpriteName)
            && !(face.SpriteName == SwappedWood && !asWritten)
            && !(face.SpriteName == Style.Quiet.Face && PaleFilters.Contains(button.Owner.Name.Replace("(Clone)", ""))));

    /// <summary>Each button on the screen that wears a face of none of the look's kinds, one line each, at pixels from the top left.</summary>
    public static IEnumerable<string> OnTheScreen() =>
        from thing in OnScreen.Tappables()
        let button = thing.Target.Get<Button>()
        where button != null
        from face in Strays(button, asWritten: false)
        let rect = thing.ScreenRect
        select $"{Maths.RoundToInt(rect.X),5} {Maths.RoundToInt(Display.Height - rect.Top),4} "
            + $"{Maths.RoundToInt(rect.Width)}x{Maths.RoundToInt(rect.Height)}  none of the look's button kinds: {face.SpriteName}"
            + $"{Caption(button, face)}  <{thing.Target.Path}>";

    /// <summary>A switch's faces each carry their own caption.</summary>
    public static string Caption(Button button, Sprite face)
    {
        var label = (face.Owner != button.Owner ? face.Owner : button.Owner).GetBelow<Label>(includeInactive: true);
        return label != null && !string.IsNullOrWhiteSpace(label.Text) ? $" \"{label.Text}\"" : "";
    }

    // The sprite that the button swaps, the button's own, and any that covers it: a face may be a child, as are the faces that a
    // switch shows one at a time.
    static IEnumerable<Sprite> FacesOf(Button button, bool includeInactive)
    {
        if (button.Face != null && (includeInactive || button.Face.Owner.IsActiveInHierarchy))
            yield return button.Face;
        var own = button.Owner.Get<Sprite>();
        if (own != null && own != button.Face)
            yield return own;
        var widget = button.Owner.Get<Widget>();
        var size = widget != null ? widget.Size : Vector2.Zero;
        foreach (var sprite in button.Owner.GetAllBelow<Sprite>(includeInactive))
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
}
