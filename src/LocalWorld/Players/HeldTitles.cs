namespace Greenvine.LocalWorld;

/// <summary>The titles that a user has earned, each with its highest step.</summary>
public sealed class HeldTitles
{
    const int Freshman = 1;

    public SortedDictionary<int, int> Steps = [];

    public DegreeInfo[] ToWire() => [.. Steps.Select(title => new DegreeInfo { DF = title.Key, STP = title.Value })];

    public void Grant(int title, int step = 1) => Steps[title] = Math.Max(step, Steps.GetValueOrDefault(title));

    [Listens]
    static void GrantFirst(User user, UserCreated _) => user.State<HeldTitles>().Grant(Freshman);

    [Listens]
    static void OpenHardMode(User user, Seeding seeding)
    {
        const int SelfReliant = 2;
        if (seeding.Save == Save.Late)
            user.State<HeldTitles>().Grant(SelfReliant);
    }
}
