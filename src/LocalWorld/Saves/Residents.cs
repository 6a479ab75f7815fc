namespace Greenvine.LocalWorld;

/// <summary>The world's own players, so that friend lists and rankings have somebody in them.</summary>
static class Residents
{
    static readonly (string Name, eRaceKind Gender, int Level, string Comment)[] All =
    [
        ("蒔蘿", eRaceKind.Human_Female, 42, "今天的藥草特別香。"),
        ("阿樟", eRaceKind.Human_Male, 35, "缺礦石的話找我！"),
        ("露草", eRaceKind.Human_Female, 27, "徵求一起探索洞窟的夥伴。"),
        ("石斛", eRaceKind.Human_Male, 18, "鍋子又炸了……"),
        ("小茴", eRaceKind.Human_Female, 11, "剛入學，請多指教。"),
        ("青楓", eRaceKind.Human_Male, 5, "慢慢採，慢慢玩。"),
    ];

    /// <summary>Does nothing in a world that has users already.</summary>
    public static void MoveIn(World world)
    {
        if (world.UserCount > 0)
            return;

        var residents = All.Select((_, number) => Make(world, number)).ToList();
        (world.State<ResidentList>().Ids, world.State<ResidentList>().Version) = ([.. residents.Select(resident => resident.Id)], ResidentList.Current);
        foreach (var (number, resident) in residents.Index())
            resident.Raise(new ResidentSettled(number));
    }

    static User Make(World world, int number)
    {
        var (name, gender, level, comment) = All[number];
        var hair = gender == eRaceKind.Human_Male ? 2 : 1;
        var look = new AppearanceInfo((int)gender, hair, hairColor: number + 1, skin: number % 4 + 1, eye: 1, eyeColor: 7 - number);
        var resident = Saves.MakeUser(world, name, look, Save.Early);
        resident.Profile.IsResident = true;
        resident.Profile.Comment = comment;
        resident.Profile.LastLogin = resident.Profile.LastSeen = world.Now.AddHours(-5 * number * number);
        resident.RaiseTo(resident.Party.Hero, level);
        LeadWithPartner(resident, number, level);
        return resident;
    }

    /// <summary>Each resident leads with a companion of its own, so that boards and lists tell them apart at a glance.</summary>
    static void LeadWithPartner(User resident, int number, int level)
    {
        var companions = resident.Tables.Characters.List.Where(Saves.IsCompanion).ToList();
        var partner = resident.GiveCharacter(companions[number % companions.Count].DF);
        resident.RaiseTo(partner, level);
        var formation = resident.Party.Formation;
        var (lead, second) = (formation.Find(slot => slot.NO == 1)!, formation.Find(slot => slot.DF == partner.Id)!);
        (lead.NO, second.NO) = (second.NO, 1);
    }
}

/// <summary>The ids of the world's own players, by their numbers, so that nothing opens every user to find them.</summary>
public sealed class ResidentList
{
    internal const int Current = 1;

    /// <summary>0 in a world made before the list was kept, which is then made once from every user.</summary>
    public int Version;

    public List<long> Ids = [];

    public static IReadOnlyList<long> Of(World world)
    {
        var list = world.State<ResidentList>();
        if (list.Version != Current)
            (list.Ids, list.Version) = ([.. world.UserIds.Where(id => world.FindUser(id)!.Profile.IsResident)], Current);
        return list.Ids;
    }
}
