namespace Greenvine.LocalWorld;

/// <summary>Characters joining and gaining experience.</summary>
public static class CharacterRules
{
    /// <summary>Adds a character, in the formation too while that has room; one already owned is returned as it is.</summary>
    public static Character GiveCharacter(this User user, int df)
    {
        var party = user.Party;
        if (party.Find(df) is { } owned)
            return owned;

        var master = user.Tables.Characters.Find(df) ?? throw new ArgumentException($"The character table has no character {df}.");
        var character = new Character { Id = df, BlazeArts = FirstBlazeArts(user, master) };
        party.Members.Add(character);
        var freeSlot = Enumerable.Range(1, GameDefine.iPARTY_MAX).Except(party.Formation.Select(slot => slot.NO)).FirstOrDefault();
        if (freeSlot > 0)
            party.Formation.Add(new FormationInfo { NO = freeSlot, DF = df, IA = 1 });

        user.Raise(new CharacterJoined(character));
        return character;
    }

    /// <summary>Experience beyond the character's level cap is lost.</summary>
    public static void GiveExp(this User user, Character character, int exp)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(exp);
        var level = character.Level;
        character.Exp += Math.Min(exp, Math.Max(0, Levels.ExpAt(character.LevelCap) - character.Exp));
        if (character.Level > level)
            user.Raise(new CharacterLevelled(character, level));
    }

    /// <summary>Raises a character to a level, with the limit breaks that it takes, free of charge.</summary>
    public static void RaiseTo(this User user, Character character, int level)
    {
        character.Grade = Math.Clamp((level + Levels.PerGrade - 1) / Levels.PerGrade, character.Grade, Levels.LastGrade);
        user.GiveExp(character, Math.Max(0, Levels.ExpAt(level) - character.Exp));
    }

    [Listens(Order = ListensAttribute.First)]
    static void GiveHero(User user, UserCreated _) => user.GiveCharacter(Party.HeroId);

    static List<BlazeArtsStatus> FirstBlazeArts(User user, MasterChara master)
    {
        if (master.BA is not [var first, ..] || user.Tables.Get<MasterBlazeArtsList>().Find(first.DF) is not { LV: [var start, ..] } art)
            return [];

        return [new BlazeArtsStatus { DF = art.DF, LV = 1, LVCAP = art.GetMaxLv(), SKILLDF = start.SKILL_DF }];
    }
}
