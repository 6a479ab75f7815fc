namespace Greenvine.Game;

/// <summary>Why a recommendation found nobody to send: the companions who cannot go, and what frees them.</summary>
public static class TreasureNobody
{
    /// <summary>
    /// The words under the empty recommendation's dialog; empty while some companion is free, since then the target's own conditions
    /// kept them home and the screen's marks say which.
    /// </summary>
    public static string Reason(List<PartyMember>? members)
    {
        var companions = (members ?? []).Where(member => member.DF != GameUtil.PlayerCharaID).ToList();
        if (companions.Count == 0)
            return "還沒有能一起去尋寶的夥伴。";
        if (companions.Exists(member => (member.ROLE?.ROLETYPE ?? MemberRole.Free) == MemberRole.Free))
            return "";

        var (fighting, away) = (Names(companions, MemberRole.InBattleParty), Names(companions, MemberRole.Exploring));
        var lines = new List<string>();
        if (fighting.Length > 0)
            lines.Add($"{fighting}在戰鬥隊伍中，不能出發尋寶。");
        if (away.Length > 0)
            lines.Add($"{away}正在其他隊伍尋寶。");
        if (fighting.Length > 0)
            lines.Add("在「隊伍」的「編成」把夥伴換下來就能出發。");
        return string.Join("\r\n", lines);
    }

    /// <summary>The dialog's whole text: the fixed words, and the reason below them when there is one.</summary>
    public static string Text(string nobody, List<PartyMember>? members) =>
        Reason(members) is { Length: > 0 } reason ? nobody + "\r\n\r\n" + reason : nobody;

    static string Names(List<PartyMember> companions, int role) =>
        string.Join("、", companions.Where(member => member.ROLE?.ROLETYPE == role).Select(member => Markup.Plain(GameUtil.GetCharacterName(member.DF))));
}
