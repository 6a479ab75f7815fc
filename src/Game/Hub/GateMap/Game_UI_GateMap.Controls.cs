using System.Globalization;

namespace Greenvine.Game;

public partial class Game_UI_GateMap
{
    const float PinchApart = 1.1f;
    const float PinchTogether = 0.9f;

    // The edge correction pulls the map only part of the way, so that an area near the border stays near the centre.
    static readonly Vector2 EdgePull = new(0.5f, 0.8f);

    // How far a gate's mark reaches above its point, and its name below it and to either side; an area's name is a plate round its point.
    static readonly Vector2 MarkAbove = new(90, 60);
    static readonly Vector2 NameBelow = new(90, 66);

    /// <summary>The entry point of every map button, warp point, gate bar and banner.</summary>
    public void ClickedButton(eButton eKind, int iArea, int iStage, int iSpawnNo, string strGateName)
    {
        if (!IsControlOK())
            return;

        m_eButton = eKind;
        if (SoundOf(eKind) is { } sound)
            PlaySound(sound);
        (m_iReqArea, m_iReqStage, m_iReqSpawnNo, m_strGateName) = (iArea, iStage, iSpawnNo, strGateName);
    }

    static eSoundID? SoundOf(eButton kind) => kind switch
    {
        eButton.Back or eButton.WarpPoint or eButton.Pinch or eButton.DifficultyChange => null,
        eButton.ModeChange or eButton.FriendRoom => eSoundID.UI_Change,
        eButton.GateList or eButton.ExtraQuestList or eButton.FriendList => eSoundID.UI_Bringin,
        _ => eSoundID.UI_Select,
    };

    eMainStep Control_Init()
    {
        m_eButton = eButton.EnumMax;
        m_ePinch = ePinch.None;
        System_PinchManager.Instance.ResetBeganDist();
        m_scrGateList.ClearClickedButton();

        var allAssets = GameDefine.IsAllAssetDL();
        var tutorials = TutorialManager.Instance;
        var startsNow = false;
        if (allAssets && IsUnlockMultiTiming() && tutorials.ExecTutorial(eTutorial.First_Unlock_MultiPlay))
        {
            startsNow = true;
            ModeChange(true);
        }

        var zoredo = Preferences.Has(sc_strExpedZoredoKey);
        SetEnable(m_scrModeChangeBtn, zoredo && !InField);
        SetEnable(m_scrFriendRoomToggleBtn, zoredo && !InField);
        SetEnable(m_scrFriendBtn, zoredo);
        // Online play is opened at the academy, and its mode is chosen there.
        var locked = LockedNote.Until(eTutorial.First_Unlock_MultiPlay);
        var roomNote = zoredo ? "在原野上無法切換模式，請回到學園再從地圖切換" : locked;
        SetNote(m_scrModeChangeBtn, roomNote);
        SetNote(m_scrFriendRoomToggleBtn, roomNote);
        SetNote(m_scrFriendBtn, locked);

        var multiplayOpen = tutorials.GetFlag(eTutorial.First_Unlock_MultiPlay) || startsNow;
        if (!InField && !(allAssets && multiplayOpen && !GameDefine.IsUnsupportedDevice()))
        {
            ModeChange(false);
            FriendRoomChange(EPrivateRoom.All);
        }

        return eMainStep.Control_Wait;
    }

    static void SetEnable(Button? button, bool enable)
    {
        if (button != null)
            button.IsEnabled = enable;
    }

    static void SetNote(Button? button, string note)
    {
        if (button != null)
            LockedNote.On(button, note);
    }

    eMainStep Control_Wait()
    {
        // A window of another shape shows the map round the player's area as it would have opened there, clear of the banner and
        // buttons that stand on it in their new places: once they have followed the window, a frame after it changed.
        var window = WindowShape();
        if (window != m_vShapeSeen)
            m_vShapeSeen = window;
        else if (window != m_vPlacedFor)
        {
            m_vPlacedFor = window;
            if (m_eMapScale == eMapScale.Part)
                MoveScrollView(m_iNowAreaId, true, true);
            else
            {
                ApplyMapView();
                MoveScrollView(WholeMapRest(), false, false);
            }
        }

        if (m_bClearNames && m_eMapScale == eMapScale.Part)
        {
            m_bClearNames = false;
            var now = m_scrScrollView.Owner.LocalPosition;
            var nudge = ClearOfStandingBars(now, m_v3MapScaleAry[(int)m_eMapScale].X);
            if (nudge != Vector2.Zero)
                MoveScrollView(now + new Vector3(nudge, 0), true, false);
        }

        FollowPinch();
        if (m_ePinch == ePinch.None && m_eButton == eButton.EnumMax)
            return eMainStep.Control_Wait;

        var next = m_eButton switch
        {
            eButton.Back => Back(),
            eButton.ModeChange => m_bMultiMode ? eMainStep.ModeChange_Init : eMainStep.DeviceCheck,
            eButton.WarpPoint => eMainStep.MakeSure_Init,
            eButton.GateList => eMainStep.GateList_Init,
            eButton.ExtraQuestList => GameDefine.IsAllAssetDL() ? eMainStep.ExtraQuestList_Init : eMainStep.DeviceCheck,
            eButton.FriendList => OpenFriendList(),
            eButton.Pinch => Magnify(),
            eButton.QuestList => eMainStep.QuestList_Init,
            eButton.FriendRoom => eMainStep.CreateFriendRoom_Init,
            eButton.DifficultyChange => eMainStep.DifficultyChange_FadeIn_Init,
            _ => eMainStep.Control_Init,
        };
        return m_ePinch is ePinch.In or ePinch.Out ? eMainStep.Pinch_Init : next;
    }

    /// <summary>The size of the screen that the map's view stands in, in layout units.</summary>
    Vector2 WindowShape()
    {
        var root = UiRoot.ForLayer(m_scrScrollView.Owner.Layer);
        return root != null ? root.View.Size : new Vector2(Display.Width, Display.Height);
    }

    eMainStep Back()
    {
        m_IsBack = true;
        return eMainStep.Dismiss_Init;
    }

    eMainStep Magnify()
    {
        m_ePinch = m_eMapScale == eMapScale.Part ? ePinch.In : ePinch.Out;
        return eMainStep.Pinch_Init;
    }

    void FollowPinch()
    {
        var pinch = System_PinchManager.Instance;
        if (!pinch.IsPinch())
            return;

        var ratio = pinch.GetPinchPer_Began();
        if (ratio > PinchApart)
        {
            if (m_eMapScale == eMapScale.OverAll)
                m_ePinch = ePinch.Out;
            else
                pinch.ResetBeganDist();
        }
        else if (ratio < PinchTogether)
        {
            if (m_eMapScale == eMapScale.Part)
                m_ePinch = ePinch.In;
            else
                pinch.ResetBeganDist();
        }
    }

    /// <summary>
    /// The close view is drawn clear of the bars; the whole map is shown whole, over the whole window, and clear of the difficulty's column
    /// that stands on it where the window leaves room for that, as a window of 4:3 does below it.
    /// </summary>
    void ApplyMapView()
    {
        var free = m_scrScrollView.Owner.Get<FreeArea>();
        if (free == null)
            return;
        free.KeepsClear = m_eMapScale == eMapScale.Part;
        free.Holds = m_eMapScale == eMapScale.OverAll ? WholeMap().Size : Vector2.Zero;
        free.Apply();
    }

    /// <summary>Where the whole map lies with the view at its home, in the space of the view's parent.</summary>
    Box WholeMap()
    {
        var map = m_scrTweenResetScl.Owner;
        var scale = m_v3MapScaleAry[(int)eMapScale.OverAll].XY();
        var drawn = Spaces.WidgetBounds(map, map);
        var at = map.LocalPosition.XY();
        return drawn.IsEmpty ? Box.Empty : new Box(at + drawn.Min * scale, at + drawn.Max * scale);
    }

    /// <summary>Where the view rests with the whole map in the middle of the part of the window that it is shown in.</summary>
    Vector3 WholeMapRest()
    {
        var free = m_scrScrollView.Owner.Get<FreeArea>();
        var map = WholeMap();
        if (free == null || map.IsEmpty || free.Holds == Vector2.Zero)
            return Vector3.Zero;
        var shift = free.Free.Center - map.Center;
        return shift.Length() < 0.5f ? Vector3.Zero : new Vector3(shift, 0);
    }

    eMainStep Pinch_Init()
    {
        if (m_ePinch == ePinch.Out)
        {
            m_bIconDisp = true;
            m_eMapScale = eMapScale.Part;
            ApplyMapView();
            m_scrTweenResetScl.TweenForward();
            PlaySound(eSoundID.UI_Bringin);
        }
        else if (m_ePinch == ePinch.In)
        {
            m_eMapScale = eMapScale.OverAll;
            ApplyMapView();
            m_scrWarpPointMng.SetActiveName(false);
            m_scrTweenResetScl.TweenReverse();
            ScrollTween.From = m_scrScrollView.Owner.LocalPosition;
            ScrollTween.To = WholeMapRest();
            // From its start: a scroll that has already played to its end would otherwise stand still there, and never report its end.
            m_scrTweenResetPos.ResetTweenForward();
            PlaySound(eSoundID.UI_Dismiss);
        }

        m_bFinishedTween = false;
        return eMainStep.Pinch_Wait;
    }

    eMainStep Pinch_Wait()
    {
        if (m_ePinch == ePinch.Out && m_bIconDisp && m_scrTweenResetScl.GetPlayPer() > sc_fGateNameDispPer)
        {
            UpdateGateNameActive();
            m_bIconDisp = false;
        }

        m_scrScrollView.Stop();
        if (!m_bFinishedTween)
            return eMainStep.Pinch_Wait;

        m_scrMagnify.SpriteName = sc_strMagnifyNameAry[(int)m_eMapScale];
        // Zoomed in where the whole map stood, the close view takes its names out from under what stands on it.
        m_bClearNames = m_eMapScale == eMapScale.Part;
        return eMainStep.Control_Init;
    }

    PositionTween ScrollTween => m_scrTweenResetPos.m_tween.OfType<PositionTween>().First();

    void OnFinishedZoom() => m_bFinishedTween = true;

    void OnFinishedScroll() => MoveScrollView(ScrollTween.To, false, false);

    public void UpdateGateNameActive() => m_scrWarpPointMng.SetActiveName(m_eMapScale == eMapScale.Part);

    public void UpdatePlayerInfoActive() => m_scrAreaNameMng.SetActivePin(m_bMultiMode);

    /// <summary>
    /// Brings an area's name to the middle of the view, and with it every gate of the area into what the bars and the gate list leave
    /// free of the window, whatever its shape.
    /// </summary>
    public void MoveScrollView(int iAreaId, bool bTween, bool bCheckConstraint)
    {
        var scale = m_v3MapScaleAry[(int)m_eMapScale].X;
        var target = -m_scrAreaNameMng.GetNamePos(iAreaId) * scale;
        MoveScrollView(target + new Vector3(IntoTheFreeArea(iAreaId, target, scale), 0), bTween, bCheckConstraint);
    }

    /// <summary>
    /// The part of the window that the map is drawn in, in the space of its view's parent: what the bars along the edges leave free,
    /// above the gate list while it is open or about to open.
    /// </summary>
    /// <param name="clear">Only what the buttons standing on the map leave clear of it.</param>
    Box? ViewArea(bool clear = true)
    {
        var view = m_scrScrollView.Owner;
        var free = view.Get<FreeArea>();
        if (free == null || view.Parent == null)
            return null;
        free.Apply();
        var area = clear ? free.Clear : free.Free;
        if (m_bGateListComing ?? (m_scrGateList.IsOpen() || Preferences.GetInt(sc_strGateListDispKey, 1) > 0))
        {
            var list = m_scrGateList.CoveredBox(view.Parent);
            if (list.HasArea && list.Max.Y < area.Max.Y)
                area = new Box(area.Min.X, Math.Max(area.Min.Y, list.Max.Y + free.Gap), area.Max.X, area.Max.Y);
        }

        return area;
    }

    /// <summary>
    /// How far the map must move from a position at which an area's name lies on the view's origin so that the area's name and gates lie
    /// in the middle of the free part of the window, above the gate list while it is open or about to open.
    /// </summary>
    Vector2 IntoTheFreeArea(int iAreaId, Vector3 v3Pos, float scale)
    {
        if (ViewArea() is not { } area)
            return Vector2.Zero;

        var shift = area.Center - AreaMarks(iAreaId, v3Pos, scale).Center;
        return shift + ClearOfStandingBars(v3Pos + new Vector3(shift, 0), scale);
    }

    /// <summary>Where an area's name and its gates would lie, with the map at that position and at the scale that it is zooming to.</summary>
    Box AreaMarks(int iAreaId, Vector3 v3Pos, float scale)
    {
        var map = m_scrTweenResetScl.Owner;
        var origin = new Vector2(v3Pos.X, v3Pos.Y) + map.LocalPosition.XY();
        var name = origin + m_scrAreaNameMng.GetNamePos(iAreaId).XY() * scale;
        var marks = Box.Empty;
        foreach (var point in m_scrWarpPointMng.PointsOf(m_scrAreaNameMng.AreaOf(iAreaId)))
        {
            var at = origin + Vector3.Transform(Vector3.Zero, Spaces.Between(point, map)).XY() * scale;
            marks = marks.Join(Box.Around(at, Vector2.Zero));
        }

        // A gate's mark stands over its point with its name below; the area's name is a plate around its point.
        marks = marks.IsEmpty ? Box.Around(name, Vector2.Zero) : new Box(marks.Min - NameBelow, marks.Max + MarkAbove);
        var plate = GateMapWorld.NamePlateBox(new GateMapWorld.Place("", 0, 0));
        return marks.Join(new Box(name + plate.Min * scale, name + plate.Max * scale));
    }

    static bool Within(Box inner, Box outer) => inner.Min.X >= outer.Min.X - 1 && inner.Max.X <= outer.Max.X + 1
        && inner.Min.Y >= outer.Min.Y - 1 && inner.Max.Y <= outer.Max.Y + 1;

    /// <summary>
    /// How much further the map must move from a position so that no area's, gate's, facility's or the valley's name in the view lies
    /// under the buttons or the banner standing on the map, nor is cut by the view's edge: the least move along one axis, or two, that
    /// takes every one out from under them while the player's area stays in the view where it lies in it, and the map still covers it;
    /// where none does, the least that leaves the fewest cut.
    /// </summary>
    Vector2 ClearOfStandingBars(Vector3 v3Pos, float scale)
    {
        var view = m_scrScrollView.Owner;
        var keeping = view.Get<FreeArea>();
        if (keeping == null || view.Parent == null || ViewArea(clear: false) is not { } window)
            return Vector2.Zero;
        // Letters need a little room from what stands beside them: one right against them reads as lying on them.
        var gap = keeping.Gap;
        var bars = keeping.StandingParts(view.Parent).ConvertAll(bar => bar.Grown(new Vector2(gap / 2)));
        var map = m_scrTweenResetScl.Owner;
        var origin = new Vector2(v3Pos.X, v3Pos.Y) + map.LocalPosition.XY();
        var drawn = Spaces.WidgetBounds(map, map);
        var content = new Box(drawn.Min * scale + origin, drawn.Max * scale + origin);
        var area = AreaMarks(m_iNowAreaId, v3Pos, scale);
        var plate = GateMapWorld.NamePlateBox(new GateMapWorld.Place("", 0, 0));
        List<Box> names = [];
        foreach (var anchor in m_scrAreaNameMng.m_clsPosList)
        {
            if (anchor.scrName == null || !anchor.scrName.Owner.IsActiveInHierarchy)
                continue;
            var at = origin + m_scrAreaNameMng.GetNamePos(anchor.iArea).XY() * scale;
            // The whole plate, its rolled ends with it: an end under the banner reads as the plate lying on it.
            var platePart = anchor.scrName.Owner.Find("Plate");
            var drawnPlate = platePart != null ? Drawn(platePart) : null;
            var words = Words(anchor.scrName.m_scrAreaName);
            names.Add(words is { } read && drawnPlate is { } whole ? read.Join(whole)
                : words ?? drawnPlate ?? new Box(at + plate.Min * scale, at + plate.Max * scale));
        }

        // A gate's mark and its name are read as an area's name is.
        foreach (var anchor in m_scrWarpPointMng.m_clsPosList)
        {
            if (anchor.scrPoint == null || !anchor.scrPoint.Owner.IsActiveInHierarchy)
                continue;
            var at = origin + Vector3.Transform(Vector3.Zero, Spaces.Between(anchor.trPos, map)).XY() * scale;
            var point = anchor.scrPoint;
            // The gate's whole button, its diamond and shadow round the mark.
            var face = point.m_scrPointMark.Owner.Parent;
            var button = face != null ? Spaces.DrawnBounds(face, map) : Box.Empty;
            var mark = button.HasArea ? button : point.m_scrPointMark.LocalBox.Transformed(Spaces.Between(point.m_scrPointMark.Owner, map));
            var gate = Words(point.m_scrGateName) is { } words && mark.HasArea ? words.Join(new Box(origin + mark.Min * scale, origin + mark.Max * scale)) : (Box?)null;
            names.Add(gate ?? new Box(at - NameBelow * scale, at + MarkAbove * scale));
        }

        // And a town's or a dungeon's.
        foreach (var anchor in m_scrFacilityMng.m_cPosList)
        {
            if (anchor.sFacility != null && anchor.sFacility.Owner.IsActiveInHierarchy && Words(anchor.sFacility.m_sLabel) is { } words)
                names.Add(words);
        }

        // Where a name's words lie with the map at that position, once they have been set.
        Box? Words(Label label) => label.PrintedBox.Transformed(Spaces.Between(label.Owner, map)) is { HasArea: true } box
            ? new Box(origin + box.Min * scale, origin + box.Max * scale) : null;

        // Where what is drawn of a part lies with the map at that position.
        Box? Drawn(SceneObject part) => Spaces.DrawnBounds(part, map) is { HasArea: true } box
            ? new Box(origin + box.Min * scale, origin + box.Max * scale) : null;

        // So is the valley's title, drawn on the map.
        var title = GateMapWorld.TitleBox;
        names.Add(new Box(origin + title.Min * scale, origin + title.Max * scale));

        // A name is read whole, or not at all: under what stands on the map, or cut by the view's edge, it reads as cut off.
        int CountUnder(Vector2 move) => names.Count(name => name.Moved(move) is var moved && moved.Intersect(window) is { Width: > 1, Height: > 1 }
            && (bars.Exists(bar => moved.Intersect(bar) is { Width: > 1, Height: > 1 }) || !Within(moved, window)));
        bool Under(Vector2 move) => CountUnder(move) > 0;
        // The player's area stays in the view where it lies in it, as when the view is placed round it; zoomed in where the whole map
        // stood, the view need not keep it.
        var keepsArea = Within(area, window);
        bool Keeps(Vector2 move) => area.Moved(move) is var moved && content.Moved(move) is var covering
            && (!keepsArea || Within(moved, window))
            && covering.Min.X <= window.Min.X + 1 && covering.Max.X >= window.Max.X - 1 && covering.Min.Y <= window.Min.Y + 1 && covering.Max.Y >= window.Max.Y - 1;
        if (!Under(Vector2.Zero))
            return Vector2.Zero;

        // A move that takes one name out may bring another under: from there, the moves that take that one out too.
        List<Vector2> moves = [.. OutFromUnder(Vector2.Zero)];
        moves.AddRange(moves.Where(Keeps).Where(Under).ToList().SelectMany(OutFromUnder));
        // Where no move takes every one out, the least move that leaves the fewest under them.
        return moves.Where(Keeps).Where(move => CountUnder(move) < CountUnder(Vector2.Zero))
            .OrderBy(CountUnder).ThenBy(move => move.Length()).FirstOrDefault();

        IEnumerable<Vector2> OutFromUnder(Vector2 from)
        {
            foreach (var name in names.Select(name => name.Moved(from)))
            {
                // Wholly into the view, or wholly out past its edge.
                if (name.Intersect(window) is { Width: > 1, Height: > 1 } && !Within(name, window))
                {
                    if (name.Min.X < window.Min.X - 1)
                        yield return from + new Vector2(window.Min.X + gap - name.Min.X, 0);
                    if (name.Max.X > window.Max.X + 1)
                        yield return from + new Vector2(window.Max.X - gap - name.Max.X, 0);
                    if (name.Min.Y < window.Min.Y - 1)
                        yield return from + new Vector2(0, window.Min.Y + gap - name.Min.Y);
                    if (name.Max.Y > window.Max.Y + 1)
                        yield return from + new Vector2(0, window.Max.Y - gap - name.Max.Y);
                    yield return from + new Vector2(window.Min.X - name.Max.X, 0);
                    yield return from + new Vector2(window.Max.X - name.Min.X, 0);
                    yield return from + new Vector2(0, window.Min.Y - name.Max.Y);
                    yield return from + new Vector2(0, window.Max.Y - name.Min.Y);
                }

                foreach (var bar in bars.Where(bar => name.Intersect(bar) is { Width: > 1, Height: > 1 }))
                {
                    yield return from + new Vector2(bar.Max.X + gap - name.Min.X, 0);
                    yield return from + new Vector2(bar.Min.X - gap - name.Max.X, 0);
                    yield return from + new Vector2(0, bar.Max.Y + gap - name.Min.Y);
                    yield return from + new Vector2(0, bar.Min.Y - gap - name.Max.Y);
                }
            }
        }
    }

    public void MoveScrollView(Vector3 v3Pos, bool bTween, bool bCheckConstraint)
    {
        var view = m_scrScrollView.Owner;
        if (bTween)
        {
            ScrollTween.From = view.LocalPosition;
            var to = v3Pos + BeyondTheLayout(v3Pos);
            to += Covering(to);
            ScrollTween.To = to + FrameInView(to);
            m_scrTweenResetPos.ResetTweenForward();
            return;
        }

        view.LocalPosition = v3Pos;
        m_scrScrollView.Panel.ClipOffset = new Vector2(-v3Pos.X, -v3Pos.Y);
        // The view keeps to the free part of the window by its clip, which it moved the other way while the scroll tween moved the
        // view: it keeps to it again before it is measured, or the map would be centred on where the clip had gone.
        var free = view.Get<FreeArea>();
        if (free != null)
            free.Apply();
        m_scrScrollView.UpdateScrollBars();
        if (v3Pos == Vector3.Zero)
        {
            m_scrScrollView.ResetPosition();
            return;
        }

        if (!bCheckConstraint)
            return;

        var offset = m_scrScrollView.Panel.OffsetToFit(m_scrScrollView.ContentBounds, Pivot.Center);
        var fitted = v3Pos + new Vector3(offset.X * EdgePull.X, offset.Y * EdgePull.Y, 0);
        MoveScrollView(fitted + FrameInView(fitted), false, false);
    }

    /// <summary>
    /// How far the map must move from a position so that the frame drawn round its edge is not cut by the view's edge: where the map
    /// runs on past the view by less than the frame's depth, it comes in to the view's edge, which shows the frame whole there.
    /// </summary>
    Vector3 FrameInView(Vector3 v3Pos)
    {
        var view = m_scrScrollView.Owner;
        var panel = m_scrScrollView.Panel;
        if (view.Parent == null)
            return Vector3.Zero;

        var window = ViewArea(clear: false) ?? panel.BoxIn(view.Parent);
        var map = m_scrTweenResetScl.Owner;
        var scale = m_v3MapScaleAry[(int)m_eMapScale];
        var drawn = Spaces.WidgetBounds(map, map);
        var origin = new Vector2(map.LocalPosition.X + v3Pos.X, map.LocalPosition.Y + v3Pos.Y);
        var content = new Box(drawn.Min * new Vector2(scale.X, scale.Y) + origin, drawn.Max * new Vector2(scale.X, scale.Y) + origin);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var depth = GateMapWorld.FrameDepth * scale[axis];
            if (content.Size[axis] <= window.Size[axis] + 2 * depth)
                continue;
            var (low, high) = (window.Min[axis] - content.Min[axis], content.Max[axis] - window.Max[axis]);
            if (low > 0.5f && low < depth)
                offset[axis] = low;
            else if (high > 0.5f && high < depth)
                offset[axis] = -high;
        }

        return new Vector3(offset, 0);
    }

    /// <summary>
    /// How far the map must move from a position, at the scale that it is zooming to, so that it covers the view that it will have there
    /// (above the gate list while it is open or about to open) along each way that it is larger than that view: a glide ends with no
    /// band of the table beyond the map's edge, wherever the area that it brings to the middle lies.
    /// </summary>
    Vector3 Covering(Vector3 v3Pos)
    {
        var view = m_scrScrollView.Owner;
        var panel = m_scrScrollView.Panel;
        if (view.Parent == null)
            return Vector3.Zero;

        var window = (ViewArea(clear: false) ?? panel.BoxIn(view.Parent)).Grown(-panel.ClipSoftness);
        var map = m_scrTweenResetScl.Owner;
        var scale = m_v3MapScaleAry[(int)m_eMapScale];
        var drawn = Spaces.WidgetBounds(map, map);
        var origin = new Vector2(map.LocalPosition.X + v3Pos.X, map.LocalPosition.Y + v3Pos.Y);
        var content = new Box(drawn.Min * new Vector2(scale.X, scale.Y) + origin, drawn.Max * new Vector2(scale.X, scale.Y) + origin);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (content.Size[axis] > window.Size[axis])
                offset[axis] = Math.Min(0, window.Min[axis] - content.Min[axis]) + Math.Max(0, window.Max[axis] - content.Max[axis]);
        }

        return new Vector3(offset, 0);
    }

    /// <summary>
    /// How far the map must move from a position so that it also covers what a window of another shape than 16:9 shows beyond the
    /// layout: there it looks as it would in the layout, with no wider band of the table around its edge.
    /// </summary>
    Vector3 BeyondTheLayout(Vector3 v3Pos)
    {
        var view = m_scrScrollView.Owner;
        var root = UiRoot.ForLayer(view.Layer);
        var panel = m_scrScrollView.Panel;
        if (root == null || view.Parent == null)
            return Vector3.Zero;

        // The view follows the window before it is first drawn, which may not have happened yet.
        var window = (ViewArea(clear: false) ?? panel.BoxIn(view.Parent)).Grown(-panel.ClipSoftness);
        var layout = Box.Around(window.Center, window.Size * new Vector2(UiRoot.Width, UiRoot.Height) / root.View.Size);
        // The map as it will lie once a zoom under way has ended.
        var map = m_scrTweenResetScl.Owner;
        var scale = m_v3MapScaleAry[(int)m_eMapScale];
        var drawn = Spaces.WidgetBounds(map, map);
        var origin = new Vector2(map.LocalPosition.X + v3Pos.X, map.LocalPosition.Y + v3Pos.Y);
        var content = new Box(drawn.Min * new Vector2(scale.X, scale.Y) + origin, drawn.Max * new Vector2(scale.X, scale.Y) + origin);
        var offset = Panel.OffsetToFit(window, content) - Panel.OffsetToFit(layout, content);
        return new Vector3(offset, 0);
    }

    eMainStep ModeChange_Init()
    {
        ModeChange(!m_bMultiMode);
        return eMainStep.ModeChange_Wait;
    }

    public void ModeChange(bool bMultiMode)
    {
        m_bMultiMode = bMultiMode;
        SetActiveFriendRoomBtn(m_bMultiMode);
        UpdatePlayerInfo(false);
        UpdatePlayerInfoActive();
    }

    public void UpdatePlayerInfo(bool bAPI)
    {
        m_scrModeLabel.Text = m_bMultiMode ? "多人模式" : "單人模式";
        m_goMultiModeMark.SetActive(m_bMultiMode);
        m_bAPIEnd = !(bAPI && m_bMultiMode);
        if (bAPI && m_bMultiMode)
            NetworkManager.RoomInfo(OnRoomInfo);
    }

    void OnRoomInfo(ExploreRoomInfoResponse res)
    {
        m_bAPIEnd = true;
        m_scrPlayerInfoMng.MakeObject(res.API);
    }

    public void SetActiveFriendRoomBtn(bool bActive)
    {
        if (m_scrFriendRoomToggleBtn != null)
            m_scrFriendRoomToggleBtn.Owner.SetActive(bActive);
    }

    eMainStep CreateFriendRoom_Init()
    {
        FriendRoomChange(m_ePrivateRoom == EPrivateRoom.All ? EPrivateRoom.Friend : EPrivateRoom.All);
        return m_ePrivateRoom.HasFlag(EPrivateRoom.Friend) && !m_bMultiMode ? eMainStep.ModeChange_Init : eMainStep.Control_Init;
    }

    public void FriendRoomChange(EPrivateRoom ePrivateRoom)
    {
        m_ePrivateRoom = ePrivateRoom;
        var toggle = m_scrFriendRoomToggleBtn != null ? m_scrFriendRoomToggleBtn.GetBelow<Toggle>(includeInactive: true) : null;
        if (toggle != null)
            toggle.Set(ePrivateRoom.HasFlag(EPrivateRoom.Friend), notify: false);
    }

    eMainStep OpenFriendList()
    {
        NetworkManager.FriendList(OnFriendListForWindow);
        return eMainStep.Control_Init;
    }

    void OnFriendListForWindow(FriendInfoResponse res)
    {
        if (res.ERR != 0 || res.API == null)
            return;

        var window = m_clsFriendWindow.GetObject<FriendListManager>();
        window.Init(res.API, UpdateFriendReceive);
    }

    /// <summary>Counts the friend requests that wait for an answer.</summary>
    public void UpdateFriendReceive(List<FriendData>? list)
    {
        var count = list?.Count(friend => friend.FRD == (int)EFriendState.eRECEIVED) ?? 0;
        m_scrFriendBadgeNum.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_scrFriendBadgeNum.Owner.SetActive(count > 0);
    }

    void RefreshDisabledColors()
    {
        foreach (var button in (ReadOnlySpan<Button?>)[m_scrModeChangeBtn, m_scrFriendBtn, m_scrFriendRoomToggleBtn])
        {
            if (button != null && !button.IsEnabled)
                button.RefreshLook();
        }
    }

    eMainStep CheckOpendHardMode()
    {
        m_bAPIEnd = false;
        var state = GameStateManager.Instance;
        if (state.IsOpendHardMode)
        {
            (m_bAPIEnd, m_OpendHardMode) = (true, true);
            return eMainStep.Check_OpendHardMode_Wait;
        }

        NetworkManager.GetMyProfile(OnMyProfile);
        return eMainStep.Check_OpendHardMode_Wait;
    }

    void OnMyProfile(ProfileInfoResponse res)
    {
        m_bAPIEnd = true;
        if (res.ERR != 0 || res.API?.TTLS == null || !MasterData.OpenHardModeInfo.IsOpendHardMode(res.API.TTLS))
            return;

        GameStateManager.Instance.IsOpendHardMode = true;
        m_OpendHardMode = true;
    }

    eMainStep ApplyOpendHardMode()
    {
        ActivateHardMode(m_OpendHardMode);
        SettingHardModeUI(m_OpendHardMode);
        return eMainStep.API_RoomInfo_Init;
    }

    void ActivateHardMode(bool active)
    {
        if (m_scrDifficultyChangeButton != null)
            m_scrDifficultyChangeButton.SetActivate(active);
        if (active)
            return;

        m_IsHardMode = false;
        GameStateManager.Instance.IsHardMode = false;
        GameStateManager.Instance.IsOpendHardMode = false;
    }

    void SettingHardModeUI(bool opened)
    {
        m_IsHardMode = GameStateManager.Instance.IsHardMode;
        if (m_scrDifficultyChangeButton != null && opened)
            m_scrDifficultyChangeButton.ChangeButtonUI(m_IsHardMode);
        ApplyDifficultyVisibility();
        if (m_goExtraQuestButton != null)
            m_goExtraQuestButton.SetActive(m_IsHardMode);
    }

    /// <summary>In hard mode only the hub and the hard areas stay usable; in normal difficulty only the others.</summary>
    void ApplyDifficultyVisibility()
    {
        m_scrWarpPointMng.SetActiveAllWarpPoint(!m_IsHardMode);
        m_scrWarpPointMng.SetActiveAllHardModeWarpPoint(m_IsHardMode);
        ApplyAreaListDifficulty();
        m_scrAreaNameMng.SetActiveAllAreaName(!m_IsHardMode);
        m_scrAreaNameMng.SetActiveAllHardModeAreaName(m_IsHardMode);
        if (m_scrWorldMapColorChanger != null)
            m_scrWorldMapColorChanger.ChangeWorldMapCclor(m_IsHardMode);
        foreach (var decoration in m_goChangeActivateObjForHardMode)
        {
            if (decoration != null)
                decoration.SetActive(!m_IsHardMode);
        }
    }

    void ApplyAreaListDifficulty()
    {
        m_scrGateList.SetActiveAllAreaList(!m_IsHardMode);
        m_scrGateList.SetActiveAllHardModeAreaList(m_IsHardMode);
    }

    eMainStep DifficultyChange_FadeIn_Init()
    {
        LoadingManager.Enable(0.5f);
        (m_ChangeDifficultyEnd, m_bAPIEnd, m_eButton) = (false, false, eButton.EnumMax);
        return eMainStep.DifficultyChange_FadeIn_Wait;
    }

    eMainStep DifficultyChange_FadeIn_Wait()
    {
        if (m_ChangeDifficultyEnd)
            return m_bAPIEnd ? eMainStep.Control_Wait : eMainStep.DifficultyChange_FadeIn_Wait;

        if (LoadingManager.IsBlackOut)
            ChangeDifficulty();
        return eMainStep.DifficultyChange_FadeIn_Wait;
    }

    void ChangeDifficulty()
    {
        m_IsHardMode = !m_IsHardMode;
        if (m_scrDifficultyChangeButton != null)
            m_scrDifficultyChangeButton.ChangeButtonUI(m_IsHardMode);
        ApplyDifficultyVisibility();
        (m_ChangeDifficultyEnd, m_bAPIEnd) = (true, true);
        LoadingManager.Disable(0.5f);
    }
}
