/*
 * Keeps a raised stage point and projects it to the screen again at each late update, so the
 * number stays over that point while the camera moves. Init places it and starts the tween whose
 * end destroys the object; SetDamage writes the digits and is left out for a miss.
 */
namespace Greenvine.Game;

/// <summary>A damage number made by the hub: it floats over a point of the stage and goes when its tween ends.</summary>
public class DamageNumber : UIBase
{
    const float Rise = 0.5f;

    public Vector3 m_position;

    public void Init(float position_x, float position_y, float position_z)
    {
        // The raise is stored with the point, so a hit at height 1.0 is followed at 1.5.
        m_position = new Vector3(position_x, position_y + Rise, position_z);
        WorldToScreen(m_position.X, m_position.Y, m_position.Z);
        var tween = Owner.Get<UITweenReset>();
        if (tween == null)
            return;
        // The removal hangs on this tween; without one, nothing here destroys the number.
        tween.AddOnFinish(OnFinished);
        tween.TweenForward();
    }

    public void SetDamage(int damage, bool critical)
    {
        var (label, shadow) = critical
            ? ("UI_BA_Damage_Critical_Num_Lab", "UI_BA_Damage_Critical_Num_Shadow_Lab")
            : ("UI_BA_Damage_Num_Lab", "UI_BA_Damage_Num_Shadow_Lab");
        // Label and shadow are separate nodes and must get the same text; a name that is not found
        // is skipped.
        foreach (var name in new[] { label, shadow })
        {
            var node = Util.FindOfName(Owner, name);
            if (node != null && node.Get<Label>() is var text && text != null)
                text.Text = damage.ToString();
        }
    }

    public void WorldToScreen(float position_x, float position_y, float position_z) =>
        Owner.Position = Game_BA_CameraManager.GetInst().GetWidgetScreenPos(new Vector3(position_x, position_y, position_z));

    protected override void OnLateUpdate() => WorldToScreen(m_position.X, m_position.Y, m_position.Z);

    public void OnFinished() => Owner.Destroy();
}
