namespace Greenvine.Game;

/// <summary>A number of the spawner that follows a point of the stage, a little to one side at random.</summary>
public class Game_UI_DamageNumber : Component
{
    const float Scatter = 0.2f;
    const float Rise = 0.5f;

    public Label m_sNumber;
    public Label? m_sShadow;
    public UITweenReset m_sTween;
    public Vector3 m_vTarget;
    public Vector3 m_vOffset;

    public void Init(float x, float y, float z, int num, bool rotRandom)
    {
        m_sNumber.Text = num.ToString();
        if (m_sShadow != null)
            m_sShadow.Text = m_sNumber.Text;
        m_vOffset = new Vector3(Dice.Range(-Scatter, Scatter), Rise, Dice.Range(-Scatter, Scatter));
        m_vTarget = new Vector3(x, y, z);
        ChangePos(x, y, z);
        Owner.SetActive(true);
        m_sTween.ResetTweenForward();
    }

    public void ChangePos(float x, float y, float z) =>
        Owner.Position = Game_BA_CameraManager.GetInst().GetWidgetScreenPos(new Vector3(x, y, z) + m_vOffset);

    protected override void OnLateUpdate() => ChangePos(m_vTarget.X, m_vTarget.Y, m_vTarget.Z);

    public virtual void OnFinished() => Owner.SetActive(false);
}

/// <summary>A recovery number, which is made for one use.</summary>
public class Game_UI_RecoveryNumber : Game_UI_DamageNumber
{
    public override void OnFinished() => Owner.Destroy();
}
