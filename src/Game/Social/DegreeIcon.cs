namespace Greenvine.Game;

[Unbuilt]
public class DegreeIcon : Component
{
    public static DegreeIcon Create(SceneObject root) => root.AddChild(nameof(DegreeIcon)).Add<DegreeIcon>();

    public void Init(MasterDegreeInfo degree) { }
}
