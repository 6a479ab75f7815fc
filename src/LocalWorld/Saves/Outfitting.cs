using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>What characters wear on joining, the gear and company that the guided start leaves, and the supplies of the saves.</summary>
public static class Outfitting
{
    const int Uniform = 30029999;
    const int HeroWeapon = 20090001;
    const int FirstCompanion = 3;
    const int EarlyLevel = 3;
    const int RabbitExp = 24;

    /// <summary>A companion brings their own clothes, and the plainest weapon of their first kind.</summary>
    [Listens]
    static void DressCompanion(User user, CharacterJoined joined)
    {
        var (character, items) = (joined.Character, user.Tables.Items.List);
        if (character.Id == Party.HeroId)
            return;

        var clothes = items.Find(item => item.CATEG == (int)ECategory.eARMOR && item.GROUP_DF == character.Id);
        var weaponKind = user.Tables.Characters.Find(character.Id)!.WEAPON.FirstOrDefault()?.GEN;
        Wear(user, character, EEquipPart.eARMOR, clothes?.DF);
        Wear(user, character, EEquipPart.eWEAPON, items.Where(item => item.GEN == weaponKind).MinBy(item => item.RAR)?.DF);
    }

    /// <summary>
    /// The hill's two battles are the client's own, and the world holds the student as their results showed: the first brings the
    /// student to the early save's level, the second gives both who fought the rabbit its experience. Each is reported by the step that
    /// its victory ends on, as soon as it is won or a lesson's skip passes over it, so that a restart finds the student as its result left
    /// them, and the talk after it by the step that ends its lesson; a report of the second's before the first's pays the first with
    /// it, and a report of the step that ends a lesson pays its battle if its victory was not reported. Each battle pays the ether of its
    /// result and its drop once, as the client's scripted results show them: a lesson that passes over the first battle leaves the student
    /// as its victory would, so its ether is paid as well. At the end of the guided start the companion who fought beside the hero there
    /// comes along, and the hero wears the academy's uniform and plain staff: a student who has played the guided start holds what one
    /// who skipped it holds.
    /// </summary>
    [Listens]
    static void KeepTheHillsCompany(User user, TutorialFinished finished)
    {
        var hero = user.Party.Hero;
        var lessons = TutorialBattle.Lessons;
        if (Array.FindIndex(lessons, lesson => lesson.Until == finished.Kind) is var closed and >= 0)
            user.FinishTutorial(lessons[closed].Won, finished.Played);
        var ended = Array.FindIndex(lessons, lesson => lesson.Won == finished.Kind);
        if (ended >= 0)
        {
            foreach (var before in lessons.Take(ended))
                user.FinishTutorial(before.Until, finished.Played);
            user.RaiseTo(hero, EarlyLevel);
            if (lessons[ended].Number == TutorialBattleResult.LessonWithDrop)
                user.GiveExp(hero, RabbitExp);
            PayTheBattle(user, lessons[ended], finished.Played);
        }
        if (finished.Kind != eTutorial.End_ForceTutorial)
            return;

        user.RaiseTo(hero, EarlyLevel);
        Wear(user, hero, EEquipPart.eARMOR, Uniform);
        Wear(user, hero, EEquipPart.eWEAPON, HeroWeapon);
        var companion = user.GiveCharacter(FirstCompanion);
        user.RaiseTo(companion, EarlyLevel);
        user.GiveExp(companion, RabbitExp);
    }

    /// <summary>What a battle of the hill's scripted result showed as gained: its ether, and the rabbit's drop.</summary>
    public static (int Ether, int[] Items) BattlesPay(MasterTables tables, TutorialBattle.Lesson lesson)
    {
        var result = Json.Read<BattleFinish>(Shipped(tables, lesson, "Result"))!;
        int[] items = lesson.Number == TutorialBattleResult.LessonWithDrop && result.DR is { Length: > 0 } ? [TutorialBattleResult.LessonDropDF] : [];
        return (result.AET, items);
    }

    /// <summary>What the hill's battles whose reports the world has not had yet will pay: their ether and their drops.</summary>
    public static (int Ether, int[] Items) HillsPayOwed(User user)
    {
        var owed = TutorialBattle.Lessons.Where(lesson => !user.HasFinished(lesson.Won)).Select(lesson => BattlesPay(user.Tables, lesson)).ToList();
        return (owed.Sum(pay => pay.Ether), [.. owed.SelectMany(pay => pay.Items)]);
    }

    /// <summary>The enemies that the hill's scripted battles set before the student, as their kinds and levels.</summary>
    /// <param name="surelyBeaten">Only those of the battles that no lesson's skip passes over, which every student has beaten once the hill is reported.</param>
    public static (int Enemy, int Level)[] HillsFoes(MasterTables tables, bool surelyBeaten = false) =>
        [.. TutorialBattle.Lessons.Where(lesson => !surelyBeaten || !lesson.CanBePassedOver)
            .SelectMany(lesson => Json.Read<BattleStart>(Shipped(tables, lesson, "Res"))!.ENM ?? [])
            .Select(foe => (foe.DF, foe.LV))];

    /// <summary>
    /// What the hill's battles that every student fights spent of the bag: a battle fought while its lesson throws the 刺刺果 throws
    /// one from its scripted bag, and that bag is the one the hill's gathering filled.
    /// </summary>
    public static int[] HillsSpent(MasterTables tables)
    {
        var (done, notDone) = BattleTutorialSteps.BurrThrow;
        return
        [
            .. TutorialBattle.Lessons.Where(lesson => !lesson.CanBePassedOver && lesson.After <= done && notDone <= lesson.Until)
                .Where(lesson => Json.Read<ResponseDataCommon>(Shipped(tables, lesson, "Common"))!.INV?.RCK?.Any(item => item.DF == (int)EItemDF.eUNI) == true)
                .Select(_ => (int)EItemDF.eUNI),
        ];
    }

    static string Shipped(MasterTables tables, TutorialBattle.Lesson lesson, string part) =>
        tables.ShippedText(TutorialBattle.TextPath(lesson.Number, part))
        ?? throw new FileNotFoundException($"The content has no scripted {part} of the hill's battle {lesson.Number}.");

    /// <summary>
    /// Pays a battle of the hill, and counts its enemies as the day's and the titles' tasks count any field battle's. Only the enemies
    /// that the student surely beat are counted: the report does not say whether a battle that a lesson's skip passes over was fought,
    /// and its enemy, sent off the path, was never beaten. A save that finishes the lessons counts nothing.
    /// </summary>
    static void PayTheBattle(User user, TutorialBattle.Lesson lesson, bool played)
    {
        var (ether, items) = BattlesPay(user.Tables, lesson);
        user.GiveWealth(EWealthKind.eETHER, ether);
        foreach (var item in items)
            user.GiveItem(item, TutorialBattleResult.LessonDropQuality);
        if (!played || lesson.CanBePassedOver)
            return;
        foreach (var foe in Json.Read<BattleStart>(Shipped(user.Tables, lesson, "Res"))!.ENM ?? [])
            user.Raise(new EnemyDefeated(foe.DF, foe.LV, Tutorials.HillArea));
    }

    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        var seed = user.Tables.Seeds.Of(seeding.Save);
        foreach (var supply in seed.Supplies)
            user.GiveItems(supply.DF, supply.CNT, supply.QTY, supply.TRT);
        if (seed.EquipmentLevel > 0)
        {
            foreach (var worn in user.Inventory.In(EStorageKind.eEQUIP))
                (worn.STT.LV, worn.STT.EXP) = (seed.EquipmentLevel, user.Tables.Items.Find(worn.DF)!.GetNeedEXP(seed.EquipmentLevel));
        }
        if (seed.FieldItems > 0)
        {
            foreach (var medicine in user.Tables.Get<MasterFieldItem>().List)
                user.GiveItems(medicine.iItemId, seed.FieldItems);
        }
    }

    static void Wear(User user, Character character, EEquipPart part, int? df)
    {
        if (df == null || character.Equipment[part] != 0)
            return;

        var item = user.GiveItem(df.Value);
        item.MoveTo(EStorageKind.eEQUIP, character.Id);
        (item.NEW, character.Equipment[part]) = (0, item.ID);
    }
}
