namespace Greenvine.LocalWorld;

/// <summary>Giving and charging currencies.</summary>
public static class WealthRules
{
    public const int MostWealth = 999_999_999;

    /// <inheritdoc cref="GiveWealth(User, int, int, bool)"/>
    public static int GiveWealth(this User user, EWealthKind kind, int amount, bool paid = false) =>
        user.GiveWealth((int)kind, amount, paid);

    /// <summary>What exceeds <see cref="MostWealth"/> is lost.</summary>
    /// <returns>What the wallet took, which is less than the amount where it would have gone over.</returns>
    public static int GiveWealth(this User user, int kind, int amount, bool paid = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var balance = user.Wallet.Balances.GetValueOrDefault(kind);
        amount = Math.Min(amount, MostWealth - balance.Total);
        if (amount == 0)
            return 0;

        user.Wallet.Balances[kind] = paid ? balance with { Paid = balance.Paid + amount } : balance with { Free = balance.Free + amount };
        user.Raise(new WealthGained(kind, amount));
        return amount;
    }

    /// <inheritdoc cref="Charge(User, int, int, bool)"/>
    public static void Charge(this User user, EWealthKind kind, int price, bool paidOnly = false) =>
        user.Charge((int)kind, price, paidOnly);

    /// <summary>Takes the free part first; refuses the action if the user cannot afford the price.</summary>
    public static void Charge(this User user, int kind, int price, bool paidOnly = false)
    {
        Refusal.Unless(price >= 0);
        if (price == 0)
            return;

        var balance = user.Wallet.Balances.GetValueOrDefault(kind);
        var fromFree = paidOnly ? 0 : Math.Min(price, balance.Free);
        var fromPaid = price - fromFree;
        if (fromPaid > balance.Paid)
            throw new Refusal($"{user.Tables.Wealth.Find(kind)?.NAME ?? "貨幣"}不足。");

        user.Wallet.Balances[kind] = new Wallet.Balance(balance.Paid - fromPaid, balance.Free - fromFree);
        user.Raise(new WealthSpent(kind, price));
    }

    [Answers<APIComWealthInfo>]
    static void Info(User user) => user.Reply.Send<Wallet>();
}
