namespace Greenvine.Game;

[Unbuilt]
public class QuestOrderListWindow : Component
{
    public static QuestOrderListWindow Create(SceneObject root) => root.AddChild(nameof(QuestOrderListWindow)).Add<QuestOrderListWindow>();

    public void Init(IEnumerable<QuestDetail> quests, Action<List<QuestDetail>> onClose, bool readOnly, bool reset) => onClose([]);
}
