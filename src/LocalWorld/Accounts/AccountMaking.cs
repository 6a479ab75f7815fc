namespace Greenvine.LocalWorld;

/// <summary>
/// When the title made the accounts of the last minute, and for which address: one address, and all of them together, make only so
/// many a minute, so that a flood of free accounts neither fills the world nor slows it for those who play.
/// </summary>
sealed class AccountMaking
{
    public List<Made> Recent = [];

    public sealed record Made(string Address, DateTime At);

    /// <summary>Counts a new account for the address, or refuses it with the reason.</summary>
    public static void Admit(World world, string address)
    {
        var making = world.State<AccountMaking>();
        making.Recent.RemoveAll(made => made.At <= world.Now - WorldLimits.Minute || made.At > world.Now);
        Refusal.If(making.Recent.Count(made => made.Address == address) >= WorldLimits.AccountsPerAddressPerMinute,
            "這個位址在短時間內建立了太多帳號，請稍後再試。");
        Refusal.If(making.Recent.Count >= WorldLimits.AccountsPerMinute, "目前建立帳號的人太多了，請稍後再試。");
        making.Recent.Add(new Made(address, world.Now));
    }
}
