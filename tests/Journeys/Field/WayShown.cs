namespace Greenvine.Journeys;

/// <summary>
/// Whether the game shows a player with an errand running where to go next: on a field, the quest's arrow points at the person the
/// errand names, standing there and reachable on foot, or at the way out to where the errand goes on, reachable too; and the person
/// named, wherever they stand on the field or in a town, is the one a talk with counts for the errand.
/// </summary>
public static class WayShown
{
    // How far short of an arrow's point a walk may end and still have got there: the arrow gives way at its own reach.
    const float Slack = 0.5f;

    /// <summary>Keeps the check on every frame of the playtest, for each of its players, and fails the frame that shows no way.</summary>
    public static void Watch(Playtest playtest) => playtest.FrameChecks.Add(() =>
    {
        foreach (var player in playtest.Players.Values.Where(player => player.IsRunning))
        {
            var wrong = player.InGame(Wrong);
            if (wrong.Length > 0)
                throw new DriveException($"An errand runs and its way is not shown: {string.Join("; ", wrong)}.");
        }
    });

    /// <summary>What is wrong with the way that the field or the town shows to each running errand, one line for each.</summary>
    public static string[] Wrong()
    {
        // While the quests change, in a talk, under its cards and behind the black-out, the field sets its people and arrows anew: the
        // way is held to the quests once the player is free to walk again.
        var hero = Game_Chara_MA_Player.GetInst();
        if (!Game_Manager.AllowsMoving() || !QuestAcheiveManager.IsEnd() || LoadingManager.IsBlackOut)
            return [];
        var running = GameStateManager.Instance.sQuestStatusList.Where(quest => quest.STT == (int)EQuestSTT.Ordering)
            .Select(quest => MasterData.Quest.Find(quest.DF)).OfType<MasterQuestInfo>().ToList();
        if (running.Count == 0)
            return [];
        // A town sets its people anew behind its fade once a board or a talk has changed the quests: they are held to the quests while
        // the town waits for the player's tap.
        if (Game_TownMap_Manager.GetInst() is var town && town != null)
            return town.MainStep == Game_TownMap_Manager.eMainStep.Controll_Wait ? InTown(running) : [];
        if (Game_Manager.GetInst() is var field && field == null || hero == null || !hero.IsEnableAction_Move())
            return [];
        return OnTheField(hero, running);
    }

    static string[] OnTheField(Game_Chara_MA_Player hero, List<MasterQuestInfo> running)
    {
        var wrong = new List<string>();
        var arrows = Game_UI_MA_Manager.GetInst() is var hud && hud != null && hud.m_targetArrow != null ? hud.m_targetArrow.m_vObjectList : [];
        var people = Scenes.FindAll<Game_Gimmick_NPCBase>().Where(person => person.Owner.IsActiveInHierarchy && person.CharaId > 0).ToList();
        foreach (var quest in running)
        {
            var arrow = arrows.Find(arrow => arrow != null && arrow.ID == QuestWay.ArrowId(quest.DF));
            var named = quest.TYPE is EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery ? quest.GetNpcFD(EQuestSTP.TryTarget) : null;
            if (named != null && named.IsArea(Game_Manager.AreaID))
            {
                // The person named stands on this field: a talk with them is what the errand counts, wherever they are met here.
                var counting = people.Where(person => person.CharaId == named.CHA_ID).ToList();
                foreach (var other in counting.Where(person => person is not Game_Gimmick_NPCQuestTarget target || target.GetQuestDFList()?.Contains(quest.DF) != true))
                    wrong.Add($"quest {quest.DF}: {named.CHA_ID} stands at {other.Owner.Position}, and a talk there does not count for it");
                var awaiting = counting.OfType<Game_Gimmick_NPCQuestTarget>().FirstOrDefault(target => target.GetQuestDFList()?.Contains(quest.DF) == true);
                if (awaiting == null)
                {
                    wrong.Add($"quest {quest.DF}: the person it names ({named.CHA_ID}) is not on the field it names");
                    continue;
                }
                if (arrow == null)
                    wrong.Add($"quest {quest.DF}: no arrow points to {named.CHA_ID} at {awaiting.Owner.Position}");
                else if (Vector2.Distance(arrow.m_vTarget.XZ(), awaiting.Owner.Position.XZ()) > QuestWay.PersonReach)
                    wrong.Add($"quest {quest.DF}: its arrow points at {arrow.m_vTarget}, away from {named.CHA_ID} at {awaiting.Owner.Position}");
                if (Unreached(hero, awaiting.Owner.Position, QuestWay.PersonReach) is { } end)
                    wrong.Add($"quest {quest.DF}: {named.CHA_ID} at {awaiting.Owner.Position} cannot be walked to; the way ends at {end}");
                continue;
            }
            // Elsewhere, what the arrow points at is the way there, and a way that cannot be walked is no way.
            if (arrow != null && Unreached(hero, arrow.m_vTarget, arrow.m_fDistance) is { } stop)
                wrong.Add($"quest {quest.DF}: its arrow points at {arrow.m_vTarget}, which cannot be walked to; the way ends at {stop}");
        }
        return [.. wrong];
    }

    // Where the walk from the hero towards a point ends, when it ends out of reach of it; null when the point is reached.
    static Vector3? Unreached(Game_Chara_MA_Player hero, Vector3 point, float reach)
    {
        var path = hero.CalcNevmeshPath(point);
        if (path == null)
            return null;
        var end = path.Corners is [.., var last] ? last : hero.Owner.Position;
        return Vector2.Distance(end.XZ(), point.XZ()) <= reach + Slack ? null : end;
    }

    static string[] InTown(List<MasterQuestInfo> running)
    {
        var townId = Game_TownMap_Manager.GetTownId();
        var spots = Scenes.FindAll<Game_PaperMap_SpotData>().Where(spot => spot.m_spotKind == Town.eSpot.NPC).ToList();
        var wrong = new List<string>();
        foreach (var quest in running)
        {
            if (quest.TYPE is not (EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery)
                || quest.GetNpcFD(EQuestSTP.TryTarget) is not { } named || !named.IsTown(townId))
                continue;
            // The person named waits at a spot of the town that shows them, and a talk there counts for the errand.
            var spot = spots.Find(spot => spot.GetQuestDFList().Contains(quest.DF));
            if (spot == null || !spot.IsDisp())
                wrong.Add($"quest {quest.DF}: no spot of town {townId} shows {named.CHA_ID}, whom it names, at spot {named.POS}");
        }
        return [.. wrong];
    }
}
