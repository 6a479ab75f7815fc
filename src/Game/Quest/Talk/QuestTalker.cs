namespace Greenvine.Game;

[Unbuilt]
public class QuestTalker : Component
{
    public bool IsEnd => true;
    public bool IsComplete => false;
    public void Init(List<int> questIds) { }
}
