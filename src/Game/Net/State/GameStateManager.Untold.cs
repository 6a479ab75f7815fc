namespace Greenvine.Game;

public sealed partial class GameStateManager
{
    /// <summary>Of each kind of wealth, how much has already come in and is still to be told by the screen that gives it.</summary>
    readonly Dictionary<int, int> adUntoldWealth = [];

    /// <summary>
    /// What the counters on screen show of a kind of wealth: what the player holds, less what has come in and not been told yet,
    /// so that a number never moves before the screen that says why.
    /// </summary>
    public int GetShownWealth(int kind) => Math.Max(0, GetWealth(kind) - adUntoldWealth.GetValueOrDefault(kind));

    /// <summary>Keeps the currencies of these rewards off the counters until they are told.</summary>
    public void HoldUntold(IEnumerable<RewardInfo> rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.TYPE == 2 && reward.CNT > 0))
            adUntoldWealth[reward.DF] = adUntoldWealth.GetValueOrDefault(reward.DF) + reward.CNT;
    }

    /// <summary>These rewards are being told now: the counters may count them.</summary>
    public void Told(IEnumerable<RewardInfo> rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.TYPE == 2 && adUntoldWealth.ContainsKey(reward.DF)))
        {
            var left = adUntoldWealth[reward.DF] - reward.CNT;
            if (left > 0)
                adUntoldWealth[reward.DF] = left;
            else
                adUntoldWealth.Remove(reward.DF);
        }
    }

    /// <summary>Nothing more is to be told: the counters count everything held.</summary>
    public void ToldAll() => adUntoldWealth.Clear();
}
