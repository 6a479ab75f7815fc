namespace Greenvine.Game;

[Unbuilt]
public class QuestSelectWindow : Component
{
    public static QuestSelectWindow Create(SceneObject root) => root.AddChild("QuestSelect").Add<QuestSelectWindow>();
    public void Init(List<int> questDFs, Action<EButtonKind, int> callback) => callback(EButtonKind.eCANCEL, 0);
}
