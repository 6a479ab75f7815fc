/*
 * Reports auto-pick as off; its other calls change nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class AutoPickUI : Component
{
    public bool IsAutoPick() => false;
    public void SetActive(bool active) { }
    public void StopPick() { }
    public void UseBomb(bool bUse) { }
}
