namespace Greenvine.LocalWorld;

/// <summary>Listing the party, showing one member and setting the formation.</summary>
static class MemberActions
{
    [Answers<APIPartyMemberInfo>]
    static void Info(User user) => user.Reply.Send<Party>();

    [Answers<APIPartyMemberShow>]
    static PartyMemberShow Show(User user, APIPartyMemberShow.Request request)
    {
        var character = user.Party.Owned(request.DF);
        user.Reply.Send<Inventory>();
        return new PartyMemberShow { CH = character.ToDetail(user) };
    }

    /// <summary>The whole formation is sent: slot 1 is never empty, and nobody away on an exploration may join it.</summary>
    [Answers<APIPartyMemberChoose>]
    static void Choose(User user, APIPartyMemberChoose.Request request)
    {
        var formation = request.PT ?? [];
        Refusal.Unless(formation.Length <= GameDefine.iPARTY_MAX);
        Refusal.Unless(formation.All(slot => slot.NO is >= 1 and <= GameDefine.iPARTY_MAX && slot.IA is 0 or 1));
        Refusal.Unless(formation.DistinctBy(slot => slot.NO).Count() == formation.Length);
        Refusal.Unless(formation.DistinctBy(slot => slot.DF).Count() == formation.Length, "同一個角色不能重複編入隊伍。");
        Refusal.Unless(formation.Any(slot => slot.NO == 1), "隊長的位置不能空著。");
        foreach (var slot in formation)
            Refusal.If(user.Party.Owned(slot.DF).AwayWith != 0, "尋寶中的角色無法編入隊伍。");

        user.Party.Formation = [.. formation.Select(slot => new FormationInfo { NO = slot.NO, DF = slot.DF, IA = slot.IA })];
    }
}
