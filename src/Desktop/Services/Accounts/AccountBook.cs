using System.Collections.Concurrent;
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

    // Damaged books set aside in this process, which a launcher may open before the window does, until the window tells of them.
    static readonly ConcurrentQueue<(string File, string Aside)> SetAside = [];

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

    /// <summary>The damaged books that were set aside since the last call, and where each was put; each is given once.</summary>
    public static IEnumerable<(string File, string Aside)> TakeSetAside()
    {
        while (SetAside.TryDequeue(out var damage)) yield return damage;
    }

    /// <summary>What the player is told once the damaged file was set aside: the profile's own account is bound again on its own, but any
    /// other accounts' sign-ins were only in the file.</summary>
    public static string DamagedMessage(string file, string aside) =>
        $"無法讀取帳號檔，檔案已經損壞：\r\n{file}\r\n損壞的檔案已移到：\r\n{aside}\r\n原本的角色會照常登入；另外新增的帳號無法再登入，它們的登入資料只記在移走的檔案裡。";

    public IEnumerable<DesktopAccount> All => accounts.OrderBy(account => account.Number);

    /// <summary>The first account is the profile's own, which the local world seeds with a save.</summary>
    public ProfileAccount IdentityOf(DesktopAccount account) => new(account.Number == 1 ? profile : $"{profile}#{account.Number}");

    /// <summary>What an account is called where the player picks or signs in: the profile it belongs to and its number there, so that each
    /// profile's accounts read as its own, and neither reads as a character's name.</summary>
    public string NameOf(DesktopAccount account) => $"玩家檔案 {profile} 的{ShortNameOf(account)}";

    /// <summary>What an account is called among the profile's other accounts, where the profile's name already stands above them.</summary>
    public static string ShortNameOf(DesktopAccount account) => $"帳號 {account.Number}";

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
        if (AtomicFile.ClearForFile(path) is { } folder)
            SetAside.Enqueue((path, folder));
        if (!File.Exists(path))
            return [];
        if (Json.TryRead<List<DesktopAccount>>(File.ReadAllText(path), out var read)
            && read.TrueForAll(account => account?.Token?.Length > 0))
            return read;

        // The tokens in it may still be saved by hand.
        var aside = AtomicFile.SetAside(path);
        Log.Warning($"The accounts were damaged and have been set aside as {aside}.");
        SetAside.Enqueue((path, aside));
        return [];
    }
}
