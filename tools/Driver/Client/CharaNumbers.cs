using System.Globalization;

namespace Greenvine.Driver;

/// <summary>
/// What the party's screens say of each character in numbers a player reads on more than one of them: its level and its life in all,
/// on the formation's cards and the equipment screen's panel.
/// </summary>
static class CharaNumbers
{
    /// <summary>One number that a screen shows of a character.</summary>
    /// <param name="Where">Where it shows, as a player would say it.</param>
    /// <param name="Kind">"level", or "life in all": the panel's 生命 with what skills add to it, the card's 總生命.</param>
    public sealed record Shown(string Where, int Df, string Kind, long Value);

    public const string Level = "level";
    public const string LifeInAll = "life in all";

    public static Shown[] Read()
    {
        var texts = OnScreen.Texts().ConvertAll(text => text.Label);
        var covers = OnScreen.Covers();
        bool IsSeen(Label? label) => label != null && texts.Contains(label) && !OnScreen.IsHidden(label.Owner, covers);

        List<Shown> shown = [];
        foreach (var card in Scenes.FindAll<PartyEditMemberInfo>())
        {
            if (!card.Owner.IsActiveInHierarchy || card.Info is not { } member || card.MpCharaData != null)
                continue;
            if (IsSeen(card.m_sLevel) && Number(card.m_sLevel.Text) is { } level)
                shown.Add(new($"the party's card of {member.NA}", member.DF, Level, level));
            if (IsSeen(card.m_sHP) && Number(card.m_sHP.Text) is { } life)
                shown.Add(new($"the party's card of {member.NA}", member.DF, LifeInAll, life));
        }

        foreach (var status in Scenes.FindAll<EquipmentStatus>())
        {
            if (!status.Owner.IsActiveInHierarchy || status.m_sDetail is not { } detail)
                continue;
            if (IsSeen(status.m_sLevel) && Number(status.m_sLevel.Text) is { } level)
                shown.Add(new("the equipment screen's panel", detail.DF, Level, level));
            // While a choice is compared with what is worn, the panel shows the choice's numbers.
            var rows = status.m_sParam.m_sParams;
            if (rows.Length <= (int)EParamKind.eHP || rows.Any(Compares))
                continue;
            var life = rows[(int)EParamKind.eHP];
            if (IsSeen(life.m_sValue) && Number(life.m_sValue.Text) is { } worn)
            {
                var added = life.m_sExtraValue != null && IsSeen(life.m_sExtraValue) ? Number(life.m_sExtraValue.Text.TrimStart('+')) ?? 0 : 0;
                shown.Add(new("the equipment screen's panel", detail.DF, LifeInAll, worn + added));
            }
        }

        return [.. shown];
    }

    static bool Compares(EquipmentParam row) =>
        row.m_sVariation != null && row.m_sVariation.Owner.IsActiveInHierarchy || row.m_sUpMark != null && row.m_sUpMark.IsActiveInHierarchy
        || row.m_sDownMark != null && row.m_sDownMark.IsActiveInHierarchy;

    static long? Number(string text) =>
        long.TryParse(text.Trim(), NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
