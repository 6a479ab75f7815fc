namespace Greenvine.Game;

[Unbuilt]
public class MapAreaFixedArrow : Component
{
    public void SetActive(bool active) => Owner.SetActive(active);
}
