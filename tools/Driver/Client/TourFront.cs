namespace Greenvine.Driver;

/// <summary>What a tour of the screens may tap next: the buttons and toggles that a tap reaches, one of each scrolled list.</summary>
static class TourFront
{
    public static TourTarget[] Read()
    {
        var reachable = OnScreen.Tappables().FindAll(thing => thing.Point != null && thing.IsEnabled && IsControl(thing.Target));
        var captions = OnScreen.Texts();
        HashSet<SceneObject> lists = [];
        List<TourTarget> targets = [];
        foreach (var thing in reachable.OrderByDescending(thing => thing.Point!.Value.Y).ThenBy(thing => thing.Point!.Value.X))
        {
            // A list's rows are alike, so its first row stands for the others.
            var list = thing.Target.GetAbove<ScrollView>();
            if (list != null && !lists.Add(list.Owner))
                continue;
            var point = thing.Point!.Value;
            var toggle = thing.Target.Get<Toggle>();
            targets.Add(new(Key(thing.Target), Caption(thing.Target, captions), toggle != null,
                thing.Target.GetAbove<LauncherBase>() != null, IsAnswer(thing.Target), Maths.RoundToInt(point.X), Maths.RoundToInt(Display.Height - point.Y))
            {
                // An entry of a choice, such as a hair's shape, that is chosen already is where the player is, as a tab that is on.
                IsOn = toggle != null ? toggle.Value : thing.Target.Get<CharaEditSelectItem>() is { Select: true },
                IsMute = IsMuteByRule(thing.Target),
            });
        }

        return [.. targets];
    }

    /// <summary>The greyed buttons and the padlocks that a tap reaches, which a player taps to learn why they do not go on.</summary>
    public static TourTarget[] Greyed()
    {
        var captions = OnScreen.Texts();
        List<TourTarget> targets = [];
        foreach (var (button, _, point) in GreyedButtons.Reachable())
            targets.Add(new(Key(button.Owner), Caption(button.Owner, captions), false, false, false, Maths.RoundToInt(point.X),
                Maths.RoundToInt(Display.Height - point.Y)));
        foreach (var (padlock, point) in GreyedButtons.Padlocks())
            targets.Add(new(Key(padlock), "a padlock", false, false, false, Maths.RoundToInt(point.X), Maths.RoundToInt(Display.Height - point.Y)));
        return [.. targets];
    }

    /// <summary>
    /// What opens a detail on a long press and can be reached now, one of each list: a player holds an item's icon to read what it is.
    /// Nothing is held while a lesson runs, which keeps the details shut.
    /// </summary>
    public static TourTarget[] Held()
    {
        if (TutorialManager.Instance.IsExec())
            return [];
        var captions = OnScreen.Texts();
        HashSet<SceneObject> lists = [];
        List<TourTarget> targets = [];
        foreach (var thing in OnScreen.Tappables())
        {
            if (thing.Point is not { } point || !thing.IsEnabled || IsMuteByRule(thing.Target)
                || thing.Target.Get<UILongTapButton>() is not { IsLongTapEnabled: true, m_sLongEvent.IsEmpty: false })
                continue;
            var list = thing.Target.GetAbove<ScrollView>();
            if (list != null && !lists.Add(list.Owner))
                continue;
            targets.Add(new(Key(thing.Target), Caption(thing.Target, captions), false, false, false, Maths.RoundToInt(point.X),
                Maths.RoundToInt(Display.Height - point.Y)));
        }

        return [.. targets];
    }

    /// <summary>The words in sight, each once.</summary>
    public static string[] Words() => [.. OnScreen.Texts().Select(text => text.Text).Distinct()];

    /// <summary>What a tap reaches, which changes when a dialog opens over a screen or a screen takes its place.</summary>
    public static string[] Reachable() =>
        [.. OnScreen.Tappables().Where(thing => thing.Point != null).Select(thing => Key(thing.Target)).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Where a tap reaches a target again, if it can.</summary>
    public static TourTarget? Locate(string key) =>
        OnScreen.Tappables().Find(thing => thing.Point != null && Key(thing.Target) == key) is { } found
            ? new(key, "", found.Target.Get<Toggle>() != null, false, false, Maths.RoundToInt(found.Point!.Value.X),
                Maths.RoundToInt(Display.Height - found.Point!.Value.Y))
            : null;

    /// <summary>An object's path, in which a name that several siblings share carries its place among them.</summary>
    static string Key(SceneObject node)
    {
        if (node.Parent == null)
            return node.Name;
        var (twins, place) = (0, 0);
        foreach (var sibling in node.Parent.Children)
        {
            if (sibling.Name != node.Name)
                continue;
            if (ReferenceEquals(sibling, node))
                place = twins;
            twins++;
        }

        return $"{Key(node.Parent)}/{node.Name}{(twins > 1 ? $"#{place + 1}" : "")}";
    }

    /// <summary>The windows in sight that take a large part of the screen, each where it is drawn, in pixels.</summary>
    public static Box[] Windows() =>
        [.. OnScreen.Frames().Where(frame => frame.ScreenRect.Width >= Display.Width / 4f && frame.ScreenRect.Height >= Display.Height / 3f)
            .Select(frame => (Box)frame.ScreenRect).Distinct()];

    /// <summary>
    /// What a tap on a target would open a window from: the button, the outermost frame around it that is no layer over the whole
    /// screen, such as a menu's drawer, and the frames in sight before the tap; null where the target cannot be reached.
    /// </summary>
    public static Opener? OpenerOf(string key) =>
        OnScreen.Tappables().Find(thing => thing.Point != null && Key(thing.Target) == key) is { } found ? OpenerOf(found) : null;

    /// <summary>What a tap at a point of the picture, from its top left, would open a window from.</summary>
    public static Opener? OpenerAt(int x, int y)
    {
        var hit = OnScreen.HitAt(new Vector2(x, Display.Height - y));
        return hit != null && OnScreen.Tappables().Find(thing => thing.Point != null && hit.IsBelow(thing.Target)) is { } found ? OpenerOf(found) : null;
    }

    static Opener OpenerOf(Tappable button)
    {
        var frames = OnScreen.Frames();
        Box? menu = null;
        foreach (var (frame, rect) in frames)
        {
            if (button.Target.IsBelow(frame.Owner) && !SpansTheScreen(rect) && (menu is not { } sofar || rect.Width * rect.Height > sofar.Width * sofar.Height))
                menu = rect;
        }

        return new(button.ScreenRect, menu, [.. frames.Select(frame => Key(frame.Frame.Owner)).Distinct()],
            [.. frames.Where(frame => IsAWindow(frame.ScreenRect)).Select(frame => Key(frame.Frame.Owner)).Distinct()],
            [.. OnScreen.Covers().Select(Key).Distinct()]);
    }

    /// <summary>
    /// Whether the windows that a tap opened stand away from what opened it, neither beside it nor in the middle of the screen; what is
    /// wrong, or null. The windows opened are the outermost frames in sight now that were not before, as large as a small window.
    /// </summary>
    public static string? OpenedAway(float[] button, float[] menu, string[] before, string[] windows, string[] covers)
    {
        var opener = new Opener(new Box(button[0], button[1], button[2], button[3]),
            menu.Length == 4 ? new Box(menu[0], menu[1], menu[2], menu[3]) : null, before, windows, covers);
        var frames = OnScreen.Frames();
        // A screen that came up over the whole of the one before, with a backdrop of its own, and windows that took the place of the
        // screen's windows, as a side window's other page, are no window opened over the screen.
        if (OnScreen.Covers().Exists(cover => !opener.Covers.Contains(Key(cover)))
            || opener.Windows.Any(window => !frames.Exists(frame => Key(frame.Frame.Owner) == window)))
            return null;
        var opened = frames.FindAll(frame => !opener.Before.Contains(Key(frame.Frame.Owner)) && IsAWindow(frame.ScreenRect));
        var window = Box.Empty;
        foreach (var (frame, rect) in opened)
        {
            if (!opened.Exists(other => other.Frame != frame && frame.Owner.IsBelow(other.Frame.Owner)))
                window = window.Join(rect);
        }

        return window.HasArea
            ? LayoutCheck.AwayFromItsOpener(window, opener.Button, opener.Menu, new Box(0, 0, Display.Width, Display.Height), UnitsPerPixel)
            : null;
    }

    static bool SpansTheScreen(Box rect) => rect.Width >= Display.Width - 2 && rect.Height >= Display.Height - 2;

    // A frame as large as a small window, and no layer over the whole screen.
    static bool IsAWindow(Box rect)
    {
        const float SmallestWindow = 160, LowestWindow = 100;

        var unitsPerPixel = UnitsPerPixel;
        return !SpansTheScreen(rect) && rect.Width * unitsPerPixel >= SmallestWindow && rect.Height * unitsPerPixel >= LowestWindow;
    }

    static float UnitsPerPixel => MathF.Max((float)UiRoot.Width / Display.Width, (float)UiRoot.Height / Display.Height);

    /// <summary>Whether the game waits for the world, or a screen is still being loaded.</summary>
    public static bool IsBusy() => NetworkManager.IsExec() || !LoadingManager.IsEnd;

    // The back key goes back, and is pressed as such; a button that it presses only at times is tapped as any other.
    static bool IsControl(SceneObject target)
    {
        var back = target.Get<BackButtonObject>();
        return target.Get<Button>() != null && (back == null || !back.Enabled) || target.Get<Toggle>() != null;
    }

    // What the game's rules have answer nothing: a title mission's reward cells, which are shown and have no detail to open, unlike a
    // daily mission's.
    // An equipment slot that holds nothing has no item whose detail it could open, as a filled one does.
    static bool IsMuteByRule(SceneObject target) =>
        target.GetAbove<ItemBar>() != null && target.GetAbove<MissionBar>() != null && target.GetAbove<MissionManager>() is { m_eMode: Mission.eMode.Degree }
        || target.GetAbove<ItemDetailEquipmentMini>() is { Inventory: null };

    // A green button goes on with what its window asks, such as a purchase.
    static bool IsAnswer(SceneObject target)
    {
        var button = target.Get<Button>();
        var face = button != null && button.Face != null ? button.Face.SpriteName : "";
        return face == Style.Decide.Face || face == Style.Decide.RoundFace;
    }

    static string Caption(SceneObject target, List<SeenText> texts)
    {
        var own = texts.Find(text => text.Label.Owner.IsBelow(target));
        return own != null ? own.Text.ReplaceLineEndings(" ") : target.Name;
    }
}

/// <summary>Something that a tour may tap, with its caption, at pixels of the picture from its top left.</summary>
/// <param name="IsLauncher">Whether it belongs to the hub's or the field's launcher.</param>
/// <param name="IsAnswer">Whether it says yes to what its window asks.</param>
public sealed record TourTarget(string Path, string Caption, bool IsToggle, bool IsLauncher, bool IsAnswer, int X, int Y)
{
    /// <summary>Whether it is a toggle that is on, or an entry of a choice that is chosen already.</summary>
    public bool IsOn { get; init; }

    /// <summary>Whether the game's rules have a tap on it answer nothing, so that its silence is no fault.</summary>
    public bool IsMute { get; init; }
}

/// <summary>What a tap would open a window from, in pixels from the bottom left, with the frames in sight before it, by their paths.</summary>
/// <param name="Menu">The outermost frame around the button, such as a menu's drawer or the window that holds it.</param>
/// <param name="Windows">Those of the frames as large as a small window.</param>
/// <param name="Covers">What was drawn over the whole screen, such as a screen's backdrop.</param>
public sealed record Opener(Box Button, Box? Menu, string[] Before, string[] Windows, string[] Covers)
{
    /// <summary>The button's box as plain numbers, left, bottom, right and top, which a call into the client can carry.</summary>
    public float[] ButtonEdges => [Button.Min.X, Button.Min.Y, Button.Max.X, Button.Max.Y];

    /// <summary>The menu's box as plain numbers, or none.</summary>
    public float[] MenuEdges => Menu is { } menu ? [menu.Min.X, menu.Min.Y, menu.Max.X, menu.Max.Y] : [];
}
