using System.Reflection;

namespace Greenvine.Journeys.UI;

/// <summary>
/// A window where the player types words that are kept (a comment, a name, a room's settings) asks before its back or 取消 drops what
/// was typed and not decided; the player may stay to decide it.
/// </summary>
public sealed class DropChangesJourneys : Journey
{
    /// <summary>
    /// Windows whose words are put to the world or to others at once, not kept: a gift code (also as the other menu holds it), a takeover's
    /// code and password, a friend's number to search for, a chat line to say; and the title's hidden field of the developers.
    /// </summary>
    static readonly HashSet<string> Asking =
    [
        EditCommentWindow.GiftCodeTemplatePath, OtherMenuManager.TemplatePath, "UI/Dialog/Dialog_DataTakeover", FriendListManager.TemplatePath,
        Game_UI_Chat_Manager.WindowPath, "UI/Title/Title",
    ];

    [Fact]
    public void Every_back_of_a_window_that_takes_kept_words_asks_before_it_drops_them()
    {
        var faults = Start().Frames(1).InGame(() => (
            from path in Templates.Paths
            where !Asking.Contains(path)
            let root = BuiltIn.Require<SceneObject>(path)
            from field in root.GetAllBelow<TextField>(includeInactive: true)
            from back in BacksOf(field.Owner, root)
            where !AsksFirst(back)
            select $"{path}: {back.Owner.Name} drops what is typed in {field.Owner.Name}").Distinct().ToArray());
        Assert.True(faults.Length == 0, "Backs that drop typed words without asking:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// A comment typed and not decided: 取消 asks first, and the player may stay with it; the back key asks the same, and going drops it,
    /// leaving the kept comment as it was. Unchanged, 取消 closes at once.
    /// </summary>
    [Fact]
    public void Cancelling_a_typed_comment_asks_first_and_the_player_may_stay_with_it()
    {
        var player = Enter();
        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id);
        player.Tap("EditComment").Tap("CommentInput").Type("半途的話").Tap("CommentCancel").Sees(DropChanges.Question.Split('\r')[0]);
        player.Tap("取消").StopsSeeing(DropChanges.Question.Split('\r')[0]);
        Assert.Equal("半途的話", player.InGame(() => Scenes.Find<EditCommentWindow>()!.m_sInput.Value));

        player.Back().Sees(DropChanges.Question.Split('\r')[0]).Tap("確定").Until(() => !player.CanTap("CommentDecide"), "the comment's window to close");
        Assert.Equal("", player.Stored.Profile.Comment ?? "");
        player.Tap("EditComment").Until(() => player.CanTap("CommentCancel"), "the comment's window").Seconds(0.5f).Tap("CommentCancel")
            .Until(() => !player.CanTap("CommentDecide"), "the unchanged comment's window to close");
        Assert.False(player.CanSee(DropChanges.Question.Split('\r')[0]));
    }

    /// <summary>The buttons that the back key presses in the nearest part of the template around the field that has any.</summary>
    static IEnumerable<Button> BacksOf(SceneObject field, SceneObject root)
    {
        for (var around = field.Parent; around != null; around = around == root ? null : around.Parent)
        {
            var backs = around.GetAllBelow<BackButtonObject>(includeInactive: true);
            if (backs.Count > 0)
                return backs.Select(back => back.Get<Button>()!).Where(button => button != null);
        }

        return [];
    }

    static bool AsksFirst(Button button) => button.Clicked.All.Any(handler => handler.Target != null
        && handler.Target.GetType().GetMethod(handler.MethodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?.GetCustomAttribute<AsksBeforeDroppingAttribute>() != null);
}
