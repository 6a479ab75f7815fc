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
        for (var own = 0; own < shown.Count; own++)
        {
            var (gauge, plate, _) = shown[own];
            var box = MarkedBox(gauge, plate);
            var start = box.Min;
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
                // model where that is clear, or stays and hides a part of it.
                if (below < 0 && (lifted.Max.Y > window.Max.Y || lifted.Min.Y - start.Y > MostRise))
                {
                    box = Aside(box, shown[under].Model, own, window);
                    break;
                }
                box = LeftOfQueue(lifted);
            }

            placed.Add(box);
            var by = box.Min - start;
            if (by != Vector2.Zero)
                gauge.LocalPosition += new Vector3(by, 0);
            // A gauge that would lie on the HUD's own bars or buttons gives way to them, with all that it shows: its words' bubbles,
            // its states and its weakness as well as its plate.
            Area.Of(gauge).Alpha = Clearance() is { } hud && hud.Hides(gauge) ? 0 : 1;
        }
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

    // The nearer of the two places beside a model, left and right, that lies in the window clear of the placed gauges, the queue and
    // the other models; the box itself where neither does.
    Box Aside(Box box, Box model, int own, Box window)
    {
        var (right, left) = (model.Max.X + Spacing - box.Min.X, model.Min.X - Spacing - box.Max.X);
        var best = box;
        var least = float.MaxValue;
        foreach (var by in (ReadOnlySpan<float>)[right, left])
        {
            var moved = box.Moved(new Vector2(by, 0));
            if (Math.Abs(by) < least && moved.Min.X >= window.Min.X && moved.Max.X <= window.Max.X && Overlapped(moved) < 0
                && OtherModelUnder(moved, own) < 0 && !IsOnQueue(moved))
                (best, least) = (moved, Math.Abs(by));
        }
        return best;
    }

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
