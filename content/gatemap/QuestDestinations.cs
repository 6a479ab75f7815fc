namespace Greenvine.Content;

/// <summary>Gives each quest that names no gate the start gate of the area of its first target, so that the gate map marks it.</summary>
static class QuestDestinations
{
    [TableRecipe]
    static void LeadToTheTargetsArea()
    {
        foreach (var quest in MasterData.Quest.List.Where(quest => quest.DESTINATION == 0))
        {
            var target = new[] { quest.ENM, quest.BTL, quest.GET, quest.PIC, quest.DLV }
                .SelectMany(targets => targets ?? []).FirstOrDefault(target => target.AREA > 0);
            if (target != null && MasterData.AreaInfo.GetStartPortalID(target.AREA) is > 0 and var gate)
                quest.DESTINATION = gate;
        }
    }
}
