/*
 * Maps commands to handlers that make scene objects, hang them under parents, show or hide them
 * and count busy marks on them. Create, Load and AddPosition hand what they make to the cinema
 * through Keep, and the first two also store it for later lines. WithPart finds the object or node
 * for the display commands and skips the action when there is none. Busy turns the marks into a
 * condition that can be polled.
 */
using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

/// <summary>The commands that make, link, show and mark scene objects.</summary>
static class ObjectCommands
{
    public static readonly CommandTable Table = new()
    {
        [eOBJECTCREATE] = Create,
        [eOBJECTLOAD] = Load,
        [eOBJECTADDPOSITION] = line => line.WithObject(parent => AddPosition(line, parent)),
        [eOBJECTFREE] = line => line.WithObject(target => target.Destroy()),
        [eOBJECTLINK] = line => line.WithObject(target => Link(line, target)),
        [eOBJECTDISPOFF] = line => WithPart(line, line.Count == 2, part => part.SetActive(false)),
        [eOBJECTDISPON] = line => WithPart(line, line.Count == 2, part => part.SetActive(true)),
        [eOBJECTCHILDRENDISPOFF] = line => ShowChildren(line, false),
        [eOBJECTCHILDRENDISPON] = line => ShowChildren(line, true),
        [eOBJECTDISPOFFSCALE] = line => WithPart(line, line.Count == 2, part => part.LocalScale = Vector3.Zero),
        [eOBJECTDISPONSCALE] = Scale,
        [eOBJECTBUSYON] = line => line.WithObject(target => target.GetOrAdd<CinemaObjectBusy>().BusyOn(line.Int(1))),
        [eOBJECTBUSYOFF] = line => line.WithObject(target => Release(target.GetOrAdd<CinemaObjectBusy>(), line.Int(1))),
    };

    /// <summary>Three arguments watch every fighter, two watch one key of an object, and one watches all its keys.</summary>
    public static Func<bool> Busy(CinemaLine line)
    {
        // The list of placed fighters is read on each call, so one placed after the condition was
        // made counts too.
        if (line.Count == 3)
            return () => MemberCommands.Placed.Exists(member => IsBusy(member.BattleObject, null));

        // Object and key are fixed here, but the marks are looked up on each call, because Release
        // may remove them in between. An object without marks is not busy.
        var (target, key) = (line.Object(0), line.Count == 2 ? line.Int(1) : (int?)null);
        return () => IsBusy(target, key);
    }

    static bool IsBusy(SceneObject? target, int? key) =>
        target != null && target.Get<CinemaObjectBusy>() is var marks && marks != null && (key is { } one ? marks.IsBusy(one) : marks.IsBusy());

    static void Release(CinemaObjectBusy marks, int key)
    {
        // The component goes once no key is above 0, and negative counts go with it: lowering key
        // 1 on a fresh object gives -1, removes the marks, and the next raise starts again at 1.
        // While another key is busy the -1 stays, and the next raise only brings it to 0.
        marks.BusyOff(key);
        if (!marks.IsBusy())
            marks.Destroy();
    }

    static void Create(CinemaLine line)
    {
        var made = new SceneObject(line[0]);
        made.SetParent(line.Cinema.Owner, keepWorld: true);
        line.Store(line.Cinema.Keep(made));
    }

    static void Load(CinemaLine line)
    {
        if (BuiltIn.Load<SceneObject>(line.Text(1)) is var template && template != null)
            line.Store(line.Cinema.Keep(template.Clone(line.Cinema.Owner)));
    }

    /// <summary>
    /// With three arguments the place is the hit position of the member in argument 2, or zero
    /// without such a member; otherwise three coordinates start there.
    /// </summary>
    static void AddPosition(CinemaLine line, SceneObject parent) =>
        line.Cinema.Keep(parent.AddChild(line[1])).LocalPosition = line.Count == 3 ? line.Member(2)?.HitPosition ?? Vector3.Zero : line.Vector(2);

    static void Link(CinemaLine line, SceneObject target)
    {
        // An object whose new parent is not found keeps the parent it has.
        var parent = line.Count == 2 ? line.Object(1) : line.Count == 3 ? line.Node(1) : null;
        if (parent != null)
            target.SetParent(parent);
    }

    /// <summary>
    /// Only the direct children are switched; the part keeps its own state.
    /// </summary>
    static void ShowChildren(CinemaLine line, bool shown) => WithPart(line, true, part =>
    {
        foreach (var child in part.Children)
            child.SetActive(shown);
    });

    // The scale is a literal, never a register.
    static void Scale(CinemaLine line)
    {
        // The number follows the object or the two-part node, so it is argument 1 or 2. Invariant
        // culture reads "0.5" alike on every system, and text that is no number leaves the scale
        // as it was.
        if (float.TryParse(line[line.Count == 3 ? 2 : 1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var scale))
            WithPart(line, line.Count == 3, part => part.LocalScale = new Vector3(scale));
    }

    static void WithPart(CinemaLine line, bool namesNode, Action<SceneObject> act)
    {
        if ((namesNode ? line.Node(0) : line.Object(0)) is var part && part != null)
            act(part);
    }
}
