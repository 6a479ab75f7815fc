/*
 * Reports its end at once, so waiting on IsEnd never blocks.
 */
namespace Greenvine.Game;

[Unbuilt]
public class AreaTitle : Component
{
    public bool IsEnd => true;
    public void SetSpeed(float speed) { }
    public void Load(int areaId, bool play) { }
    public void Kill() { }
}
