namespace Greenvine.LocalWorld;

/// <summary>What waits in the box of a seeded player: a welcome from the academy, and later a few thanks and a catch-up.</summary>
static class PresentSeeds
{
    const int Gems = 1;
    const int Ticket = 3;
    const int Berry = 10220001;
    const int Tonic = 10490001;

    static TimeSpan Days(int days) => TimeSpan.FromDays(days);

    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        if (seeding.Save == Save.Early)
        {
            PresentBox.Send(user, "入學禮物", "歡迎來到皇家學園！請收下這份小心意。", Reward.Wealth(Gems, 300), age: Days(6));
            PresentBox.Send(user, "校長的點心", "第一次出門採集前，先吃點東西吧。", Reward.Item(Berry, 5), age: Days(5));
            return;
        }

        PresentBox.Send(user, "轉蛋券", "感謝你一直陪著學園的大家。", Reward.Wealth(Ticket, 3), age: Days(3));
        PresentBox.Send(user, "維修補償", "伺服器維修期間造成不便，敬請見諒。", Reward.Wealth(Gems, 500) + Reward.Ether(20000), age: Days(2));
        PresentBox.Send(user, "藥草園的收成", "溫室裡的藥水多得放不下了，分你一些。", Reward.Item(Tonic, 3, quality: 70), age: Days(1));
    }
}
