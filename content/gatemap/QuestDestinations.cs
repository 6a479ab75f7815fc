namespace Greenvine.Content;

/// <summary>
/// Gives each quest that names no gate the gate that its next step is reached by, so that the gate map marks it: the academy for a quest
/// that is talked over or handed in there, else the start gate of the area of its first target.
/// </summary>
static class QuestDestinations
{
    [TableRecipe]
    static void LeadToTheTargetsArea()
    {
        foreach (var quest in MasterData.Quest.List.Where(quest => quest.DESTINATION == 0))
        {
            // What is talked over or handed in at the academy is done there, wherever its targets lie: marked at their area's gate, the map
            // sent the student away from the one who waits for them in the hall.
            if (FirstStop(quest) is { PLC: (int)ENPCPlace.eACADEMY })
            {
                quest.DESTINATION = Game_MA_GateManager.sc_iAcademyAreaId;
                continue;
            }

            var target = new[] { quest.ENM, quest.BTL, quest.GET, quest.PIC, quest.DLV }
                .SelectMany(targets => targets ?? []).FirstOrDefault(target => target.AREA > 0);
            if (target != null && MasterData.AreaInfo.GetStartPortalID(target.AREA) is > 0 and var gate)
                quest.DESTINATION = gate;
        }
    }

    /// <summary>Where the quest's first step with someone to see takes place.</summary>
    static MasterQuestInfo.Npc_fd? FirstStop(MasterQuestInfo quest) => (quest.NPC_FD ?? []).OrderBy(stop => stop.STEP).FirstOrDefault();
}
