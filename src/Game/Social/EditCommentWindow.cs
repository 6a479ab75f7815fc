namespace Greenvine.Game;

[Unbuilt]
public class EditCommentWindow : Component
{
    public static string? giftAppId;
    public static string? giftClientUrl;
    public static int giftIsOpen;
    public const string GiftCodeTemplatePath = "UI/Dialog/Dialog_GiftCode";
    public void Init(string comment, Action<string>? onClose) { }
    [Template(GiftCodeTemplatePath)]
    static void Build(EditCommentWindow screen) { }
}
