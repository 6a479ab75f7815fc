namespace Greenvine.LocalWorld;

/// <summary>Gives the late save a bag that looks lived in: every quality rank, some traits, and a few protected things.</summary>
static class SampleFinds
{
    const int DewFlower = 10090001;
    const int ProtectedFrom = 95;

    static readonly (int Item, int Quality, int Trait)[] Finds =
    [
        (10010002, 41, 0), (10140002, 73, 5021), (10170001, 22, 0), (10240001, 86, 0), (10020001, 100, 5022), (10160001, 35, 0),
        (10360001, 78, 0), (10220002, 92, 5051), (10350002, 66, 5061), (10150001, 54, 5041), (30010002, 81, 0), (10130001, 18, 0),
        (10490002, 84, 5071), (20010002, 96, 5012), (10180001, 90, 5031), (10230001, 27, 0), (10500004, 58, 0), (10110001, 64, 0),
    ];

    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        if (seeding.Save != Save.Late)
            return;

        for (var quality = 8; quality < ProtectedFrom - 2; quality += 7)
            user.GiveItem(DewFlower, quality);
        foreach (var (df, quality, trait) in Finds)
            user.GiveItem(df, quality, trait).HLD = quality >= ProtectedFrom ? 1 : 0;
    }
}
