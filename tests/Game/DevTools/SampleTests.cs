/*
 * Checks the small sample screens: an endless scroll panel with numbered pages, a status request
 * and the lists of developer servers. The scroll test clones the built-in template, lets it lay
 * itself out for two frames and then calls Init and OnInitializeItem directly. The request test
 * builds the form without sending it. It changes the static API address and puts the old one back
 * at the end.
 */
namespace Greenvine.Game.Tests.DevTools;

using Greenvine.Game.Tests.UI;

public sealed class SampleTests : ScreenTest
{
    /// <summary>
    /// The page is the index wrapped into 0 to 29, plus 1: 30 wraps to 0 and gives page 1, -31
    /// wraps to 29 and gives page 30. C#'s % keeps the sign (-31 % 30 is -1), so a bare remainder
    /// would not do for negative indices.
    /// </summary>
    [Theory]
    [InlineData(-1, 30)]
    [InlineData(0, 1)]
    [InlineData(29, 30)]
    [InlineData(30, 1)]
    [InlineData(-31, 30)]
    public void A_wrapped_item_becomes_the_page_of_its_real_index(int realIndex, int page) =>
        Assert.Equal(page, ScrollPanelTestManager.PageOf(realIndex, 30));

    [Fact]
    public void The_scroll_test_numbers_its_pages_and_a_page_shows_as_many_icons_as_its_number()
    {
        var manager = BuiltIn.Require<SceneObject>(ScrollPanelTestManager.TemplatePath).Clone(Root).Get<ScrollPanelTestManager>()!;
        Frames(2);
        var pages = manager.Owner.GetAllBelow<ScrollPanelTestPage>();
        // Numbered 1 to 3 at first; wrapping then puts the last page before the first.
        Assert.Equal(["001", "002", "030"], pages.Select(page => page.Owner.Name).Order());

        var page = pages.First(page => page.m_iPage == 1);
        // The number decides three things at once: how many icons are active, the caption, and the
        // object's name padded to three digits.
        page.Init(7);
        var shown = page.m_vIconList.Where(icon => icon.Owner.IsActive).Select(icon => icon.Owner.Name).Order();
        Assert.Equal(["000", "001", "002", "003", "004", "005", "006"], shown);
        Assert.Equal(("7page.", "007"), (page.m_sPage.Text, page.Owner.Name));

        // Going to a smaller number must also turn off icons left on by the larger one.
        page.Init(2);
        Assert.Equal(2, page.m_vIconList.Count(icon => icon.Owner.IsActive));

        // The real index is the last argument; -1 lies just before the first page and so shows
        // page 30.
        manager.OnInitializeItem(page.Owner, 0, -1);
        Assert.Equal("30page.", page.m_sPage.Text);
    }

    [Fact]
    public void The_status_test_posts_a_json_form_to_the_bare_action_without_server_information()
    {
        var before = GameDefine.sAPI_URL;
        try
        {
            GameDefine.sAPI_URL = "";
            var (url, fields) = MsgPackTest.MakeStatusPost();
            Assert.Equal("title/server/Status", url);
            // The order counts, since the next line reads the JSON from the first field.
            Assert.Equal(["req", "dbg"], fields.Select(field => field.Key));
            Assert.Contains("\"CV\":30509", fields[0].Value);
            Assert.Equal("", MsgPackTest.Analysis([1, 2, 3]));

            // The action is appended to the address as it stands, which therefore has to end with
            // a slash.
            GameDefine.sAPI_URL = "http://127.0.0.1:9/vqserver/krn/api/";
            Assert.Equal("http://127.0.0.1:9/vqserver/krn/api/title/server/Status", MsgPackTest.MakeStatusPost().Url);
        }
        finally
        {
            GameDefine.sAPI_URL = before;
        }
    }

    [Fact]
    public void The_developer_environments_keep_their_names_and_paths_on_the_configured_host()
    {
        Assert.Equal(["Develop", "Dev1", "Dev2", "Dev3", "Dev4", "Dev5", "Stg", "Java", "Master"], ServerSwitcherDefine.EnvNames);
        var names = ServerSwitcherDefine.ServerNames;
        Assert.Equal(9, names.Length);
        // Env values serve as indices into ServerNames, so the enum and the array must keep the
        // same order.
        Assert.EndsWith("/vqserver2/krn/api/", names[(int)ServerSwitcherDefine.Env.Develop]);
        Assert.EndsWith("/vqserver_java/krn/api/", names[(int)ServerSwitcherDefine.Env.Java]);
        Assert.All(new SceneObject("Select").Add<ServerSelect>().m_asURLList, url => Assert.EndsWith("/vqserver/krn/api/", url));
    }
}
