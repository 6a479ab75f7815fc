namespace Greenvine.Game.Tests;

public sealed class BundlePictureTests : ContentTest
{
    [Fact]
    public void The_picture_asked_for_last_is_shown_and_a_square_stands_in_while_it_loads()
    {
        Publish("Icon/Test/red", Picture("red", Color.Red));
        Publish("Icon/Test/blue", Picture("blue", Color.Blue));
        CheckVersions();
        var target = new SceneObject("Target").Add<Picture>();
        target.Size = new Vector2(200, 120);

        var first = UIAssetBundleTexture.Regist("Icon/Test/red", target)!;
        Assert.Equal(new Vector2(120), StandIn()!.Size);
        var second = UIAssetBundleTexture.Regist("Icon/Test/blue", target);
        Assert.True(first == null);

        RunUntil(() => second == null);
        Assert.Equal("blue", target.Texture!.Name);
        EngineLoop.Step();
        Assert.Empty(target.Owner.Children);

        Assert.Null(UIAssetBundleTexture.Regist("Icon/Elsewhere/blue", target));
        Assert.Null(target.Get<UIAssetBundleTexture>());
        // Red is shown without a frame in between, so its bundle was loaded although its request
        // had been replaced.
        Assert.Null(UIAssetBundleTexture.Regist("Icon/Test/red", target));
        Assert.Equal("red", target.Texture!.Name);

        Picture? StandIn() => target.Owner.FindBelow("Loading") is var icon && icon != null ? icon.Get<Picture>() : null;
    }

    static byte[] Picture(string name, Color color)
    {
        var texture = Texture.Solid(color);
        texture.Name = name;
        return Bundle.Encode(name, texture);
    }
}
