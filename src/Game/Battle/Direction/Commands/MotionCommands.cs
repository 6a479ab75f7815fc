/*
 * Maps the direction's move and turn commands to handlers that read one script line and start a
 * motion component on the object it names. Most lines go through Aim, which picks the point or the
 * node form of a motion by the number of arguments; the others read layouts of their own. Begin
 * replaces a running motion of the same kind, so a new move ends the earlier move but leaves a
 * turn going. Moving supplies a condition that stays true while the object has a position motion.
 */
using static Greenvine.Game.ECinemaCommand;
using Position = Greenvine.Game.CinemaObjectPosition;
using Rotation = Greenvine.Game.CinemaObjectRotation;

namespace Greenvine.Game;

/// <summary>The commands that move and turn objects over time.</summary>
static class MotionCommands
{
    public static readonly CommandTable Table = new()
    {
        [eOBJECTMOVETO] = line => line.WithObject(target => Move(line, target)),
        [eOBJECTMOVETOCOVER] = line => line.WithObject(target => MoveToCover(line, target)),
        [eOBJECTMOVETOZERO] = line => line.WithObject(target => MoveToZero(line, target)),
        [eOBJECTPARALLELMOVETO] = MoveNode,
        [eOBJECTPOSITIONLOCK] = line => Aim(line, Position.Begin, motion => (motion.PositionLock, motion.PositionLock)),
        [eOBJECTPOSITIONREMOVE] = line => line.WithObject(CinemaObjectMotion.Remove<Position>),
        [eOBJECTANIMECAMERALOCK] = line => line.WithObject(rig => LockCamera(line, rig)),
        [eOBJECTROTATIONTO] = line => Aim(line, Rotation.Begin, motion => (motion.RotationTo, motion.RotationTo)),
        [eOBJECTLOOKAT] = line => Aim(line, Rotation.Begin, motion => (motion.LookAt, motion.LookAt)),
        [eOBJECTLOOKATLOCK] = LookAtLock,
        [eOBJECTLOOKATLINK] = line => line.WithObject(target => KeepFacing(target, line.Object(1))),
        [eOBJECTROTATIONREMOVE] = line => line.WithObject(CinemaObjectMotion.Remove<Rotation>),
    };

    /// <summary>
    /// The object is looked up once, when the condition is made, and its motion on each call. A
    /// missing object gives false, so a wait on it ends at once. A hold with a time below 0 keeps
    /// the condition true until that motion is removed.
    /// </summary>
    public static Func<bool> Moving(CinemaLine line)
    {
        var target = line.Object(0);
        return () => target != null && target.Get<Position>() != null;
    }

    /// <summary>Starts a motion whose goal is three numbers, a node under an object, or an object, followed by the time.</summary>
    static void Aim<T>(
        CinemaLine line, Func<SceneObject, T> begin, Func<T, (Action<Vector3, float> ToPoint, Action<SceneObject, float> ToNode)> formsOf) =>
        line.WithObject(target =>
        {
            // Three arguments are object, goal object and time. With four the goal is a node named
            // by arguments 1 and 2, and with five it is x, y, z, so the time is the last argument
            // each time. Begin runs only once the goal is known, so a goal that is not found
            // leaves the running motion alone.
            var goal = line.Count == 4 ? line.Node(1) : line.Count == 3 ? line.Object(1) : null;
            if (line.Count == 5)
                formsOf(begin(target)).ToPoint(line.Vector(1), line.Float(4));
            else if (goal != null)
                formsOf(begin(target)).ToNode(goal, line.Float(line.Count - 1));
        });

    // A line of another length still ends the turn that was running, and starts none.
    static void LookAtLock(CinemaLine line)
    {
        if (line.Count is 3 or 4 or 5)
            Aim(line, Rotation.Begin, motion => (motion.LookAtLock, motion.LookAtLock));
        else
            line.WithObject(target => Rotation.Begin(target));
    }

    static void Move(CinemaLine line, SceneObject target)
    {
        // The short form puts the object above the first player position at once: a height of 1.5
        // adds 1.5 to that position's y.
        if (line.Count == 2)
            Position.Begin(target).MoveTo(StageCommands.Stage.PositionListPlayer[0].Position + Vector3.UnitY * line.Float(1), 0);
        else
            Aim(line, Position.Begin, motion => (motion.MoveTo, motion.MoveTo));
    }

    static void MoveToCover(CinemaLine line, SceneObject target)
    {
        // With no covering member, Begin is not reached and the motion in progress goes on.
        if (line.Cinema.MemberAt("@CoverMember0") is { } coverer)
            Position.Begin(target).MoveTo(StageCommands.Stage.GetBattlePosition(coverer), line.Float(1));
    }

    static void MoveToZero(CinemaLine line, SceneObject target)
    {
        if (line.Count is not (2 or 3))
            return;

        // The last argument names the axis, and its place in the array is the element to clear:
        // "Y" gives 1, so (3, 2, 5) becomes (3, 0, 5). Begin comes before that test, so an unknown
        // letter still ends the running motion.
        var (motion, point) = (Position.Begin(target), target.Position);
        if (Array.IndexOf(["X", "Y", "Z"], line[line.Count - 1]) is >= 0 and var axis)
            motion.MoveTo(point.WithElement(axis, 0), 0);
    }

    static void MoveNode(CinemaLine line)
    {
        var node = line.Node(0);
        if (node == null)
            return;

        // The moved node itself takes arguments 0 and 1, so the goal starts at 2. Six arguments
        // give an offset, not a point: a node at (1, 0, 0) with 0, 2, 0 ends at (1, 2, 0).
        var goal = line.Count == 5 ? line.Node(2) : line.Count == 4 ? line.Object(2) : null;
        if (line.Count == 6)
            Position.Begin(node).MoveTo(node.Position + line.Vector(2), line.Float(5));
        else if (goal != null)
            Position.Begin(node).MoveTo(goal, line.Float(line.Count - 1));
    }

    static void KeepFacing(SceneObject target, SceneObject? faced)
    {
        // The lock has no end time; it lasts until it is removed or replaced, the target is
        // hidden, or the faced object is destroyed.
        if (faced != null)
            Rotation.Begin(target).RotationToLock(faced, false);
    }

    static void LockCamera(CinemaLine line, SceneObject rig)
    {
        // This form only alters a lock that exists, so it must come after the four-argument form,
        // whose Begin makes a new component with the flag unset.
        if (line.Count == 1 && rig.Get<Position>() is var locked && locked != null)
            locked.CameraLockLatter();
        if (line.Count != 4)
            return;

        if (CinemaManager.FindObjectFromName(rig, Game_BA_CameraManager.CameraName) is var lens && lens != null)
            lens.LocalPosition = Vector3.Zero;
        // Both ends of the lock are sought from the object in argument 1: the node to follow by
        // argument 2, the one to look at by argument 3.
        var (from, target) = (line.Node(1), CinemaManager.FindObjectFromName(line.Object(1), line.Text(3)));
        if (from != null && target != null)
            Position.Begin(rig).CameraLock(from, target);
    }
}
