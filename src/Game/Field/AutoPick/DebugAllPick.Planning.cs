/*
 * Plans which target the player walks to next. SeachNext tries the targets that were prepared
 * earlier, falls back to the whole list, and starts the player on the shortest way found. It then
 * runs PrioritySearch, which plans from the end of that way and leaves its result in
 * m_sPriGimmickList for the next SeachNext. Both use MakePathList, which gets a goal from GoalOf
 * and a path from CalcPath, spread over several frames.
 */
namespace Greenvine.Game;

public partial class DebugAllPick
{
    /// <summary>A way to one target.</summary>
    public class PathData(NavPath path, Game_Gimmick_Base target, Game_Animal_ItemDrop? animal, Vector3 start)
    {
        public readonly NavPath cPath = path;
        public readonly Game_Gimmick_Base sGimmick = target;
        public readonly Game_Animal_ItemDrop? sAnimal = animal;
        /// <summary>
        /// A path need not begin exactly at the start, so the gap to its first corner is added. A
        /// path without corners counts as zero.
        /// </summary>
        public readonly float fWay = path.Corners.Count > 0 ? Vector3.Distance(start, path.Corners[0]) + path.Length : 0;

        public Vector3 vDestination => cPath.Corners.LastOrDefault();
    }

    const float SearchRadius = 0.2f;
    const float ShortestWay = 0.15f;
    const int EnoughPaths = 3;

    static readonly float sr_fFarDist = 5;
    /// <summary>
    /// Differences that round to zero count as equal: ways of 5.0 and 5.3 tie, and keep the order
    /// in which they were found.
    /// </summary>
    static readonly Comparer<PathData> Shortest = Comparer<PathData>.Create((a, b) => Maths.RoundToInt(a.fWay - b.fWay));

    Steps SeachNext(Game_Chara_MA_Player player)
    {
        // The look-ahead would otherwise go on filling m_sPriGimmickList while it is being read
        // here.
        Stop(m_cPriSearchCor);
        if (m_sGimmickList.Count == 0)
        {
            Kill();
            yield break;
        }

        List<PathData> paths = [];
        List<Game_Gimmick_Base> hopeless = [];
        m_sGimmickList.RemoveAll(gimmick => gimmick == null);
        yield return Wait.For(MakePathList([.. m_sPriGimmickList], paths, hopeless, null, Vector3.Zero));
        if (paths.Count == 0)
        {
            // The second pass examines the list afresh and makes its own judgement of what is
            // hopeless.
            hopeless.Clear();
            yield return Wait.For(MakePathList(TargetsFrom(player.Owner.Position), paths, hopeless, null, Vector3.Zero));
        }

        yield return Wait.Seconds(PlanningPause);
        // The situation may have changed during the pause; in that case the plan is dropped and
        // the target list stays as it is.
        if (!IsActionOK())
            yield break;

        if (paths.Count == 0)
        {
            Kill();
            yield break;
        }

        m_sPathDataList.Clear();
        m_sPathDataList.AddRange(paths.Order(Shortest));
        player.SetAutoMove(m_sPathDataList[0].cPath, 0, true, false);
        m_sGimmickList.RemoveAll(hopeless.Contains);
        m_cPriSearchCor = Run(PrioritySearch());
    }

    /// <summary>Looks one target ahead while the player walks.</summary>
    Steps PrioritySearch()
    {
        m_sPriGimmickList.Clear();
        if (sNowData is not { } now)
            yield break;

        var targets = TargetsFrom(now.vDestination);
        yield return Wait.Frame;
        List<PathData> paths = [];
        // The current target is ignored, as it should be done by then. The empty list for hopeless
        // targets is thrown away, so just SeachNext removes any.
        yield return Wait.For(MakePathList(targets, paths, [], now.sGimmick, now.vDestination));
        m_sPriGimmickList.AddRange(paths.Order(Shortest).Select(path => path.sGimmick));
    }

    List<Game_Gimmick_Base> TargetsFrom(Vector3 place) =>
        [.. m_sGimmickList.Where(gimmick => gimmick != null).OrderBy(gimmick => Vector3.DistanceSquared(gimmick.Owner.Position, place))];

    /// <summary>Examines one target a frame; a zero start stands for the player.</summary>
    Steps MakePathList(
        List<Game_Gimmick_Base> list, List<PathData> paths, List<Game_Gimmick_Base> hopeless, Game_Gimmick_Base? ignore, Vector3 start)
    {
        foreach (var target in list.Where(target => target != null && target != ignore))
        {
            var isUsable = IsUsable(target);
            yield return Wait.Frame;
            // The target may have been destroyed during the frame's wait, so it is tested once
            // more.
            if (target == null || GoalOf(target, isUsable, hopeless) is not { } goal)
                continue;

            NavPath? path = null;
            yield return Wait.For(CalcPath(goal, found => path = found, start, SearchRadius));
            if (path == null || m_sPL == null)
                continue;

            var animal = target is Game_Item_PickUp_Base spot ? spot.Animal : null;
            var plan = new PathData(path, target, animal, start == Vector3.Zero ? m_sPL.Owner.Position : start);
            // A goal off the mesh is moved to the closest ground, which can be far away. A spot
            // without a shown animal whose way ends more than 5 units from it is given up; a shown
            // animal may move, so it is kept.
            if (target is Game_Item_PickUp_Base && !IsShown(animal) && Vector3.Distance(plan.vDestination, goal) > sr_fFarDist)
                hopeless.Add(target);
            else
                paths.Add(plan);
            // The lists come in order of preference, so three paths are enough to compare and the
            // rest is not examined.
            if (paths.Count >= EnoughPaths)
                yield break;
        }
    }

    Vector3? GoalOf(Game_Gimmick_Base target, bool isUsable, List<Game_Gimmick_Base> hopeless)
    {
        // A shown animal is the goal in place of its spot, even when the spot itself is not
        // usable.
        if (target is Game_Item_PickUp_Base spot)
            return IsShown(spot.Animal) ? spot.Animal!.Owner.Position : isUsable ? spot.Owner.Position : null;
        if (target is not Game_Gimmick_UseBombBase obstacle || !m_bUseBomb || !isUsable)
            return null;
        if (obstacle.GetBestBomb() > 0)
            return obstacle.Owner.Position;

        // Null alone skips a target for this pass, while a place in hopeless lets SeachNext remove
        // it from the list.
        hopeless.Add(obstacle);
        return null;
    }

    /// <summary>Finds a complete path to the target or to the ground around it.</summary>
    Steps CalcPath(Vector3 target, Action<NavPath?> callback, Vector3 start, float searchRadius)
    {
        var path = CompletePath(start, target);
        if (path == null)
        {
            yield return Wait.Frame;
            path = CompletePath(start, OnMesh(target));
        }

        // Tries the points at 0, 90, 180 and 270 degrees around the target, a frame apart, and
        // stops at the first complete path.
        for (var angle = 0; angle < 360 && path == null; angle += 90)
        {
            if (angle > 0)
                yield return Wait.Frame;
            path = CompletePath(start, OnMesh(target + Vectors.FromYaw(angle) * searchRadius));
        }
        // Called once at the end, with null when all tries failed, so the caller must test the
        // result.
        callback(path);

        static Vector3 OnMesh(Vector3 place) =>
            NavmeshUtil.GetClosestPoint(place, EAgentType.Humanoid, ENavMeshArea.AllAreas)?.Position ?? place;
    }

    NavPath? CompletePath(Vector3 start, Vector3 goal)
    {
        var path = start != Vector3.Zero ? NavmeshUtil.CalcPath(start, goal, EAgentType.Humanoid, ENavMeshArea.AllAreas)
            : m_sPL != null ? m_sPL.CalcNevmeshPath(goal)
            : null;
        // A partial path is refused, as it would leave the player short of the goal.
        return path is { Status: NavPath.Statuses.Complete } ? path : null;
    }
}
