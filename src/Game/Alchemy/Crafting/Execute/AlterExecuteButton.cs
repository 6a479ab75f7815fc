/*
 * Shows the product beside the craft button and keeps both in step with whether the craft is
 * possible. BuildButton makes the button, its glow and the reason badge; the public fields are
 * filled from outside. Both must happen before Init, which uses them all.
 */
namespace Greenvine.Game;

/// <summary>The product and the button that crafts it, with the reason when it cannot.</summary>
public class AlterExecuteButton : Component
{
    /// <summary>
    /// Tags the pulsing tween of the glow, so that Init switches this one and leaves tweens of
    /// other groups alone.
    /// </summary>
    const int InvitingTweens = 3;

    public Label m_sName;
    public Label m_sAmount;
    public Picture m_txPicture;
    public SceneObject m_goLackEther;

    Button m_sButton;
    /// <summary>
    /// Holds the badge with the reason, so it is shown when the craft is not possible.
    /// </summary>
    SceneObject m_goEnable;
    SceneObject m_goEnable2;
    Label m_sDisableInfo;
    SceneObject m_goEnableAnim;

    public string ExecuteButtonName => m_sButton.Owner.Name;

    public void BuildButton(Node footer, AlterExecuteWindow window)
    {
        var place = footer.Slot("Execute").Size(300, 68);
        var glow = place.Sprite("glow").Size(420, 130).At(Pivot.Center).Tinted(Palette.Gold.WithAlpha(0.5f)).Overhangs();
        glow.Tween(new ScaleTween { From = new(0.85f), To = new(1.1f), Repeat = TweenRepeat.PingPong }, seconds: 0.7f, group: InvitingTweens);
        // One glow serves both fields: Init shows or hides it through the first and runs its tween
        // through the second.
        m_goEnable2 = m_goEnableAnim = glow;
        m_sButton = place.Button("開始調合", Style.Decide, window.OnExecute, Glyph.Cauldron).Named("ExecuteButton").Size(300, 68);

        var reason = place.Badge().Width(110).At(Pivot.TopRight, -20, -8);
        (m_goEnable, m_sDisableInfo) = (reason, reason.Caption);
    }

    public void Init(MasterItem master, int have, EQuality quarity, bool enable, bool enableCost, bool enableSpoon, bool enableMaterial)
    {
        m_goEnable.SetActive(!enable);
        m_goEnable2.SetActive(enable);
        foreach (var tween in m_goEnableAnim.GetAll<Tween>().Where(tween => tween.Group == InvitingTweens)) tween.Enabled = enable;
        m_sButton.IsEnabled = enable;
        // The crafting lesson has the student press it: the craft is the student's own tap, whatever chose the recipe.
        if (!TutorialManager.Instance.GetFlag(eTutorial.Main06_Alter001))
            m_sButton.Owner.GetOrAdd<TutorialButton>();
        m_goLackEther.SetActive(!enableCost);
        // One reason fits the badge: spoons come before materials, and materials before ether.
        // With spoons and ether both short it names the spoons, while the separate ether mark
        // shows as well. If none is short, the old text stays.
        m_sDisableInfo.Text = !enableSpoon ? "湯匙不夠" : !enableMaterial ? "材料不足" : !enableCost ? "乙太不夠" : m_sDisableInfo.Text;
        // Follows the same order, with a general sentence for a craft that is barred although
        // nothing is short.
        LockedNote.On(m_sButton, !enableSpoon ? "妖精湯匙不夠，無法調合" : !enableMaterial ? "材料不足，無法調合" : !enableCost ? "乙太不夠，無法調合" : "目前無法調合");

        m_sName.Text = master.NAME;
        m_sAmount.Text = have.ToString();
        UIAssetBundleTexture.Regist(UIDefine.GetItemMiniPicturePath(master.DF), m_txPicture);
    }
}
