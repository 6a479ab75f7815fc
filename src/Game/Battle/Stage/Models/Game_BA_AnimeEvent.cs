namespace Greenvine.Game;

/// <summary>Swallows the events that battle clips may carry; directions do their work.</summary>
public class Game_BA_AnimeEvent : Component
{
    public void ResetCamera() { }
    public void SetCamera_AttackNode() { }
    public void SetFov_Size(float size) { }
    public void SetMove_Attack(string move) { }
    public void SetMove_Damage(string move) { }
    public void SetSkillBg(int id) { }
    public void SetEffect(string name) { }
    public void SetBillboard(int id) { }
    public void SetFace_Attack(string face) { }
    public void SetShake() { }
}
