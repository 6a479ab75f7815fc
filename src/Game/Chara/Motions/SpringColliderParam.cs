namespace Greenvine.Game;

/// <summary>The spheres that a model's swinging nodes collide with, by node name.</summary>
public class SpringColliderParam : Asset
{
    public List<Param> param = [];

    public class Param
    {
        public string nodeName;
        public float radius;
    }
}
