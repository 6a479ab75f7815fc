namespace Greenvine.LocalWorld;

/// <summary>The titles that a user has earned, each with its highest step.</summary>
public sealed class HeldTitles
{
    const int Freshman = 1;

    public SortedDictionary<int, int> Steps = [];

    public DegreeInfo[] ToWire() => [.. Steps.Select(title => new DegreeInfo { DF = title.Key, STP = title.Value })];

    /// <summary>Every step reached of every title, as the title window lists them.</summary>
    public DegreeInfo[] Held() =>
        [.. Steps.SelectMany(title => Enumerable.Range(1, title.Value).Select(step => new DegreeInfo { DF = title.Key, STP = step }))];

    public bool Holds(int title, int step) => step >= 1 && Steps.GetValueOrDefault(title) >= step;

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
