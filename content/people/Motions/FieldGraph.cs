/*
 * Builds the state graph of a person in the field for one kind of character: standing, walking and
 * running by speed, with single actions, scenario gestures and lasting activities around them. The
 * graph is steered through named values and triggers such as "SpeedZ" and "SP_PickUp", and states
 * refer to each other by clip name. The helpers add to the one graph passed in, and their order
 * matters: activities are wired after all other states, and the chin is lifted last so that it
 * reaches each clip.
 */
using static Greenvine.Engine.Condition;

namespace Greenvine.Content;

/// <summary>The state graph that animates people in the field.</summary>
public static class FieldGraph
{
    const string Idle = "idle", Speed = "SpeedZ";
    /// <summary>
    /// Above 0.05 a standing person walks and above 0.5 runs; a speed of 0.3 leads from idle to
    /// walk and stays there.
    /// </summary>
    const float Moving = 0.05f, Running = 0.5f;

    public static StateGraph For(Game_Chara_Base.eAnimator manner)
    {
        var rest = Stances.Resting(manner);
        var graph = new StateGraph { Defaults = { ["WalkSpeed"] = 1, ["BombScale"] = 1, ["PickUpLook"] = 1 } };
        graph.Add(StanceClips.Breathing(Idle, rest)).With(new IdleMotion()).To("run", Above(Speed, Running))
            .To("walk", Above(Speed, Moving));
        graph.Add(Gaits.Walk("walk", rest)).PacedBy("WalkSpeed").To("run", Above(Speed, Running)).To(Idle, Below(Speed, Moving));
        graph.Add(Gaits.Run("run")).To(Idle, Below(Speed, Moving)).To("walk", Below(Speed, Running));

        AddGathering(graph, rest);
        AddBombs(graph);
        // The extra transition has no waiting time, so a step breaks off the stretch at once
        // instead of after its first half.
        Action(graph, FieldActions.Stretch(rest), Fired("SP_Boring")).To(Idle, Above(Speed, Moving));
        Action(graph, FieldActions.Startle("surprise"), Fired("SP_Surprise"));
        Action(graph, FieldActions.KnockedOver(), Fired("SP_Carriage"));
        foreach (var (kind, clip) in Gestures.All(rest))
        {
            // A gesture lasts until "AdventureKind" holds another number; the change alone ends
            // it, while starting the next one also needs the "Adventure" trigger.
            graph.Add(clip).With(new ADVMotion()).To(Idle, IsNot("AdventureKind", kind));
            graph.FromAny(clip.Name, Fired("Adventure"), Is("AdventureKind", kind));
        }

        AddActivities(graph);
        graph.States.ForEach(state => LiftChin(state.Clip));
        return graph;
    }

    /// <summary>The field is seen from above, where a level face would hide under its fringe.</summary>
    static void LiftChin(Clip clip) => clip.Tracks.Add(new Track
    {
        Path = Skeleton.Rig.PathOf(Skeleton.Head) + "/D_Head", Member = Track.Rotation, Keys = [(0, -11, 0, 0)],
    });

    static void AddGathering(StateGraph graph, Stance rest)
    {
        Gather(ePickUpToolKind.RareItem, FieldActions.Joy("joy", rest)).With(new JoyMotion());
        Gather(ePickUpToolKind.Hand, FieldActions.Pick()).With(Tool(0.2f, 1.2f));
        Gather(ePickUpToolKind.Pickaxe, FieldActions.Mine()).With(Tool(0.15f, 1.45f));
        Gather(ePickUpToolKind.CatchNet, FieldActions.Net()).With(Tool(0.15f, 1.5f));
        Gather(ePickUpToolKind.Tree, FieldActions.ShakeTree()).With(Tool(0.2f, 1.2f));
        // Picking up without a tool leads to the same "pick" state as the bare hand, so no second
        // clip is added.
        graph.FromAny("pick", Fired("SP_PickUp"), Is("PickUpKind", (int)ePickUpToolKind.None));

        graph.Add(FieldActions.Cast()).With(Tool(0.1f, 1.1f)).Then("await");
        // Fishing does without Action because it chains three states; a "MotionStep" of -1 leaves
        // the wait without reeling in.
        graph.Add(FieldActions.AwaitBite()).With(new FishingWaitMotion()).Then("reel").To(Idle, Is("MotionStep", -1));
        graph.Add(FieldActions.Reel()).With(Tool(0, 0.95f)).Then(Idle);
        graph.FromAny("cast", Fired("SP_PickUp"), Is("PickUpKind", (int)ePickUpToolKind.Fishing));

        GraphState Gather(ePickUpToolKind tool, Clip clip) => Action(graph, clip, Fired("SP_PickUp"), Is("PickUpKind", (int)tool));

        static PickUpMotion Tool(float from, float to) => new() { startTime = from, endTime = to };
    }

    static void AddBombs(StateGraph graph)
    {
        for (var kind = eBombKind.Normal; kind < eBombKind.EnumMax; kind++)
        {
            // The kind goes into the clip name and so gives each bomb its own state, such as
            // "bombFreeze"; a kind added before EnumMax is put down unless it is listed here.
            var clip = kind is eBombKind.Freeze or eBombKind.Wind ? FieldActions.Throw($"bomb{kind}") : FieldActions.PutDown($"bomb{kind}");
            var bomb = BuiltIn.LinkTemplate(BombTemplates.PathOf(kind));
            Action(graph, clip, Fired("SP_Bomb"), Is("BombKind", (int)kind))
                .With(new ThrowMotion { createTime = 0.1f, throwTime = 0.6f, makePrefab = bomb });
        }
    }

    /// <summary>Activities last while their flag is set; they start from any other state, but never from each other.</summary>
    static void AddActivities(StateGraph graph)
    {
        // The activities are not yet in the list at this point, which keeps them from starting
        // each other; adding them above this loop would break that.
        foreach (var state in graph.States)
        {
            state.To("climb", On("IsClimb")).To("wind", On("IsWind")).To("row", On("IsRow"))
                .To("alchemy", On("IsAlchemy")).To("alchemy", Is("MenuKind", 1)).To("map", Is("MenuKind", 2));
        }

        graph.Add(Gaits.Climb()).To(Idle, Off("IsClimb"));
        graph.Add(Gaits.RideWind()).To(Idle, Off("IsWind"));
        graph.Add(Gaits.Row()).With(new RowMotion { m_goOarPrefab = BuiltIn.LinkTemplate(RowMotion.OarPath) }).To(Idle, Off("IsRow"));
        // Either the flag or menu 1 starts the stirring, so both must be gone before it ends.
        graph.Add(FieldActions.Stir()).With(new AlchemyMotion()).To(Idle, Off("IsAlchemy"), IsNot("MenuKind", 1));
        graph.Add(FieldActions.ReadMap()).With(new MapOpenMotion()).To(Idle, IsNot("MenuKind", 2));
    }

    /// <summary>A motion that plays once; walking off cuts its second half short.</summary>
    static GraphState Action(StateGraph graph, Clip clip, params Condition[] when)
    {
        graph.FromAny(clip.Name, when);
        return graph.Add(clip).Then(Idle).To(Idle, after: 0.5f, Transition.DefaultFade, Above(Speed, Moving));
    }
}
