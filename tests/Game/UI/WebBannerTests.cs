/*
 * Loads banners from a small local server to check which answers UIBanner shows and keeps, and
 * checks the mark it lays over a picture while loading. AnswerOnce serves a single request on
 * another thread, while Load steps frames on the test's own thread until the banner has finished.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Greenvine.Game.Tests.UI;

public sealed class WebBannerTests : ScreenTest
{
    /// <summary>
    /// A fresh name per test instance keeps a picture stored by one case from answering another.
    /// </summary>
    readonly string fileName = Guid.NewGuid() + ".png";

    /// <summary>
    /// Status and content must both be right: a page sent with 200 is refused, and so is a real
    /// picture sent with 404.
    /// </summary>
    [Theory]
    [InlineData("200 OK", true, true)]
    [InlineData("200 OK", false, false)]
    [InlineData("404 Not Found", true, false)]
    public async Task Only_a_picture_that_arrived_whole_is_shown_and_kept(string status, bool isPicture, bool kept)
    {
        var folder = Directory.CreateTempSubdirectory();
        App.Start(folder.FullName, folder.FullName);
        Directory.CreateDirectory(LocalDirectory.CachesDirectoryPath);
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var serving = AnswerOnce(server, status, isPicture ? Texture.Solid(Color.Red).ToPng() : "<html>"u8.ToArray());

        var first = Load($"http://{server.LocalEndpoint}/a/{fileName}");
        await serving;
        server.Stop();
        // The server has stopped and the folder in the path differs, so only a copy kept under the
        // file name can supply this picture.
        var second = Load($"http://{server.LocalEndpoint}/b/{fileName}");

        Assert.Equal((kept, kept), (first != null, second != null));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_loading_mark_is_the_largest_square_over_the_picture_made_once_and_the_old_picture_goes()
    {
        var picture = Root.AddChild("Banner").Add<Picture>();
        picture.Size = new Vector2(300, 120);
        UIBanner.Regist($"http://127.0.0.1:1/{fileName}", picture, loadIcon: false, save: false);
        Assert.Null(picture.Owner.Find("Loading"));
        picture.Texture = Texture.Solid(Color.Red);

        var banner = picture.Get<UIBanner>()!;
        banner.CreateLoadIcon();
        // A second call must not add a second mark. The mark's side is the shorter one of 300 by
        // 120.
        banner.CreateLoadIcon();

        var marks = picture.Owner.Children.Where(child => child.Name == "Loading").ToList();
        Assert.Equal(new Vector2(120), Assert.Single(marks).Get<Picture>()!.Size);
        Assert.Null(picture.Texture);
    }

    static Task AnswerOnce(TcpListener server, string status, byte[] body) => Task.Run(() =>
    {
        using var connection = server.AcceptTcpClient();
        var stream = connection.GetStream();
        // Waits for the request to begin; its content plays no part in the answer.
        stream.ReadAtLeast(new byte[4096], 1);
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n"));
        stream.Write(body);
    });

    Texture? Load(string address)
    {
        var picture = Root.AddChild("Banner").Add<Picture>();
        UIBanner.Regist(address, picture);
        // The condition itself runs the frames, so loading moves on only as it is polled; the time
        // limit turns a stuck load into a failure.
        Assert.True(SpinWait.SpinUntil(StepUntilLoaded, TimeSpan.FromSeconds(30)));
        return picture.Texture;

        bool StepUntilLoaded()
        {
            Frames(1);
            return !picture.Get<UIBanner>()!.IsLoading;
        }
    }
}
