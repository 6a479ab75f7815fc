using Greenvine.Game.ADV;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

public partial class TutorialFairy
{
    protected override void OnUpdate()
    {
        if (m_scrFairyRoot == null)
            return;
        var root = m_scrFairyRoot.Owner;
        if (m_eStalkMode == eStalkMode.Rotate)
        {
            m_fRotateAngle = (m_fRotateAngle + sr_f2Pi / sr_fAroundTime * Clock.Delta) % sr_f2Pi;
            root.LocalPosition = GetTargetLocalPos(m_ePont)
                + m_fRotateRadius * new Vector3(MathF.Cos(m_fRotateAngle), MathF.Sin(m_fRotateAngle), 0);
        }
        else if (m_eStalkMode == eStalkMode.Wait)
        {
            root.LocalPosition = GetTargetLocalPos(m_ePont);
        }

        // The spot light lies under the scene switcher, beside her frame, which keeps to the window's top: it is lit where she is.
        if (m_scrSpotLight != null && m_scrSpotLight.Owner.IsActive)
            m_scrSpotLight.SetSpotPos(Owner.LocalPosition + root.LocalPosition);
    }

    // Room kept between the fairy and a plate that she steps aside of.
    const float PlateSpacing = 6;

    // Where she was last put aside to, and by how much, so that a place that nothing has moved since is not moved again.
    Vector3 m_v3ClearedAt;
    Vector2 m_v2Cleared;

    /// <summary>In a battle she talks beside the members' plates, never over them, so that their names and levels stay readable.</summary>
    protected override void OnLateUpdate()
    {
        if (m_scrFairyRoot == null || Model == null || !m_scrFairyRoot.Owner.IsActiveInHierarchy)
            return;
        var root = m_scrFairyRoot.Owner;
        var space = root.Parent;
        var hud = Game_UI_BA_Manager.GetInst();
        var gauges = hud != null && hud.Owner.IsActiveInHierarchy ? hud.m_lifeGaugeManager : null;
        var plates = gauges != null && space != null ? gauges.PlacedPlates(space) : [];
        var wanted = root.LocalPosition == m_v3ClearedAt ? root.LocalPosition - new Vector3(m_v2Cleared, 0) : root.LocalPosition;
        var uiRoot = UiRoot.ForLayer(root.Layer);
        var window = uiRoot != null && space != null ? uiRoot.View.Transformed(Spaces.Between(uiRoot.Owner, space)) : Box.Everything;
        var body = space == null ? Box.Empty : DrawnBox(root, space).Moved(new Vector2(wanted.X - root.LocalPosition.X, wanted.Y - root.LocalPosition.Y));
        m_v2Cleared = space == null ? Vector2.Zero
            : plates.Count > 0 && ClearOf(body, plates, gauges!.HudParts(space), window) is var clear && clear != Vector2.Zero ? clear
            : IntoTheWindow(body, window);
        root.LocalPosition = m_v3ClearedAt = wanted + new Vector3(m_v2Cleared, 0);
    }

    /// <summary>Where she is drawn, in a space: her model's own box, and the picture that shows as far as a motion carries it.</summary>
    Box DrawnBox(SceneObject root, SceneObject space)
    {
        var model = Model!.Owner;
        var widget = model.Get<Widget>();
        var box = widget != null ? widget.LocalBox.Transformed(Spaces.Between(root, space)) : Box.Empty;
        foreach (var state in Model.m_goStateObj)
        {
            if (state != null && state.IsActiveInHierarchy)
                box = box.Join(Spaces.WidgetBounds(state, space));
        }
        return box;
    }

    /// <summary>
    /// The least move that takes a body off every plate, keeps it off the HUD's parts and in the window: beside, above or below the
    /// plates and parts that it lies on, and again beside those that the first step puts it on; no move where it lies on no plate, or
    /// where no such move is found.
    /// </summary>
    public static Vector2 ClearOf(Box body, IReadOnlyList<Box> plates, IReadOnlyList<Box> hud, Box window)
    {
        List<Box> all = [.. plates, .. hud];
        bool IsFree(Vector2 by) => body.Moved(by) is var moved && !all.Any(part => part.Overlaps(moved))
            && moved.Min.X >= window.Min.X && moved.Max.X <= window.Max.X && moved.Min.Y >= window.Min.Y && moved.Max.Y <= window.Max.Y;
        if (IsFree(Vector2.Zero) || !plates.Any(plate => plate.Overlaps(body)))
            return Vector2.Zero;

        List<Vector2> tried = [Vector2.Zero];
        for (var step = 0; step < 3; step++)
        {
            List<Vector2> next = [];
            foreach (var from in tried)
            {
                var moved = body.Moved(from);
                foreach (var plate in all.Where(part => part.Overlaps(moved)))
                {
                    next.Add(from + new Vector2(plate.Max.X + PlateSpacing - moved.Min.X, 0));
                    next.Add(from + new Vector2(plate.Min.X - PlateSpacing - moved.Max.X, 0));
                    next.Add(from + new Vector2(0, plate.Max.Y + PlateSpacing - moved.Min.Y));
                    next.Add(from + new Vector2(0, plate.Min.Y - PlateSpacing - moved.Max.Y));
                }
            }
            var free = next.Where(IsFree).ToList();
            if (free.Count > 0)
                return free.MinBy(by => by.LengthSquared());
            tried = next;
        }

        return Vector2.Zero;
    }

    /// <summary>
    /// The least move that brings a body wholly into the window, as she is drawn at a place given near its edge while her motion lifts
    /// her; none for one already in it, or one larger than the window along an axis.
    /// </summary>
    public static Vector2 IntoTheWindow(Box body, Box window)
    {
        if (!body.HasArea)
            return Vector2.Zero;
        var by = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (body.Size[axis] > window.Size[axis])
                continue;
            if (body.Min[axis] < window.Min[axis])
                by[axis] = window.Min[axis] - body.Min[axis];
            else if (body.Max[axis] > window.Max[axis])
                by[axis] = window.Max[axis] - body.Max[axis];
        }

        return by;
    }

    static bool IsUIObject(SceneObject? target) =>
        target == null || target.Layer == (int)eLayerKind.Mask || target.Layer is >= 21 and <= 27;

    /// <summary>Where the target stands in the fairy's frame, with the offset of the last stop distance.</summary>
    Vector3 GetTargetLocalPos(ePoint kind)
    {
        switch (kind)
        {
            case ePoint.Object:
                if (m_goTarget == null)
                    return Vector3.Zero;
                if (IsUIObject(m_goTarget))
                    m_goDummy.Position = m_goTarget.Position;
                else if (Game_Manager.GetInst() == null)
                    return Vector3.Zero;
                else
                    m_goDummy.Position = Project(m_goTarget.Position);
                break;
            case ePoint.Point2D:
                m_goDummy.LocalPosition = m_v3TargetPoint_2D;
                break;
            case ePoint.Point3D:
                if (Game_Manager.GetInst() == null)
                    return Vector3.Zero;
                m_goDummy.Position = Project(m_v3TargetPoint_3D);
                break;
        }

        m_goDummy.LocalPosition += m_v3TargetDiff;
        return m_goDummy.LocalPosition;
    }

    /// <summary>A world point as a UI position, through the map camera in a map area and the battle camera in a battle.</summary>
    static Vector3 Project(Vector3 world)
    {
        var field = Game_Manager.GetInst();
        if (field == null)
            return Vector3.Zero;
        if (field.GetNowAreaKind() == eAreaKind.MapArea)
        {
            var map = Game_MA_CameraManager.GetInst();
            return map != null ? map.GetWidgetScreenPos(world) : Vector3.Zero;
        }

        var battle = field.GetNowAreaKind() == eAreaKind.BattleArea ? Game_BA_CameraManager.GetInst() : null;
        return battle != null ? battle.GetWidgetScreenPos(world) : Vector3.Zero;
    }

    const float WorldDepth = 20;

    /// <summary>A UI position as a world point in front of the 3D camera of the scene that is showing.</summary>
    public Vector3 GetWorldPos(Vector3 uiPosition)
    {
        if (!System_MenuManager.IsField())
        {
            var hub = Academy_Manager.GetInst();
            return hub != null ? hub.GetWorldPos(uiPosition, WorldDepth) : Vector3.Zero;
        }

        var field = Game_Manager.GetInst();
        if (field == null)
            return Vector3.Zero;
        if (field.GetNowAreaKind() == eAreaKind.MapArea)
        {
            var map = Game_MA_CameraManager.GetInst();
            return map != null ? map.GetWorldPos(uiPosition, WorldDepth) : Vector3.Zero;
        }

        var battle = field.GetNowAreaKind() == eAreaKind.BattleArea ? Game_BA_CameraManager.GetInst() : null;
        return battle != null ? battle.GetWorldPos(uiPosition, WorldDepth) : Vector3.Zero;
    }

    /// <summary>Looks for the object by name every few frames until it exists; under skip, once only.</summary>
    Steps Search(string name)
    {
        m_goTarget = null;
        while (true)
        {
            var target = TutorialFairyTarget.GetTarget(name);
            m_goTarget = target != null ? target.Owner : Scenes.Find(name);
            if (m_goTarget != null || m_bSkipping)
                yield break;
            yield return Wait.Seconds(3 * Clock.Delta);
        }
    }

    /// <summary>A target found by name that is gone when the search resumes ends the operation as done, so that nobody waits for ever.</summary>
    bool TargetLost()
    {
        if (m_goTarget != null)
            return false;
        m_bExec = false;
        return true;
    }

    PositionTween PrepareTween(Action onFinished)
    {
        var tween = m_scrFairyRoot!.GetTween();
        tween.Enabled = false;
        tween.Finished.Clear();
        tween.Finished.Add(Handler.Of(onFinished));
        tween.From = m_scrFairyRoot.Owner.LocalPosition;
        return tween;
    }

    static void Launch(PositionTween tween, float duration)
    {
        tween.Duration = Math.Max(duration, 0.01f);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    Steps Move(Data data)
    {
        if (m_scrFairyRoot == null)
            MakeFairy();
        m_scrFairyRoot!.MoveToFairyPos();
        m_scrFairyRoot.Owner.SetActive(true);
        var tween = PrepareTween(OnMoveEnd);
        m_goTarget = null;
        m_v3TargetDiff = Vector3.Zero;
        var goal = Vector3.Zero;
        int motion;
        float duration, speed;
        switch (data.eKind)
        {
            case eExecKind.FairyMove2:
                (m_ePont, m_v3TargetPoint_2D) = (ePoint.Point2D, new Vector3(data.GetParamFloat(0, 0), data.GetParamFloat(1, 0), 0));
                goal = GetTargetLocalPos(ePoint.Point2D);
                (motion, duration, speed) = (data.GetParamInt(2, 0), data.GetParamFloat(3, 1), data.GetParamFloat(4, 1));
                break;
            case eExecKind.FairyMove3:
                m_ePont = ePoint.Point3D;
                m_v3TargetPoint_3D = new Vector3(data.GetParamFloat(0, 0), data.GetParamFloat(1, 0), data.GetParamFloat(2, 0));
                goal = GetTargetLocalPos(ePoint.Point3D);
                (motion, duration, speed) = (data.GetParamInt(3, 0), data.GetParamFloat(4, 1), data.GetParamFloat(5, 1));
                break;
            case eExecKind.FairyMoveObj:
                m_ePont = ePoint.Object;
                m_goTarget = GameUtil.GetADVTarget((ETargetObj)data.GetParamInt(0, 0), data.GetParamInt(1, 0));
                goal = GetTargetLocalPos(ePoint.Object);
                goal = StopShort(goal, data.GetParamFloat(4, 0));
                (motion, duration, speed) = (data.GetParamInt(2, 0), data.GetParamFloat(3, 1), data.GetParamFloat(5, 1));
                break;
            default:
                m_ePont = ePoint.Object;
                yield return Wait.For(Search(data.GetParam(0)));
                if (TargetLost())
                    yield break;
                goal = StopShort(GetTargetLocalPos(ePoint.Object), data.GetParamFloat(3, 0));
                (motion, duration, speed) = (data.GetParamInt(1, 0), data.GetParamFloat(2, 1), data.GetParamFloat(4, 1));
                break;
        }

        tween.From = m_scrFairyRoot.Owner.LocalPosition;
        tween.To = goal;
        // Beside a button or a window she stands where it stands, by the edges that it keeps to at every shape of the window.
        StandsBy.On(m_scrFairyRoot.Owner, m_ePont == ePoint.Object && m_goTarget != null && IsUIObject(m_goTarget) ? m_goTarget : null);
        PlayMotion(motion, speed);
        Launch(tween, tween.Duration is SkipSeconds ? SkipSeconds : duration);
    }

    Vector3 StopShort(Vector3 goal, float distance)
    {
        var way = goal - m_scrFairyRoot!.Owner.LocalPosition;
        if (way.LengthSquared() < 1e-6f || distance == 0)
            return goal;
        var offset = -Vector3.Normalize(way) * distance;
        m_v3TargetDiff = offset;
        return goal + offset;
    }

    void OnMoveEnd()
    {
        if (m_ePont == ePoint.Point3D || m_ePont == ePoint.Object && m_goTarget != null && !IsUIObject(m_goTarget))
            m_eStalkMode = eStalkMode.Wait;
        var tween = m_scrFairyRoot!.GetTween();
        tween.Finished.Clear();
        if (Model != null)
            Model.StopAnim();
        m_bExec = false;
    }

    Steps Pick(Data data)
    {
        yield return Wait.For(Search(data.GetParam(0)));
        if (TargetLost())
            yield break;
        if (m_scrFairyRoot == null)
            MakeFairy();
        m_scrFairyRoot!.MoveToFairyPos();
        m_scrFairyRoot.Owner.SetActive(true);
        var start = m_scrFairyRoot.Owner.LocalPosition;
        var arrived = false;
        var tween = PrepareTween(() => arrived = true);
        m_v3TargetDiff = Vector3.Zero;
        tween.To = GetTargetLocalPos(ePoint.Object);
        Launch(tween, 0.2f);
        while (!arrived)
            yield return Wait.Frame;

        yield return Wait.Frame;
        var back = false;
        tween = PrepareTween(() => back = true);
        tween.To = start;
        Launch(tween, 0.4f);
        while (!back)
            yield return Wait.Frame;

        tween.Finished.Clear();
        tween.Enabled = false;
        m_bExec = false;
    }

    Steps Orbit(Data data)
    {
        if (m_scrFairyRoot != null)
        {
            m_scrFairyRoot.MoveToFairyPos();
            m_scrFairyRoot.Owner.SetActive(true);
        }

        m_v3TargetDiff = Vector3.Zero;
        switch (data.eKind)
        {
            case eExecKind.FairyRotate3:
                m_ePont = ePoint.Point3D;
                m_v3TargetPoint_3D = new Vector3(data.GetParamFloat(0, 0), data.GetParamFloat(1, 0), data.GetParamFloat(2, 0));
                m_fRotateRadius = data.GetParamFloat(3, 0);
                break;
            case eExecKind.FairyRotate2:
                m_ePont = ePoint.Point2D;
                m_v3TargetPoint_2D = new Vector3(data.GetParamFloat(0, 0), data.GetParamFloat(1, 0), 0);
                m_fRotateRadius = data.GetParamFloat(2, 0);
                break;
            default:
                yield return Wait.For(Search(data.GetParam(0)));
                if (TargetLost())
                    yield break;
                m_ePont = ePoint.Object;
                m_fRotateRadius = data.GetParamFloat(1, 0);
                break;
        }

        m_eStalkMode = eStalkMode.Rotate;
        m_bExec = false;
    }
}
