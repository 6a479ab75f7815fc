using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>Makes the life gauge that floats over each battle member.</summary>
public partial class Game_UI_LifeGauge_Manager : Component
{
    public enum eGaugeKind { Player_Normal, Enemy_Normal, Enemy_Boss }

    public enum eIconKind { My_Player, Other_Player, NPC_Player, Enemy }

    // Room kept between two gauges that were moved apart, and between a gauge and the window's side.
    const float Spacing = 4;
    const string QueuePlateName = "Skill_Rec_Info_Tween";

    public SceneObject m_lifeGauge_Player;
    public SceneObject m_lifeGauge_Enemy;

    [Transient] readonly List<(SceneObject Gauge, Widget Plate, Box Model)> shown = [];
    [Transient] readonly List<Box> placed = [];
    [Transient] readonly List<Box> queued = [];
    [Transient] HudClearance? clearance;

    public SceneObject? MakeLifeGauge(Member member)
    {
        if (!member.IsChara && !member.IsEnemy)
            return null;

        var gauge = Spawn(member.IsChara ? m_lifeGauge_Player : m_lifeGauge_Enemy);
        if (member.IsChara)
        {
            var turn = gauge.Find("Chara_Action_Turn");
            var chara = member.CharaData;
            if (turn != null && member.IsLeader && chara != null)
                ShowMark(turn, chara.MarkColor, member.IsOwner);
            else if (turn != null)
                ShowTurnLabel(turn);
        }
        gauge.Get<Game_UI_LifeGauge_Base>()!.SetData(member);
        return gauge;
    }

    public SceneObject MakeLifeGauge(eGaugeKind gaugeKind, eIconKind iconKind, int turnNum, Member member, int colorNum)
    {
        var gauge = Spawn(gaugeKind != eGaugeKind.Player_Normal ? m_lifeGauge_Enemy : m_lifeGauge_Player);
        var life = gauge.Get<Game_UI_LifeGauge_Base>()!;
        var turn = gauge.Find("Chara_Action_Turn");
        if (iconKind is eIconKind.My_Player or eIconKind.Other_Player && turn != null)
            ShowMark(turn, life.m_acMarkColor[colorNum], iconKind == eIconKind.My_Player);
        life.SetData(member);
        return gauge;
    }

    /// <summary>
    /// Members who stand close together on the screen, as ranged ones do behind their neighbours, would have gauges that cover each
    /// other. Once every gauge has followed its member and stands over what the member draws, each one is kept inside the window's
    /// sides and lifted clear of the gauges below it, which belong to the members nearer the camera; and the queue of reservations,
    /// which hangs over the party's side of the stage, pushes a gauge that it would hide to its left. A gauge that would lie over another
    /// member's model, as a hero's does over a creature standing behind, rises over that model too while it stays inside the window and
    /// not too far from its own member.
    /// </summary>
    protected override void OnLateUpdate()
    {
        shown.Clear();
        var children = Owner.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            var life = child != null && child.IsActive ? child.Get<Game_UI_LifeGauge_Base>() : null;
            var body = life != null ? child!.Find(PlateName) : null;
            var plate = body != null && body.IsActive ? body.Get<Widget>() : null;
            if (plate == null)
                continue;
            // The members' poses for this frame are taken by now, and a plate stands over what its member draws.
            life!.Follow(posed: true);
            shown.Add((child!, plate, life.ModelBox()));
        }
        if (shown.Count == 0)
            return;

        shown.Sort((a, b) => a.Gauge.LocalPosition.Y.CompareTo(b.Gauge.LocalPosition.Y));
        var root = UiRoot.ForLayer(Owner.Layer);
        var window = root != null ? root.View.Transformed(Spaces.Between(root.Owner, Owner)).Grown(new Vector2(-Spacing)) : Box.Everything;
        placed.Clear();
        GatherQueue();
        toScreen = Spaces.Between(Owner, null);
        for (var own = 0; own < shown.Count; own++)
        {
            var (gauge, plate, _) = shown[own];
            var box = MarkedBox(gauge, plate);
            var start = box.Min;
            whole = Spaces.WidgetBounds(gauge, Owner).Moved(-start);
            if (box.Width <= window.Width)
                box = box.Moved(new Vector2(Math.Max(0, window.Min.X - box.Min.X) + Math.Min(0, window.Max.X - box.Max.X), 0));
            box = LeftOfQueue(box);
            for (var tries = 0; tries < placed.Count + shown.Count; tries++)
            {
                var below = Overlapped(box);
                var under = below < 0 ? OtherModelUnder(box, own) : -1;
                var top = below >= 0 ? placed[below].Max.Y : under >= 0 ? shown[under].Model.Max.Y : float.NaN;
                if (float.IsNaN(top))
                    break;
                var lifted = box.Moved(new Vector2(0, top + Spacing - box.Min.Y));
                // Over a model the plate rises only while that leaves it in the window and near its member; else it steps aside of the
                // model where that is clear, or stays and hides a part of it. A plate that rising would put under the HUD's bars, as one
                // over the plate of a large creature beside its own does under the order of turns, steps aside of what it would rise over
                // instead, so as not to give way and show nothing.
                var overModel = below < 0 && (lifted.Max.Y > window.Max.Y || lifted.Min.Y - start.Y > MostRise);
                if (overModel || OnHud(lifted) && !OnHud(box))
                {
                    box = Aside(box, below >= 0 ? placed[below] : shown[under].Model, own, window);
                    break;
                }
                box = LeftOfQueue(lifted);
            }
            // Still on another plate, or under the HUD where it would show nothing: the nearest free place near its member, if any.
            if (Overlapped(box) >= 0 || OnHud(box))
                box = NearestFree(box, start, own, window);

            placed.Add(box);
            var by = box.Min - start;
            if (by != Vector2.Zero)
                gauge.LocalPosition += new Vector3(by, 0);
            // A gauge that would lie on the HUD's own bars or buttons gives way to them, with all that it shows: its words' bubbles,
            // its states and its weakness as well as its plate.
            Area.Of(gauge).Alpha = OnHud(box) ? 0 : 1;
        }
    }

    /// <summary>Where the plates stand this frame, with the marks beside them, in a space; none while no gauge shows.</summary>
    public List<Box> PlacedPlates(SceneObject space)
    {
        if (shown.Count == 0)
            return [];
        var toSpace = Spaces.Between(Owner, space);
        return [.. placed.Select(box => box.Transformed(toSpace))];
    }

    /// <summary>Where the HUD's own bars and buttons are, which the plates give way to, in a space.</summary>
    public List<Box> HudParts(SceneObject space)
    {
        var hud = Clearance();
        if (hud == null || !Matrix4x4.Invert(Spaces.Between(space, null), out var toSpace))
            return [];
        return [.. hud.Parts.Select(box => box.Transformed(toSpace))];
    }

    // The marks that stand beside a plate, outside it: its turn, its lock and the element that its member fears.
    static readonly string[] SideMarks = ["Chara_Action_Turn", "LockOn", "Weak"];

    /// <summary>A plate's box with the marks beside it that show, which another gauge may lie on no more than on the plate.</summary>
    Box MarkedBox(SceneObject gauge, Widget plate)
    {
        var box = plate.BoxIn(Owner);
        foreach (var name in SideMarks)
        {
            var mark = gauge.Find(name);
            if (mark != null && mark.IsActive)
                box = box.Join(Spaces.WidgetBounds(mark, Owner));
        }

        return box;
    }

    // How far a plate may rise over other members' models, in the HUD's units: further up it would seem to name another.
    const float MostRise = 240;

    // The nearer of the two places beside a model or a plate, left and right, that lies in the window clear of the placed gauges, the
    // queue, the other models and the HUD; the box itself where neither does.
    Box Aside(Box box, Box model, int own, Box window)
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
    /// clear of its own member's model, and clear of the other members' models too where that can be; no further up or down than a plate may rise. It lies level with the
    /// box, or just over or under a plate or model, and where the box stands or beside one of them. The box itself where none is free.
    /// </summary>
    Box NearestFree(Box box, Vector2 start, int own, Box window)
    {
        var best = box;
        var least = float.MaxValue;
        var (width, height) = (box.Width, box.Height);
        var count = placed.Count + shown.Count;
        // Over a model only where nothing else is free: a plate there hides a part of it, one on another plate or the HUD hides a name.
        for (var pass = 0; pass < 2 && least == float.MaxValue; pass++)
        {
            for (var row = -1; row < 2 * count; row++)
            {
                var y = row < 0 ? box.Min.Y : Obstacle(row / 2, own) is { HasArea: true } other
                    ? row % 2 == 0 ? other.Max.Y + Spacing : other.Min.Y - Spacing - height : float.NaN;
                if (float.IsNaN(y) || y + height > window.Max.Y || y < window.Min.Y || Math.Abs(y - start.Y) > MostRise)
                    continue;
                for (var column = -1; column < 2 * (count + queued.Count); column++)
                {
                    var x = column < 0 ? box.Min.X : Side(column / 2, own, column % 2 == 0, width);
                    if (float.IsNaN(x))
                        continue;
                    var at = new Box(new Vector2(x, y), new Vector2(x + width, y + height));
                    var far = Math.Abs(x - start.X) + Math.Abs(y - start.Y);
                    if (far < least && at.Min.X >= window.Min.X && at.Max.X <= window.Max.X && Overlapped(at) < 0
                        && !shown[own].Model.Overlaps(at) && (pass > 0 || OtherModelUnder(at, own) < 0) && !IsOnQueue(at) && !OnHud(at))
                        (best, least) = (at, far);
                }
            }
        }
        return best;
    }

    // The placed plates, then the other members' models, by one count; empty for a gauge's own model.
    Box Obstacle(int index, int own) =>
        index < placed.Count ? placed[index] : index - placed.Count is var model && model != own && model < shown.Count ? shown[model].Model : Box.Empty;

    // Where a box of this width begins to lie just right or just left of a placed plate, another model or an entry of the queue.
    float Side(int index, int own, bool right, float width)
    {
        var other = index < placed.Count + shown.Count ? Obstacle(index, own) : queued[index - placed.Count - shown.Count];
        return !other.HasArea ? float.NaN : right ? other.Max.X + Spacing : other.Min.X - Spacing - width;
    }

    // All that the gauge being placed shows, its words' bubbles and states too, from its plate's corner; and the way from the gauges'
    // space to the screen's.
    [Transient] Box whole;
    [Transient] Matrix4x4 toScreen;

    // Whether the gauge being placed, with its plate at this box, would lie on the HUD's bars or buttons.
    bool OnHud(Box at) => Clearance() is { } hud && hud.Hides(whole.Moved(at.Min).Transformed(toScreen));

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
        for (var index = 0; index < shown.Count; index++)
            if (index != own && shown[index].Model.HasArea && shown[index].Model.Overlaps(box))
                return index;
        return -1;
    }

    // Asked of every gauge in every frame: the HUD that the gauges give way to is made once, in a call of its own, so that asking for it
    // makes nothing.
    HudClearance? Clearance() => clearance ??= Game_UI_BA_Manager.GetInst() is var hud && hud != null ? ClearanceOf(hud) : null;

    HudClearance ClearanceOf(Game_UI_BA_Manager hud) =>
        new(hud.Owner, part => part.IsBelow(Owner) || hud.m_overHeadRoot != null && part.IsBelow(hud.m_overHeadRoot));

    // The plates of the queue's entries that are up, in this manager's space.
    void GatherQueue()
    {
        queued.Clear();
        var hud = Game_UI_BA_Manager.GetInst();
        var queue = hud != null ? hud.m_skillReserveManager : null;
        if (queue == null)
            return;
        var entries = queue.ReserveUiList;
        for (var index = 0; index < entries.Count; index++)
        {
            var entry = entries[index];
            var body = entry != null && entry.IsActiveInHierarchy ? entry.Find(QueuePlateName) : null;
            var plate = body != null ? body.Get<Widget>() : null;
            if (plate != null)
                queued.Add(plate.BoxIn(Owner));
        }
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

    // The first gauge placed so far that a box overlaps, or -1.
    int Overlapped(Box box)
    {
        for (var index = 0; index < placed.Count; index++)
            if (placed[index].Overlaps(box))
                return index;
        return -1;
    }

    SceneObject Spawn(SceneObject template)
    {
        var gauge = template.Clone(Owner);
        gauge.SetActive(true);
        gauge.LocalScale = Vector3.One;
        return gauge;
    }

    static void ShowMark(SceneObject turn, Color colour, bool isMine)
    {
        HudNodes.Show(turn, "Chara_Action_Turn_Lab", false);
        HudNodes.Show(turn, "Chara_Color_Mark", true);
        var mark = turn.Find("Chara_Color_Mark");
        if (mark != null)
            Widget.On(mark).Color = colour;
        HudNodes.Show(turn, "Chara_My_Mark", isMine);
    }

    static void ShowTurnLabel(SceneObject turn)
    {
        HudNodes.Show(turn, "Chara_Action_Turn_Lab", true);
        HudNodes.Show(turn, "Chara_Color_Mark", false);
        HudNodes.Show(turn, "Chara_My_Mark", false);
    }
}
