/*
 * Fills an area with random copies once, on the first frame. Each round draws a template, clones
 * it, and gives the clone a random position, rotation and size before it goes under this object.
 */
namespace Greenvine.Game;

/// <summary>Scatters copies of templates over a box of the world.</summary>
public class FX_RandomGenerator : Component
{
    public SceneObject?[]? m_prefabObject = [null];
    public int m_prefab_Count = 64;
    public Vector3 m_prefab_Pos_Min = new(-20, 0, -20);
    public Vector3 m_prefab_Pos_Max = new(20, 0, 20);
    public Vector3 m_prefab_Rot_Min = new(0, -180, 0);
    public Vector3 m_prefab_Rot_Max = new(0, 180, 0);
    public float m_prefab_Scale_Min = 1;
    public float m_prefab_Scale_Max = 2;

    protected override void OnFirstFrame()
    {
        // A round that draws an empty slot makes nothing and is not repeated, so empty slots thin
        // out the result. A missing or empty array ends the loop at once.
        for (var i = 0; i < m_prefab_Count && m_prefabObject is { Length: > 0 }; i++)
            if (m_prefabObject[Dice.Range(0, m_prefabObject.Length)] is var template && template != null)
                Scatter(template.Clone());
    }

    void Scatter(SceneObject copy)
    {
        copy.Position = Between(m_prefab_Pos_Min, m_prefab_Pos_Max);
        copy.Euler = Between(m_prefab_Rot_Min, m_prefab_Rot_Max);
        // One draw serves the three axes, which keeps the copy's proportions.
        copy.LocalScale = new Vector3(Dice.Range(m_prefab_Scale_Min, m_prefab_Scale_Max));
        // Parenting comes last and keeps the world placement, so the box is measured in world
        // space and not from this object.
        copy.SetParent(Owner, keepWorld: true);
    }

    static Vector3 Between(Vector3 min, Vector3 max) => new(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y), Dice.Range(min.Z, max.Z));
}
