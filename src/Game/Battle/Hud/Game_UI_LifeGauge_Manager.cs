using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>Makes the life gauge that floats over each battle member.</summary>
public partial class Game_UI_LifeGauge_Manager : Component
{
    public enum eGaugeKind { Player_Normal, Enemy_Normal, Enemy_Boss }

    public enum eIconKind { My_Player, Other_Player, NPC_Player, Enemy }

    const float Spacing = PlatePlacement.Spacing;
    const string QueuePlateName = "Skill_Rec_Info_Tween";

    public SceneObject m_lifeGauge_Player;
    public SceneObject m_lifeGauge_Enemy;

    [Transient] readonly List<(SceneObject Gauge, Widget Plate, Box Model)> shown = [];
    [Transient] readonly List<PlatePlacement.Gauge> gauges = [];
    [Transient] readonly List<Box> placed = [];
    [Transient] readonly List<Box> queued = [];
    [Transient] readonly List<Box> plateless = [];
    [Transient] readonly PlatePlacement placement = new();
    [Transient] HudClearance? clearance;
    [Transient] Func<Box, bool>? hides;
    // The way from the gauges' space to the screen's.
    [Transient] Matrix4x4 toScreen;
    [Transient] Widget? chatButton;
    [Transient] Box chatBox;
    [Transient] int chatLooked = -1;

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
    /// Once every gauge has followed its member and stands over what the member draws, the plates are placed clear of each other, of
    /// the other members' models, of the queue of reservations and of the HUD (<see cref="PlatePlacement"/>).
    /// </summary>
    protected override void OnLateUpdate()
    {
        shown.Clear();
        plateless.Clear();
        var children = Owner.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            var life = child != null ? child.Get<Game_UI_LifeGauge_Base>() : null;
            if (life == null)
                continue;
            var body = child!.IsActive ? child.Find(PlateName) : null;
            var plate = body != null && body.IsActive ? body.Get<Widget>() : null;
            // A member that shows no plate, as one fallen whose gauge has gone, still stands where it fell: the other plates keep off it.
            if (plate == null)
            {
                var model = life.m_targetBattleCharaData?.targetObj;
                if (model == null || !model.IsActiveInHierarchy)
                    continue;
                life.Follow(posed: true);
                if (life.ModelBox().HasArea)
                    plateless.Add(life.ModelBox());
                continue;
            }
            // The members' poses for this frame are taken by now, and a plate stands over what its member draws.
            life.Follow(posed: true);
            shown.Add((child, plate, life.ModelBox()));
        }
        placed.Clear();
        if (shown.Count == 0)
        {
            narrow = false;
            return;
        }

        shown.Sort((a, b) => a.Gauge.LocalPosition.Y.CompareTo(b.Gauge.LocalPosition.Y));
        var root = UiRoot.ForLayer(Owner.Layer);
        var window = root != null ? root.View.Transformed(Spaces.Between(root.Owner, Owner)).Grown(new Vector2(-Spacing)) : Box.Everything;
        GatherQueue();
        toScreen = Spaces.Between(Owner, null);
        hides ??= OnHud;
        Measure();
        // Where the parties of several players crowd the stage, there is too little room by the members for plates of the full width:
        // once a plate finds no place by its own member, every plate is as narrow as its name allows, to the battle's end.
        var places = placement.Place(gauges, window, queued, hides, plateless);
        if (placement.Astray > 0 && !narrow && SeveralParties())
            narrow = true;
        if (narrow && NarrowAll())
        {
            Measure();
            places = placement.Place(gauges, window, queued, hides, plateless);
        }
        placed.AddRange(places);
        for (var index = 0; index < shown.Count; index++)
        {
            var gauge = shown[index].Gauge;
            var by = placed[index].Min - gauges[index].Plate.Min;
            if (by != Vector2.Zero)
                gauge.LocalPosition += new Vector3(by, 0);
            // A gauge that would lie on the HUD's own bars or buttons gives way to them, with all that it shows: its words' bubbles,
            // its states and its weakness as well as its plate. It keeps its place under a banner that passes over it, as the opening's
            // does over the enemies' plates, and shows again as the banner goes.
            var whole = gauges[index].Whole.Moved(placed[index].Min);
            Area.Of(gauge).Alpha = OnHud(whole) || GuideManager.LiesOn(whole.Transformed(toScreen)) ? 0 : 1;
        }
    }

    // Whether the plates are drawn narrow in this battle.
    [Transient] bool narrow;

    // The plates, with what lies beside them, and the members' models, as they stand over their members.
    void Measure()
    {
        gauges.Clear();
        foreach (var (gauge, plate, model) in shown)
        {
            var box = MarkedBox(gauge, plate);
            var whole = Spaces.WidgetBounds(gauge, Owner).Join(Spaces.DrawnBounds(gauge, Owner));
            gauges.Add(new PlatePlacement.Gauge(box, model, whole.Moved(-box.Min)));
        }
    }

    // Whether the parties of more than one player stand on the stage, as where a friend has joined the battle.
    static bool SeveralParties()
    {
        var battle = Game_BattleArea_MultiPlay.BattleData;
        if (battle == null)
            return false;
        var first = -1;
        foreach (var member in battle.Members)
        {
            if (!member.IsChara)
                continue;
            if (first < 0)
                first = member.ID;
            else if (member.ID != first)
                return true;
        }
        return false;
    }

    // Narrows every plate that shows; whether any changed.
    bool NarrowAll()
    {
        var changed = false;
        foreach (var (gauge, plate, _) in shown)
        {
            var width = plate.Width;
            gauge.Get<Game_UI_LifeGauge_Base>()!.Narrow(true);
            changed |= plate.Width != width;
        }
        return changed;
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

    /// <summary>
    /// A plate's box with the marks beside it that show, and the bubbles of what its member says over it while they show, which another
    /// gauge may lie on no more than on the plate: a bubble said over a neighbour's plate hides its turn and its name.
    /// </summary>
    Box MarkedBox(SceneObject gauge, Widget plate)
    {
        var box = plate.BoxIn(Owner);
        foreach (var name in SideMarks)
        {
            var mark = gauge.Find(name);
            // A mark's word, as a companion's 夥伴, may reach a little beyond the mark's round.
            if (mark != null && mark.IsActive)
                box = box.Join(Spaces.WidgetBounds(mark, Owner)).Join(Spaces.DrawnBounds(mark, Owner));
        }

        var life = gauge.Get<Game_UI_LifeGauge_Base>();
        if (life == null)
            return box;
        if (life.m_serifObject != null && life.m_serifObject.IsActive)
            box = box.Join(Spaces.WidgetBounds(life.m_serifObject, Owner));
        // The lines of a list stand over the plate, each a copy of the hidden line.
        if (life.m_serif00RootObject is { IsActive: true } lines)
        {
            foreach (var line in lines.Children)
            {
                if (line != null && line.IsActive && line != life.m_serif00Object)
                    box = box.Join(Spaces.WidgetBounds(line, Owner));
            }
        }

        return box;
    }

    // Whether all that a gauge shows, in a box of the gauges' space, would lie on the HUD's bars or buttons.
    bool OnHud(Box whole)
    {
        var onScreen = whole.Transformed(toScreen);
        return Clearance() is { } hud && hud.Hides(onScreen) || ChatButton() is { HasArea: true } chat && chat.Overlaps(onScreen);
    }

    // A shared room's battle shows the room's chat button at the screen's foot, in a tree of its own beside the battle's HUD: the plates
    // give way to it as to the HUD's own buttons. Looked at once a frame, as every gauge asks for many places.
    Box ChatButton()
    {
        if (chatLooked == Clock.Frame)
            return chatBox;
        chatLooked = Clock.Frame;
        if (chatButton == null)
        {
            var chat = Game_UI_Chat_Manager.GetInst();
            var window = chat != null ? chat.m_scrWindow : null;
            var button = window != null ? window.Owner.Find("ChatButton") : null;
            chatButton = button != null ? button.Get<Widget>() : null;
        }
        chatBox = chatButton != null && chatButton.IsVisible ? Spaces.DrawnBounds(chatButton.Owner) : Box.Empty;
        return chatBox;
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
