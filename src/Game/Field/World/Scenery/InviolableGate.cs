namespace Greenvine.Game;

/// <summary>A gate the player cannot pass, marked by a row of fire pillars as wide as its obstacle.</summary>
public class InviolableGate : Component
{
    public SceneObject? m_FirePillar;
    public NavObstacle? m_NavMeshObstacle;
    public SceneObject? m_tfEffectRoot;
    public Vector3 effectScale = Vector3.One;

    /// <summary>A note for whoever places the gate; the game never shows it.</summary>
    public string setumei = "";

    protected override void OnFirstFrame()
    {
        if (m_FirePillar == null || m_NavMeshObstacle == null || m_tfEffectRoot == null)
            return;

        m_tfEffectRoot.Rotation = Quaternion.Identity;
        var width = m_NavMeshObstacle.Size.X;
        var at = Owner.Position;
        for (var i = 0; i < (int)width; i++)
        {
            var pillar = m_FirePillar.Clone(m_tfEffectRoot);
            pillar.SetActive(true);
            pillar.LocalScale = effectScale;
            pillar.Position = new Vector3(at.X - width / 2 + i, at.Y, at.Z);
        }
        m_tfEffectRoot.Rotation = Owner.Rotation;
    }
}
