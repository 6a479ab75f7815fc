namespace Greenvine.Game;

/// <summary>
/// Where the plates over the members of a battle stand, so that none lies on another, on another member's model, on the queue of
/// reservations or on the HUD's bars and buttons. Members who stand close together on the screen, as ranged ones do behind their
/// neighbours, would have plates that cover each other. The plates are placed from the lowest up, each kept inside the window's sides
/// and lifted clear of the plates below it, which belong to the members nearer the camera; the queue, which hangs over the party's side
/// of the stage, pushes a plate that it would hide to its left. A plate that would lie over another member's model, as a hero's does
/// over a creature standing behind, rises over that model too while it stays inside the window and not too far from its own member,
/// or else steps aside of it; where neither is free, it takes the nearest free place near its member. A plate so lifted that another
/// member stands nearer to it than its own reads as that member's: it takes the nearest free place where its own member is the nearest,
/// over, beside or under it, where there is one. The members that show no plate, as one fallen whose plate has gone, still stand there:
/// the plates keep off their models as well.
/// </summary>
public sealed class PlatePlacement
{
    /// <summary>Room kept between two plates that were moved apart, and between a plate and the window's side.</summary>
    public const float Spacing = 4;

    /// <summary>How far a plate may rise over other members' models, in the HUD's units: further up it would seem to name another.</summary>
    public const float MostRise = 240;

    /// <param name="Plate">The plate with the marks beside it, where it stands over its member.</param>
    /// <param name="Model">The box round what its member's model draws; empty where it draws nothing.</param>
    /// <param name="Whole">All that the gauge shows, its words' bubbles and states too, from the plate's lower left corner.</param>
    public readonly record struct Gauge(Box Plate, Box Model, Box Whole);

    readonly List<Gauge> shown = [];
    readonly List<Box> placed = [];
    readonly List<Box> queued = [];
    readonly List<Box> unnamed = [];
    Func<Box, bool> hides = _ => false;
    Box window;
    Box whole;

    /// <summary>Where each plate stands, in the order of <paramref name="gauges"/>, which runs from the lowest plate up.</summary>
    /// <param name="window">The window, less the room kept from its sides.</param>
    /// <param name="queue">The plates of the queue's entries that are up; they stand in one column.</param>
    /// <param name="onHud">Whether all that a gauge shows, in a box, would lie on the HUD's bars or buttons.</param>
    /// <param name="plateless">The boxes round what the members that show no plate draw.</param>
    public IReadOnlyList<Box> Place(IReadOnlyList<Gauge> gauges, Box window, IReadOnlyList<Box> queue, Func<Box, bool> onHud,
        IReadOnlyList<Box>? plateless = null)
    {
        shown.Clear();
        placed.Clear();
        queued.Clear();
        unnamed.Clear();
        for (var index = 0; index < (plateless?.Count ?? 0); index++)
            unnamed.Add(plateless![index]);
        for (var index = 0; index < gauges.Count; index++)
            shown.Add(gauges[index]);
        for (var index = 0; index < queue.Count; index++)
            queued.Add(queue[index]);
        (this.window, hides) = (window, onHud);
        order.Clear();
        for (var index = 0; index < shown.Count; index++)
            order.Add(index);
        PlaceInOrder();
        // In a crowd the places by the members run short, and a plate placed early may take the one place left by another member, whose
        // plate is then driven away: the plates that found no place of their own are placed first, and the placing that leaves the
        // fewest astray is kept.
        var astray = CountAstray();
        if (astray > 0)
        {
            best.Clear();
            best.AddRange(placed);
            for (var tries = 0; tries < MostTries && astray > 0; tries++)
            {
                var reordered = order.Where(own => IsAstray(own, result[own])).Concat(order.Where(own => !IsAstray(own, result[own]))).ToList();
                if (reordered.SequenceEqual(order))
                    break;
                order.Clear();
                order.AddRange(reordered);
                PlaceInOrder();
                var now = CountAstray();
                if (now < astray)
                {
                    astray = now;
                    best.Clear();
                    best.AddRange(placed);
                }
            }
            placed.Clear();
            placed.AddRange(best);
        }
        Astray = astray;
        return placed;
    }

    /// <summary>How many of the plates last placed found no place by their own members clear of the others.</summary>
    public int Astray { get; private set; }

    // How many times the plates are placed again in another order in a frame where some found no place of their own.
    const int MostTries = 30;

    readonly List<int> order = [];
    readonly List<Box> best = [];
    Box[] result = [];

    // Places the plates in the order given, each clear of those placed before it; the boxes are kept in the gauges' order.
    void PlaceInOrder()
    {
        placed.Clear();
        if (result.Length < shown.Count)
            result = new Box[shown.Count];
        foreach (var own in order)
        {
            var box = PlaceOne(own);
            result[own] = box;
            placed.Add(box);
        }
        placed.Clear();
        for (var own = 0; own < shown.Count; own++)
            placed.Add(result[own]);
    }

    // How many plates stand astray.
    int CountAstray()
    {
        var count = 0;
        for (var own = 0; own < shown.Count; own++)
        {
            if (IsAstray(own, placed[own]))
                count++;
        }
        return count;
    }

    /// <summary>
    /// Whether a placed plate stands away from its own member, over another member or plate, or under the HUD: where it reads as another's
    /// or hides someone.
    /// </summary>
    bool IsAstray(int own, Box box)
    {
        whole = shown[own].Whole;
        if (!ReadsAsOwn(box, own) || OtherModelUnder(box, own) >= 0 || OnHud(box))
            return true;
        for (var other = 0; other < placed.Count; other++)
        {
            if (other != own && placed[other].Overlaps(box))
                return true;
        }
        return false;
    }

    Box PlaceOne(int own)
    {
        var box = shown[own].Plate;
        var start = box.Min;
        whole = shown[own].Whole;
        if (box.Width <= window.Width)
            box = box.Moved(new Vector2(Math.Max(0, window.Min.X - box.Min.X) + Math.Min(0, window.Max.X - box.Max.X), 0));
        box = LeftOfQueue(box);
        for (var tries = 0; tries < placed.Count + shown.Count; tries++)
        {
            var below = Overlapped(box);
            var under = below < 0 ? OtherModelUnder(box, own) : -1;
            var top = below >= 0 ? placed[below].Max.Y : under >= 0 ? ModelOf(under).Max.Y : float.NaN;
            if (float.IsNaN(top))
                break;
            var lifted = box.Moved(new Vector2(0, top + Spacing - box.Min.Y));
            // Over a model the plate rises only while that leaves it in the window and near its member; else it steps aside of the
            // model where that is clear. A plate that rising would put under the HUD's bars, as one over the plate of a large creature
            // beside its own does under the order of turns, steps aside of what it would rise over instead, so as not to give way and
            // show nothing.
            var overModel = below < 0 && (lifted.Max.Y > window.Max.Y || lifted.Min.Y - start.Y > MostRise);
            if (overModel || OnHud(lifted) && !OnHud(box))
            {
                box = Aside(box, below >= 0 ? placed[below] : ModelOf(under), own);
                break;
            }
            box = LeftOfQueue(lifted);
        }
        // Still on another plate, or under the HUD where it would show nothing: the nearest free place near its member, over a model only
        // where nothing else is free. Still over another member's model: the nearest place clear of it as well, if there is one.
        if (Overlapped(box) >= 0 || OnHud(box))
            return NearestFree(box, start, own, overModels: true);
        if (OtherModelUnder(box, own) >= 0)
            return NearestFree(box, start, own, overModels: false);
        // Lifted over the plates and models round its member, as in a crowd, it would read as another's: the nearest free place that
        // reads as its own member's, where there is one.
        if (!ReadsAsOwn(box, own))
            return NearestFree(box, start, own, overModels: false);
        return box;
    }

    /// <summary>
    /// Whether a plate at this box reads as naming its own member: right by its model, or else nearer it than any other member's by half a
    /// plate's height, and within a plate's rise of it. A member that draws nothing has nothing to stand by.
    /// </summary>
    bool ReadsAsOwn(Box box, int own)
    {
        var model = shown[own].Model;
        if (!model.HasArea)
            return true;
        var gap = Gap(box, model);
        if (gap <= ByItsMember)
            return true;
        if (gap > FarFromItsMember)
            return false;
        for (var index = 0; index < Models; index++)
            if (index != own && ModelOf(index) is { HasArea: true } other && Gap(box, other) < gap + Clearly)
                return false;
        return true;
    }

    // Within this gap of its member's model a plate stands by it whatever is near; beyond the second it stands by nobody; every other
    // model stands this much further from it at the least, all in the HUD's units: half a plate's height, so that it reads as its own
    // member's beyond doubt, as the members' poses draw them a little otherwise from frame to frame.
    const float ByItsMember = 16;
    const float FarFromItsMember = 120;
    const float Clearly = 24;

    static float Gap(Box one, Box other)
    {
        var across = Math.Max(0, Math.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X));
        var up = Math.Max(0, Math.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y));
        return MathF.Sqrt(across * across + up * up);
    }

    // The nearer of the two places beside a model or a plate, left and right, that lies in the window clear of the placed plates, the
    // queue, the other models and the HUD; the box itself where neither does.
    Box Aside(Box box, Box model, int own)
    {
        var (right, left) = (model.Max.X + Spacing - box.Min.X, model.Min.X - Spacing - box.Max.X);
        var best = box;
        var least = float.MaxValue;
        foreach (var by in (ReadOnlySpan<float>)[right, left])
        {
            var moved = box.Moved(new Vector2(by, 0));
            if (Math.Abs(by) < least && moved.Min.X >= window.Min.X && moved.Max.X <= window.Max.X && Overlapped(moved) < 0
                && OtherModelUnder(moved, own) < 0 && !IsOnQueue(moved) && !OnHud(moved))
                (best, least) = (moved, Math.Abs(by));
        }
        return best;
    }

    /// <summary>
    /// The free place for a box nearest to where its plate began: in the window, clear of the plates placed so far, the queue and the HUD,
    /// clear of its own member's model, and clear of the other members' models too where that can be; no further up or down than a plate
    /// may rise. It lies level with the box, or just over or under a plate or model, and where the box stands or beside one of them. The
    /// box itself where none is free.
    /// </summary>
    /// <param name="overModels">Whether a place over another member's model will do where none clear of them is free.</param>
    Box NearestFree(Box box, Vector2 start, int own, bool overModels)
    {
        var best = box;
        var least = float.MaxValue;
        var (width, height) = (box.Width, box.Height);
        var count = placed.Count + Models;
        // Over a model only where nothing else is free: a plate there hides a part of it, one on another plate or the HUD hides a name.
        // First of all where it reads as its own member's: over it, beside it or under its feet where the room over it is taken.
        var model = shown[own].Model;
        for (var pass = 0; pass < (overModels ? 3 : 2) && least == float.MaxValue; pass++)
        {
            // Where none of the places beside what stands round it is free, any place along the edges of its member's model may be.
            if (pass == 1 && model.HasArea && AlongItsMember(box, start, own) is { HasArea: true } along)
                return along;
            for (var row = -6; row < 2 * count; row++)
            {
                var y = row switch
                {
                    -6 => model.HasArea ? model.Max.Y + Spacing : float.NaN,
                    -5 => model.HasArea ? model.Min.Y - Spacing - height : float.NaN,
                    -4 => box.Min.Y,
                    -3 => start.Y,
                    -2 => model.HasArea ? model.Max.Y - height : float.NaN,
                    -1 => model.HasArea ? (model.Min.Y + model.Max.Y - height) / 2 : float.NaN,
                    _ => Obstacle(row / 2, own) is { HasArea: true } other
                        ? row % 2 == 0 ? other.Max.Y + Spacing : other.Min.Y - Spacing - height : float.NaN,
                };
                // By its own member it may stand further from where it began, as under the feet of a tall one.
                if (float.IsNaN(y) || y + height > window.Max.Y || y < window.Min.Y || pass > 0 && Math.Abs(y - start.Y) > MostRise)
                    continue;
                for (var column = -5; column < 2 * (count + queued.Count); column++)
                {
                    var x = column switch
                    {
                        -5 => box.Min.X,
                        -4 => start.X,
                        -3 => model.HasArea ? model.Max.X + Spacing : float.NaN,
                        -2 => model.HasArea ? model.Min.X - Spacing - width : float.NaN,
                        -1 => model.HasArea ? (model.Min.X + model.Max.X - width) / 2 : float.NaN,
                        _ => Side(column / 2, own, column % 2 == 0, width),
                    };
                    if (float.IsNaN(x))
                        continue;
                    var at = new Box(new Vector2(x, y), new Vector2(x + width, y + height));
                    var far = Math.Abs(x - start.X) + Math.Abs(y - start.Y);
                    if (far < least && at.Min.X >= window.Min.X && at.Max.X <= window.Max.X && Overlapped(at) < 0
                        && !model.Overlaps(at) && (pass > 1 || OtherModelUnder(at, own) < 0) && (pass > 0 || ReadsAsOwn(at, own))
                        && !IsOnQueue(at) && !OnHud(at))
                        (best, least) = (at, far);
                }
            }
        }
        return best;
    }

    // How far apart the places along a member's edges are tried, in the HUD's units.
    const float AlongStep = 6;

    /// <summary>
    /// The free place nearest to where the plate began, among those that touch its own member's model on one of its four sides, that
    /// reads as its member's: in the window, clear of the placed plates, the models, the queue and the HUD. None where none is.
    /// </summary>
    Box AlongItsMember(Box box, Vector2 start, int own)
    {
        var model = shown[own].Model;
        var (width, height) = (box.Width, box.Height);
        var found = Box.Empty;
        var least = float.MaxValue;
        for (var side = 0; side < 4; side++)
        {
            var across = side < 2;
            var (from, to) = across ? (model.Min.X - width + AlongStep, model.Max.X - AlongStep) : (model.Min.Y - height + AlongStep, model.Max.Y - AlongStep);
            for (var along = from; along <= to; along += AlongStep)
            {
                var corner = side switch
                {
                    0 => new Vector2(along, model.Max.Y + Spacing),
                    1 => new Vector2(along, model.Min.Y - Spacing - height),
                    2 => new Vector2(model.Min.X - Spacing - width, along),
                    _ => new Vector2(model.Max.X + Spacing, along),
                };
                var at = new Box(corner, corner + new Vector2(width, height));
                var far = Math.Abs(corner.X - start.X) + Math.Abs(corner.Y - start.Y);
                if (far < least && at.Min.X >= window.Min.X && at.Max.X <= window.Max.X && at.Min.Y >= window.Min.Y && at.Max.Y <= window.Max.Y
                    && Overlapped(at) < 0 && OtherModelUnder(at, own) < 0 && !IsOnQueue(at) && !OnHud(at) && ReadsAsOwn(at, own))
                    (found, least) = (at, far);
            }
        }
        return found;
    }

    // The placed plates, then the other members' models, by one count; empty for a gauge's own model.
    Box Obstacle(int index, int own) =>
        index < placed.Count ? placed[index] : index - placed.Count is var model && model != own && model < Models ? ModelOf(model) : Box.Empty;

    // The members' models: those of the gauges being placed, in their order, then those of the members that show no plate.
    int Models => shown.Count + unnamed.Count;

    Box ModelOf(int index) => index < shown.Count ? shown[index].Model : unnamed[index - shown.Count];

    // Where a box of this width begins to lie just right or just left of a placed plate, another model or an entry of the queue.
    float Side(int index, int own, bool right, float width)
    {
        var other = index < placed.Count + Models ? Obstacle(index, own) : queued[index - placed.Count - Models];
        return !other.HasArea ? float.NaN : right ? other.Max.X + Spacing : other.Min.X - Spacing - width;
    }

    // Whether the gauge being placed, with its plate at this box, would lie on the HUD's bars or buttons.
    bool OnHud(Box at) => hides(whole.Moved(at.Min));

    bool IsOnQueue(Box box)
    {
        for (var index = 0; index < queued.Count; index++)
            if (queued[index].Overlaps(box))
                return true;
        return false;
    }

    // The first member other than a gauge's own whose model a box overlaps, or -1.
    int OtherModelUnder(Box box, int own)
    {
        for (var index = 0; index < Models; index++)
            if (index != own && ModelOf(index) is { HasArea: true } model && model.Overlaps(box))
                return index;
        return -1;
    }

    // The entries stand in one column, so a box moved left of one is clear of all.
    Box LeftOfQueue(Box box)
    {
        for (var index = 0; index < queued.Count; index++)
        {
            if (queued[index].Overlaps(box))
                box = box.Moved(new Vector2(queued[index].Min.X - Spacing - box.Max.X, 0));
        }

        return box;
    }

    // The first plate placed so far that a box overlaps, or -1.
    int Overlapped(Box box)
    {
        for (var index = 0; index < placed.Count; index++)
            if (placed[index].Overlaps(box))
                return index;
        return -1;
    }
}
