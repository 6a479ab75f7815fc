/*
 * Checks that the lobby's exploration result component asks its give-up question in its own
 * Japanese wording and drops it when declined, and that its Create returns a bare TreasureManager
 * on an active object.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class ExqResultManagerTests : ScreenTest
{
    [Fact]
    public void The_lobbys_copy_of_the_exploration_asks_its_give_up_in_its_own_words_and_gives_nothing_up_when_declined()
    {
        // Nothing opens the copy or gives it a template, so it stays an inactive component here as anywhere.
        var holder = new SceneObject("ExqResult");
        holder.SetActive(false);
        var screen = holder.Add<ExqResultManager>();

        screen.OnGiveup(new HuntInfo());
        Settle();
        Assert.Contains("探索を途中で棄権しますか？", Seen);
        Assert.Contains(Seen, text => text.StartsWith("途中棄権すると、探索を強制終了して", StringComparison.Ordinal));
        Assert.DoesNotContain("確定放棄探索嗎？", Seen);

        // The decline button carries this Chinese label although the question above it is in
        // Japanese.
        Tap("取消");
        Settle();
        Assert.DoesNotContain("探索を途中で棄権しますか？", Seen);
    }

    [Fact]
    public void The_copy_makes_a_bare_exploration_screen_as_the_academys_does()
    {
        var bare = ExqResultManager.Create();
        Frames(1);
        Assert.IsType<TreasureManager>(bare);
        Assert.True(bare.Owner.IsActive);
    }
}
