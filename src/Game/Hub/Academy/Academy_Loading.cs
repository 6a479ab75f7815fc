/*
 * Shows a card with a greeting while the game moves between hub and field. SetLoadStart spawns it
 * and fills in the text and waiting time; MenuUpdate then walks m_mainStep through cover, fade in,
 * timed wait, black out and end. The last step raises the static flag that IsFinished reports.
 */
namespace Greenvine.Game;

/// <summary>A greeting card that is shown for a few seconds between the hub and the field.</summary>
public class Academy_Loading : Menu_Base
{
    /// <summary>
    /// The declaration order is the running order, since MenuUpdate only increments the step; a new
    /// member must stand where it should run.
    /// </summary>
    public enum eMainStep { First_Init, First_Wait, FadeI_Init, FadeI_Wait, Main_Init, Main_Wait, FadeO_Init, FadeO_Wait, End }

    public enum eDirection { GotoField, GotoAcademy }

    const string TemplatePath = "Menu/Academy/Academy_Loading";
    const float m_waitSec_GotoAcademy = 3;
    const float m_waitSec_GotoField = 3;

    static bool m_loadIsFinished;

    public Label m_uiLabel_English;
    public Label m_uiLabel_Japanese;
    public ClipPlayer? m_targetAnime;

    eMainStep m_mainStep;
    float m_waitSec_Now;
    float m_waitSec_Max = 1;

    public static void SetLoadStart(eDirection dir)
    {
        Prefab.Spawn<Academy_Loading>(TemplatePath).SetData(dir);
        // The flag is static and outlives the card, so a true left by the previous card would make
        // this one count as finished at once.
        m_loadIsFinished = false;
    }

    public static bool IsFinished() => m_loadIsFinished;

    public void SetData(eDirection dir) => (m_uiLabel_English.Text, m_uiLabel_Japanese.Text, m_waitSec_Max) = dir == eDirection.GotoAcademy
        ? ("Welcome back to the academy.", "(歡迎回到皇家學園)", m_waitSec_GotoAcademy)
        : ("As there is benefit on the way you walk.", "(由衷祝福正在前進路上的你)", m_waitSec_GotoField);

    protected override void MenuUpdate()
    {
        if (RunStep())
            m_mainStep++;
    }

    /// <returns>Whether the step is over.</returns>
    bool RunStep()
    {
        switch (m_mainStep)
        {
            case eMainStep.First_Init:
                SetCover(true);
                break;
            case eMainStep.FadeI_Init:
                SetSystemFadeIn();
                break;
            case eMainStep.FadeI_Wait:
                return IsSystemFadeInEnd();
            case eMainStep.Main_Init:
                m_waitSec_Now = m_waitSec_Max;
                break;
            case eMainStep.Main_Wait:
                m_waitSec_Now -= GetDeltaTime();
                // The test is strict: with 3 seconds and updates of 0.5, the sixth brings the rest
                // to 0 and the seventh ends the wait.
                return m_waitSec_Now < 0;
            case eMainStep.FadeO_Init:
                SetSystemBlackOut();
                break;
            case eMainStep.FadeO_Wait:
                return IsSystemBlackOutEnd();
            case eMainStep.End:
                // Returning false keeps m_mainStep on End, so it does not count past the enum.
                m_loadIsFinished = true;
                Add<Kill>();
                return false;
        }

        // Reached by the cases that break and by First_Wait, which has no case; each of them lasts
        // a single update.
        return true;
    }

    [Template(TemplatePath)]
    static void Build(Layout<Academy_Loading> ui, Academy_Loading card)
    {
        ui.InTier(Tier.Banner).Background(Backdrop.Night);
        var band = ui.Band().Size(1100, 150).At(Pivot.Center);
        card.m_uiLabel_English = band.Text(Style.Title).Centered();
        card.m_uiLabel_Japanese = band.Text(Style.Caption).Centered();
    }
}
