namespace Greenvine.Game;

/// <summary>The spring settings of a model's swinging nodes, by name.</summary>
public class SpringBoneParam : Asset
{
    public List<Param> param = [];

    public class Param
    {
        public string nodeName;
        public float radius;
        public float dragForce;
        public float stiffness;
        public string[] collisionName;
        public Vector3 springForce;
    }
}
