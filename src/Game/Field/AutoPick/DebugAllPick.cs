/*
 * Runs an unattended gathering loop as a routine. Init starts Gather, which collects the gimmicks
 * below the map area once, closes the exits, and then acts or searches on each pass that
 * IsActionOK allows. The first entry of m_sPathDataList is the current plan, and emptying that
 * list sends the loop back to searching. Kill ends the run: it reopens the exits, drops the game
 * manager and player references that keep the loop alive, and reports to the callback.
 */
namespace Greenvine.Game;

/// <summary>Automatic gathering: walks the player from spot to spot and presses the action button at each.</summary>
public partial class DebugAllPick : Component
{
    const float PlanningPause = 0.5f;
    const float Reach = 1.5f;

    [Transient] Game_Manager? m_sGM;
    [Transient] Game_Chara_MA_Player? m_sPL;
    readonly List<Game_Gimmick_Base> m_sGimmickList = [];
    readonly List<Game_Gimmick_Base> m_sPriGimmickList = [];
    readonly List<PathData> m_sPathDataList = [];
    /// <summary>
    /// CloseExits and SwitchOff record here and in m_sDisableList what they changed, so that
    /// ReopenExits can undo just that.
    /// </summary>
    readonly List<NavObstacle> m_sObstacleList = [];
    readonly List<Collider> m_sDisableList = [];
    [Transient] Routine? m_cPriSearchCor;
    [Transient] Action? m_dEndCB;
    bool m_bUseBomb;

    PathData? sNowData => m_sPathDataList.FirstOrDefault();

    Game_Gimmick_Base? sNowDestination => sNowData?.sGimmick;

    Game_Animal_ItemDrop? sNowAnimal => sNowData?.sAnimal;

    public void Init(Action? callback)
    {
        (m_dEndCB, m_sGM, m_sPL) = (callback, Game_Manager.GetInst(), Game_Chara_MA_Player.GetInst());
        // Kill also runs the callback, so on this path the caller hears of the end before Init
        // returns.
        if (m_sGM == null || m_sPL == null)
        {
            Kill();
            return;
        }

        App.Host.KeepsDisplayAwake = true;
        Run(Gather());
    }

    public void SetUseBomb(bool use) => m_bUseBomb = use;

    /// <summary>
    /// The player must be stopped before the references are cleared. The callback field is emptied
    /// before the call, so a callback that calls Kill again is not invoked twice.
    /// </summary>
    public void Kill()
    {
        Log.Warning("End AllPick");
        ReopenExits();
        m_sGimmickList.Clear();
        m_sPriGimmickList.Clear();
        m_sPathDataList.Clear();
        if (m_sPL != null)
            m_sPL.ForceAddPos(0);
        (m_sGM, m_sPL) = (null, null);
        StopRoutines();

        var ended = m_dEndCB;
        m_dEndCB = null;
        ended?.Invoke();
        Destroy();
    }

    /// <summary>
    /// False while the player walks automatically, which is how Gather waits for a walk to end
    /// before it acts at the target. It is also false once Kill has cleared the references.
    /// </summary>
    public bool IsActionOK() => m_sGM != null && m_sPL != null
        && !m_sGM.IsBattleNowOrWill() && RealtimeView_MultiPlay.CurrentCharaData is not { IsBattle: true }
        && m_sGM.GetAreaKind() == eAreaKind.MapArea && m_sGM.IsBattleOK(false)
        && !m_sPL.IsAutoMove() && TutorialManager.Instance.IsEnd() && ADV.ADVManager.IsEnd && m_sPL.IsOnNavmesh();

    /// <summary>
    /// Released here and not in Kill, so that a component destroyed by another route lets the
    /// display sleep too.
    /// </summary>
    protected override void OnDestroy() => App.Host.KeepsDisplayAwake = false;

    static bool IsUsable(Game_Gimmick_Base gimmick) => gimmick != null && gimmick.IsEnable() && gimmick.Owner.IsActiveInHierarchy;

    static bool IsShown(Game_Animal_ItemDrop? animal) => animal != null && animal.Owner.IsActiveInHierarchy && animal.IsDrawing();

    Steps Gather()
    {
        yield return Wait.For(Collect());
        while (m_sGM != null && m_sPL != null)
        {
            if (IsActionOK())
                yield return Wait.For(sNowDestination != null ? Action(m_sPL, sNowData!) : SeachNext(m_sPL));
            yield return Wait.Frame;
        }

        if (this != null)
            Kill();
    }

    Steps Collect()
    {
        m_sPL!.ForceAddPos(0);
        m_sGimmickList.Clear();
        var root = RealtimeView_MultiPlay.MapAreaRoot;
        if (root == null)
            yield break;

        yield return Wait.Frame;

        m_sGimmickList.AddRange(root.GetAllBelow<Game_Gimmick_Base>(includeInactive: true)
            .Where(gimmick => gimmick is Game_Item_PickUp_Base or Game_Gimmick_UseBombBase));
        // One pick-up, or one bomb gimmick whose GetBestBomb is above 0, is enough to go on. An
        // area that holds just bomb gimmicks answering 0 ends the run here.
        if (m_sGimmickList.Exists(gimmick => gimmick is not Game_Gimmick_UseBombBase obstacle || obstacle.GetBestBomb() > 0))
            yield return Wait.For(CloseExits(root));
        else
            Kill();
    }

    /// <summary>Keeps the run from leaving the area by walking over a warp or an entrance.</summary>
    Steps CloseExits(SceneObject root)
    {
        yield return Wait.Frame;
        // Warps keep their colliders and get an obstacle of the same box, while the other two
        // kinds of exit have their boxes switched off.
        foreach (var box in BoxesOf<Game_MA_WarpColl>(root))
            m_sObstacleList.Add(box.Owner.Add(new NavObstacle { Center = box.Center, Size = box.Size }));
        yield return Wait.Frame;
        SwitchOff<Game_MA_AreaChanger_Warp>(root);
        yield return Wait.Frame;
        SwitchOff<Game_Gimmick_DungeonEnter>(root);
        yield return Wait.Frame;
        SwitchOff<Game_MA_FieldDungeonEnter>(root);
    }

    static IEnumerable<BoxCollider> BoxesOf<T>(SceneObject root) where T : Component =>
        root.GetAllBelow<T>(includeInactive: true).Select(exit => exit.Get<BoxCollider>()).OfType<BoxCollider>();

    /// <summary>
    /// Boxes that are already off are not recorded, otherwise ReopenExits would enable them at the
    /// end.
    /// </summary>
    void SwitchOff<T>(SceneObject root) where T : Component
    {
        foreach (var box in BoxesOf<T>(root).Where(box => box.Enabled))
        {
            box.Enabled = false;
            m_sDisableList.Add(box);
        }
    }

    void ReopenExits()
    {
        foreach (var obstacle in m_sObstacleList.Where(obstacle => obstacle != null))
            obstacle.Destroy();
        foreach (var collider in m_sDisableList.Where(collider => collider != null))
            collider.Enabled = true;
        m_sObstacleList.Clear();
        m_sDisableList.Clear();
    }

    Steps Action(Game_Chara_MA_Player player, PathData plan)
    {
        var target = plan.sGimmick;
        // An animal on show, or a planned animal whose gimmick is no longer usable, voids the plan
        // but leaves the gimmick listed. Otherwise a target 1.5 or more away without an executable
        // request is walked to again, and one at 1.4 is acted on at once.
        if (IsShown(sNowAnimal) || (plan.sAnimal != null && !IsUsable(target)))
        {
            m_sPathDataList.Clear();
        }
        else if (!player.IsExistExecutableGimmickReq(target) && Vector3.Distance(player.Owner.Position, target.Owner.Position) >= Reach)
        {
            yield return Wait.For(WalkAgain(player, plan));
        }
        else
        {
            ActionHud.SetActionNotice(true, target, false);
            player.SetActionButtonFlag(target);
            m_sGimmickList.Remove(target);
            m_sPathDataList.Clear();
        }
    }

    Steps WalkAgain(Game_Chara_MA_Player player, PathData plan)
    {
        NavPath? path = null;
        yield return Wait.For(CalcPath(plan.vDestination, found => path = found, Vector3.Zero, SearchRadius));
        yield return Wait.Seconds(PlanningPause);
        // The path search and the pause take time in which a battle may have begun. Leaving here
        // keeps the plan, so a later pass tries again.
        if (!IsActionOK())
            yield break;

        m_sPathDataList.Clear();
        // A way of no length means that the player is as near as the ground allows, and still out of reach.
        if (path is not { Length: > ShortestWay })
        {
            // A null path fails the pattern as well, so a target without a way is dropped from
            // both lists and is not planned for again.
            m_sGimmickList.Remove(plan.sGimmick);
            m_sPriGimmickList.Remove(plan.sGimmick);
            yield break;
        }

        m_sPathDataList.Add(new PathData(path, plan.sGimmick, plan.sAnimal, player.Owner.Position));
        player.SetAutoMove(path, 0, true, false);
    }
}
