namespace Greenvine.Game;

[Unbuilt]
public class FriendListManager : Component
{
    public const string TemplatePath = "UI/UI_Friend/FriendList";
    public void Init(FriendList list, Action<List<FriendData>>? callback) => Owner.SetActive(false);
    [Template(TemplatePath)]
    static void Build(FriendListManager screen) { }
}
