namespace Greenvine.Driver;

/// <summary>Reads the screen inside a client, with the hit test that the mouse goes through.</summary>
static class ScreenReader
{
    public static ScreenItem[] Read()
    {
        var texts = OnScreen.Texts().ConvertAll(text => (Seen: text, Button: ButtonUnder(text)));
        var captionless = OnScreen.Tappables()
            .Where(thing => thing.Point != null && !texts.Exists(text => text.Button == thing.Target))
            .Select(thing => Item("", thing.Target, thing.Point!.Value, isTappable: true));
        var captions = texts.Select(text =>
            Item(text.Seen.Text, text.Button != null ? text.Button : text.Seen.Label.Owner, text.Seen.ScreenRect.Center, text.Button != null));
        return [.. InReadingOrder(captions.Concat(captionless))];
    }

    /// <summary>
    /// What the layout check finds on the screen, buttons of none of the look's kinds, the guide fairy over a battle's plates and over a
    /// window opened over a talk, a lesson's arrow that does not show whole, an item's count that is not the bag's, the connecting
    /// badge over a button that can be seen, a backdrop that shows another place than the player's, a button drawn lit under a talk's dim, a talk's choices under its mark of a next line or over the speaker's face, and a greyed button or one that a lesson holds back that says nothing to a tap, one line each, at pixels from the top left where it has a place.
    /// </summary>
    public static string[] Layout(bool asDrawn) =>
    [
        .. LayoutCheck.Find((int)Tier.Screen, asDrawn, asDrawn ? WorldFigures.Now() : null).Select(Describe), .. ButtonFaces.OnTheScreen(), .. GuideFairy.OverThePlates(),
        .. GuideFairy.OverTheTalksWindows(), .. TutorialArrows.Misplaced(), .. ItemCounts.Unlike(), .. ConnectingBadge.OverButtons(),
        .. GreyedButtons.Unanswered(), .. GreyedButtons.SilentLocks(), .. GreyedButtons.HeldSilently(), .. Backdrops.OfAnotherPlace(),
        .. LitUnderTheTalk.Buttons(), .. LitUnderTheTalk.Choices(),
    ];

    public static bool Shows(string text) =>
        OnScreen.Texts().Exists(seen => seen.Text.Contains(text)) || OnScreen.Tappables().Exists(thing => thing.Target.Name == text);

    /// <summary>Where to tap: a whole text counts before a name, a name before a part of a text, and screens before the 3D scene.</summary>
    public static ScreenItem? Locate(string target, int index)
    {
        var items = Array.FindAll(Read(), item => item.IsTappable);
        IEnumerable<ScreenItem>[] matches =
        [
            items.Where(item => item.Text == target),
            InReadingOrder(Named(target)),
            items.Where(item => item.Text.Contains(target)),
            InScene(target),
        ];
        return matches.FirstOrDefault(found => found.Any())?.ElementAtOrDefault(index);
    }

    // The name may be that of a row or a copy whose button lies below it.
    static IEnumerable<ScreenItem> Named(string name)
    {
        var reachable = OnScreen.Tappables().FindAll(thing => thing.Point != null);
        var own = reachable.FindAll(thing => IsNamed(thing.Target, name) || ItemName(thing.Target) == name);
        return (own.Count > 0 ? own : reachable.Where(thing => HasAncestor(thing.Target, name)))
            .Select(thing => Item("", thing.Target, thing.Point!.Value, isTappable: true));
    }

    static IEnumerable<ScreenItem> InScene(string name)
    {
        if (Scenes.Find(node => IsNamed(node, name)) is var found && (found == null || found.GetAbove<UiRoot>() != null)) yield break;

        var collider = found.GetBelow<Collider>();
        var center = collider != null ? collider.WorldBounds.Center : found.Position;
        foreach (var camera in Scenes.FindAll<Camera>())
        {
            if (!camera.Enabled || camera.Target != null || (camera.LayerMask & 1 << found.Layer) == 0) continue;
            var point = camera.WorldToScreen(center);
            if (point.Z > 0 && camera.PixelRect.Contains(point.XY())) yield return Item("", found, point.XY(), isTappable: true);
        }
    }

    /// <summary>What a tap on a text reaches, unless that is something else which lies over it.</summary>
    static SceneObject? ButtonUnder(SeenText text)
    {
        var (label, hit) = (text.Label.Owner, OnScreen.HitAt(text.ScreenRect.Center));
        if (hit == null || !OnScreen.Reacts(hit)) return null;

        var isNeighbour = hit.Parent != null && label.IsBelow(hit.Parent) && label.GetAbove<Panel>() == hit.GetAbove<Panel>();
        return label.IsBelow(hit) || isNeighbour ? hit : null;
    }

    /// <summary>An item's cell has no text, so it goes by the name of the item that it pictures.</summary>
    static string? ItemName(SceneObject node)
    {
        var (bar, kind) = (node.GetAbove<ItemBar>(), node.Get<ItemSelectPageKindItem>());
        return (bar != null ? MasterData.Item.Find(bar.ItemDF) : kind != null ? kind.Master : null)?.NAME;
    }

    static string Describe(LayoutFault fault)
    {
        var (rect, text) = (fault.ScreenRect, fault.Text != "" ? $" \"{fault.Text.ReplaceLineEndings("\\n")}\"" : "");
        var (x, y) = (Maths.RoundToInt(rect.X), Maths.RoundToInt(Display.Height - rect.Top));
        var other = fault.Other != null ? $" ({fault.Other.Path})" : "";
        return $"{x,5} {y,4} {Maths.RoundToInt(rect.Width)}x{Maths.RoundToInt(rect.Height)}  {fault.Problem}:{text}  <{fault.Target.Path}>{other}";
    }

    static bool IsNamed(SceneObject node, string name) => node.Name == name || node.Name == name + "(Clone)";
    static bool HasAncestor(SceneObject node, string name) => node.Parent != null && (IsNamed(node.Parent, name) || HasAncestor(node.Parent, name));
    static IEnumerable<ScreenItem> InReadingOrder(IEnumerable<ScreenItem> items) => items.OrderBy(item => item.Y).ThenBy(item => item.X);

    static ScreenItem Item(string text, SceneObject node, Vector2 point, bool isTappable) =>
        new(text, ItemName(node) ?? node.Name, Maths.RoundToInt(point.X), Maths.RoundToInt(Display.Height - point.Y), isTappable, StateOf(node));

    static string StateOf(SceneObject node)
    {
        var (toggle, slider) = (node.GetAbove<Toggle>(), node.GetAbove<Slider>());
        return toggle != null ? (toggle.Value ? "on" : "off") : slider != null ? $"{slider.Value:0.00}" : "";
    }
}
