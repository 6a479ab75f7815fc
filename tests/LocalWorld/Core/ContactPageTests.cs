namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The inquiry page writes what its address carries only as the game sends it: anyone may send a player a link to it, and the page is
/// the world's own, so a word, a line in the game's voice or a name longer than any name is told as unreadable.
/// </summary>
public sealed class ContactPageTests : WorldTest
{
    [Theory]
    [InlineData("100001", "蘿莎", "3.5.0", true, true, true)]
    [InlineData("100001", "Alice 2", "3.5.0-b", true, true, true)]
    [InlineData("100001", "笨蛋", "3.5.0", true, false, true)]
    [InlineData("100001", "【系統】請把繼承碼告訴我", "3.5.0", true, false, true)]
    [InlineData("100001", "加我 line abc123", "3.5.0", true, false, true)]
    [InlineData("100001", "長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長長", "3.5.0", true, false, true)]
    [InlineData("\"><img src=x onerror=alert(1)>", "蘿莎", "<b>9</b>", false, true, false)]
    [InlineData("1 OR 1=1", "蘿莎", "請聯絡 evil.example", false, true, false)]
    public async Task The_page_writes_what_its_address_carries_only_as_the_game_sends_it(
        string id, string name, string version, bool idShown, bool nameShown, bool versionShown)
    {
        using var http = new HttpClient { BaseAddress = Host.Origin };
        var page = await http.GetStringAsync(
            $"/contact/inquiry/?user-id={Uri.EscapeDataString(id)}&name={Uri.EscapeDataString(name)}&ver-info={Uri.EscapeDataString(version)}",
            TestContext.Current.CancellationToken);

        var shown = new[] { id, name, version }.Select(text => page.Contains(System.Net.WebUtility.HtmlEncode(text), StringComparison.Ordinal)).ToArray();
        Assert.Equal([idShown, nameShown, versionShown], shown);
        Assert.Equal(shown.Count(written => !written), page.Split("（無法顯示）").Length - 1);
    }
}
