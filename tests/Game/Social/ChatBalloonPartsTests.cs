using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Social;

/// <summary>The parts of a chat balloon by index: those that exist, and the size a remark gives the balloon.</summary>
public sealed class ChatBalloonPartsTests : ScreenTest
{
    [Fact]
    public void Only_a_set_part_within_its_list_exists()
    {
        var balloon = Loose();
        Assert.Equal((false, false), (balloon.IsExistLabel(0), balloon.IsExistSprite(0)));

        balloon.m_scrLabelArray = [Root.AddChild("Remark").Add<Label>(), null];
        balloon.m_scrSpriteArray = [null, Root.AddChild("Square").Add<Sprite>()];

        Assert.Equal([true, false, false, false], new[] { 0, 1, 2, -1 }.Select(balloon.IsExistLabel));
        Assert.Equal([false, true, false, false], new[] { 0, 1, 2, -1 }.Select(balloon.IsExistSprite));
    }

    [Theory]
    [InlineData("", 68)]
    [InlineData("ab", 68 + 2 * 13)]
    [InlineData("綠藤ab", 68 + 2 * 23 + 2 * 13)]
    public void A_remark_widens_the_balloon_by_its_full_and_half_width_characters(string remark, float width)
    {
        var balloon = Loose();
        var square = Root.AddChild("Square").Add<Sprite>();
        balloon.m_scrSpriteArray = [null, square];

        balloon.SetSpriteSize_Phrase(1, remark);
        balloon.SetSpriteSize_Phrase(0, remark);
        balloon.SetSpriteSize_Phrase(5, remark);

        Assert.Equal(new Vector2(width, 70), balloon.GetSpriteSize(1));
    }

    /// <summary>A balloon outside the balloon layer, which it follows once a frame only when shown.</summary>
    Game_UI_Chat_Chara_Baloon Loose()
    {
        var owner = Root.AddChild("Balloon");
        owner.SetActive(false);
        return owner.Add<Game_UI_Chat_Chara_Baloon>();
    }
}
