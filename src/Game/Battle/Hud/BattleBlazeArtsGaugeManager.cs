/*
 * Fills, empties and shows the blaze-art gauge stored in the character's record. Init has to find
 * the battle character first; without a record, changes do nothing and reads give -1. Attacks,
 * skills and items go through Raise, which logs the change, to Increase, which writes the record.
 * OnUpdate only reads the record and eases the bar toward it.
 */
namespace Greenvine.Game;

/// <summary>The blaze-art gauge: attacks, skills and items fill the player's gauge, which lives in the room character's record.</summary>
public partial class BattleBlazeArtsGaugeManager : Component
{
    public const float Full = 100;
    /// <summary>
    /// Measured on the bar's share, so 0.001 is 0.1 points of the gauge.
    /// </summary>
    const float Settled = 0.001f;

    public ProgressBar? m_sliderObj;
    public SceneObject? m_maxObj;
    public float m_incAttack = 2;
    public float m_incSkill = 3;
    public float m_incItem = 2;
    public float m_perSkillChain = 1.05f;
    public MultiPlay_BattleData? m_battleData;
    public MultiPlay_BattleCharaData? m_charaData;

    MultiPlay_CharaData? Holder => m_charaData?.CharaData;

    /// <summary>
    /// Returns false if there is no battle data or no character with this ID. On success the bar
    /// takes the stored value at once, without easing.
    /// </summary>
    public bool Init(int charaID)
    {
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        m_charaData = m_battleData?.GetBattleCharaDataFromID(charaID);
        if (m_charaData == null)
            return false;
        if (m_sliderObj != null)
            m_sliderObj.Value = GetGaugeValue() / Full;
        return true;
    }

    /// <summary>
    /// Hiding the owner also stops attacks, skills and items from filling the gauge, since Raise
    /// requires it to be active.
    /// </summary>
    public void SetDraw(bool enableFlag)
    {
        if (m_sliderObj == null)
            return;
        Owner.SetActive(enableFlag);
        m_sliderObj.Owner.SetActive(enableFlag);
    }

    public void IncreaseAttack() => Raise(m_incAttack, "通常攻撃によるブレイズアーツゲージ増加");

    public void IncreaseSkill()
    {
        if (m_battleData == null)
            return;
        var increase = m_incSkill;
        // The first skill of a chain gets no bonus, so counts of 0 and 1 both add the plain
        // amount. With the default values a count of 3 multiplies twice: 3 × 1.05 × 1.05 = 3.3075.
        for (var step = 1; step < m_battleData.SkillChainCount; step++)
            increase *= m_perSkillChain;
        Raise(increase, "スキル攻撃によるブレイズアーツゲージ増加");
    }

    public void IncreaseItem() => Raise(m_incItem, "アイテム攻撃によるブレイズアーツゲージ増加");

    void Raise(float increase, string what)
    {
        if (!Owner.IsActiveInHierarchy || Holder == null)
            return;
        var before = GetGaugeValue();
        Increase(increase);
        Log.Info($"{what}    増加前 : {before}, 増加値 : {increase}, 増加後 : {GetGaugeValue()}");
    }

    /// <summary>
    /// Works on a hidden gauge too, unlike Raise. The sum stops at Full: 98 + 3 gives 100.
    /// </summary>
    public void Increase(float inc)
    {
        if (Holder is { } holder)
            holder.BlazeArtsGauge = Math.Min(holder.BlazeArtsGauge + inc, Full);
    }

    public void Consumption()
    {
        if (Holder is { } holder)
            holder.BlazeArtsGauge = 0;
    }

    /// <summary>
    /// The -1 tells a missing record from an empty gauge, which is 0.
    /// </summary>
    public float GetGaugeValue() => Holder?.BlazeArtsGauge ?? -1;

    public void SetGaugeValue(float value)
    {
        if (Holder is { } holder)
            holder.BlazeArtsGauge = Maths.Clamp(value, 0, Full);
    }

    // The bar halves its way to the value each frame, and takes it exactly once it is close.
    protected override void OnUpdate()
    {
        if (m_sliderObj == null || Holder == null)
            return;
        var target = GetGaugeValue() / Full;
        // From 0.2 toward 0.6 the bar goes 0.4, 0.5, 0.55. Halving alone would only creep closer,
        // so the last small gap is closed in one step.
        m_sliderObj.Value = MathF.Abs(m_sliderObj.Value - target) >= Settled ? (target + m_sliderObj.Value) / 2 : target;
        // The badge follows the stored gauge, not the bar, so it can appear while the bar is still
        // rising.
        if (m_maxObj != null)
            m_maxObj.SetActive(m_sliderObj.Owner.IsActive && GetGaugeValue() >= Full);
    }
}
