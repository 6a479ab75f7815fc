namespace Greenvine.Game;

[Unbuilt]
public class EditCommentWindow : Component
{
    public static string? giftAppId;
    public static string? giftClientUrl;
    public static int giftIsOpen;
}
