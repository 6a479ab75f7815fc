using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Desktop;

/// <summary>The accounts of one profile, kept apart from the preferences because an account switch wipes those.</summary>
public sealed class AccountBook
{
    /// <summary>Its name in the profile's folder.</summary>
    public const string FileName = "accounts.json";

    const int TokenLength = 48;

    readonly string path;
    readonly string profile;

    // The account in use comes first.
    readonly List<DesktopAccount> accounts;

    public AccountBook(string path, string profile)
    {
        (this.path, this.profile) = (path, profile);
        accounts = Read(path);
        if (accounts.Count == 0)
            Use(Add());
    }

    public DesktopAccount Current => accounts[0];

    public IEnumerable<DesktopAccount> All => accounts.OrderBy(account => account.Number);

    /// <summary>The first account is the profile's own, which the local world seeds with a save.</summary>
    public ProfileAccount IdentityOf(DesktopAccount account) => new(account.Number == 1 ? profile : $"{profile}#{account.Number}");

    public DesktopAccount Add()
    {
        accounts.Add(new DesktopAccount { Number = accounts.Count + 1, Token = RandomNumberGenerator.GetHexString(TokenLength) });
        return accounts[^1];
    }

    public void Use(DesktopAccount account)
    {
        accounts.Remove(account);
        accounts.Insert(0, account);
        Save();
    }

    public void Save() => AtomicFile.Write(path, Encoding.UTF8.GetBytes(Json.Write(accounts)), ownerOnly: true);

    static List<DesktopAccount> Read(string path)
    {
        AtomicFile.ClearForFile(path);
        if (!File.Exists(path))
            return [];
        if (Json.TryRead<List<DesktopAccount>>(File.ReadAllText(path), out var read)
            && read.TrueForAll(account => account?.Token?.Length > 0))
            return read;

        // The tokens in it may still be saved by hand.
        AtomicFile.SetAside(path);
        return [];
    }
}
