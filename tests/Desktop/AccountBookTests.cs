/*
 * Checks that an AccountBook finds the same accounts, tokens and choice when a second instance
 * opens its file, and that it starts afresh when the file cannot be used. xUnit makes an instance
 * of the class for each test, so each has its own temporary folder, deleted afterwards.
 */
namespace Greenvine.Desktop.Tests;

public sealed class AccountBookTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("greenvine-accounts-");

    string Book => Path.Combine(folder.FullName, "accounts.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void The_accounts_stay_the_same_between_runs_and_only_their_owner_can_read_them()
    {
        var first = new AccountBook(Book, "default");
        first.Use(first.Add());

        var again = new AccountBook(Book, "default");

        Assert.Equal([(1, first.All.First().Token), (2, first.Current.Token)], again.All.Select(account => (account.Number, account.Token)));
        Assert.Equal((2, "default#2"), (again.Current.Number, again.IdentityOf(again.Current).Profile));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Book));
    }

    [Fact]
    public void A_damaged_book_is_set_aside_without_losing_one_set_aside_before()
    {
        // The first text breaks off inside a property name and is no JSON; the second parses, but
        // its account has no token.
        string[] damages = ["[{\"Number\":1,\"Tok", "[{\"Number\":1}]"];
        foreach (var damage in damages)
        {
            File.WriteAllText(Book, damage);
            Assert.Equal(1, new AccountBook(Book, "default").Current.Number);
        }

        Assert.Equal(damages, new[] { File.ReadAllText(Book + ".damaged1"), File.ReadAllText(Book + ".damaged2") });

        File.Delete(Book);
        // A folder in the book's place cannot be read as a file. It takes the next free number, 3,
        // and a new file stands where it was.
        Directory.CreateDirectory(Book);
        Assert.Equal(1, new AccountBook(Book, "default").Current.Number);
        Assert.True(File.Exists(Book) && Directory.Exists(Book + ".damaged3"));
    }
}
