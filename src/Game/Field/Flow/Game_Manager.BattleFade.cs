/*
 * Runs the whirling overlay between the map and a battle, and keeps what is to happen after the
 * battle. The area loop calls a Begin method once and then polls the matching Await method until
 * it returns true. m_waitSec_Now drives both directions: it counts up to m_waitSec_Max to cover
 * the screen and down to zero to uncover it. PrepareAreaChangeFade has to run before any of this,
 * since it finds the overlay and its material.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public partial class Game_Manager
{
    const float m_waitSec_Max = 0.5f;
    const float FadeTurnDegrees = 60;

    readonly List<(ETargetObj Kind, int Id)> m_destroyReserveList = [];
    SceneObject m_areaChangeFadeObj;
    Material m_areaChangeFadeMaterial;
    Vector3 m_areaChangeFadeScale = Vector3.One;
    float m_waitSec_Now;
    /// <summary>
    /// GiveControl clears this after the return. Until then any value but None sends the end of the
    /// battle's fade-out through the restart step.
    /// </summary>
    eBattleAfter m_battleAfter;

    public eBattleAfter GetBattleAfter() => m_battleAfter;

    public void SetGameOver() => MarkDefeat(eBattleAfter.Restart_Host);

    public void SetGameOverJoin() => MarkDefeat(eBattleAfter.Restart_Guest);

    public void SetAdventBattle() => m_battleAfter = eBattleAfter.Advent;

    /// <summary>Has an object of a scenario removed when the battle is left.</summary>
    public void ReserveDestroyADVObj(ETargetObj kind, int targetId) => m_destroyReserveList.Add((kind, targetId));

    /// <summary>Sets the overlay that whirls between the map and a battle; at 1 it covers the screen.</summary>
    public void SetAreaChangeFade(bool forward, float percent)
    {
        var shown = percent >= 0.01f;
        m_areaChangeFadeObj.SetActive(shown);
        if (!shown)
            return;

        m_areaChangeFadeMaterial.SetFloat("_Ratio", Maths.Clamp01(percent));
        m_areaChangeFadeObj.LocalEuler = new Vector3(0, 0, percent * (forward ? FadeTurnDegrees : -FadeTurnDegrees));
        // The overlay shrinks onto the screen as it closes. Halfway through a fade-out, at 0.25 of
        // 0.5 seconds, percent is 0.5, which gives a turn of -30 degrees and 1.5 times the base
        // scale; at 1 the scale is the base scale itself.
        m_areaChangeFadeObj.LocalScale = m_areaChangeFadeScale * (2 - percent);
    }

    static bool IsBattleReady()
    {
        var stage = Game_BattleArea_MultiPlay.GetInst();
        return Game_BattleArea_MultiPlay.BattleData?.IsLoaded() == true && stage != null && stage.IsLoadCinemaAssets();
    }

    void MarkDefeat(eBattleAfter restart)
    {
        // An advent battle keeps its own ending: a defeat reported before or after SetAdventBattle
        // does not replace it.
        if (m_battleAfter != eBattleAfter.Advent)
            m_battleAfter = restart;
    }

    void PrepareAreaChangeFade()
    {
        m_areaChangeFadeObj = Owner.Find(FieldScene.AreaChangeEffect)!;
        m_areaChangeFadeMaterial = m_areaChangeFadeObj.Get<Renderer>()!.Material;
        // The base scale must be read before the first SetAreaChangeFade, which writes multiples
        // of it to the same object.
        m_areaChangeFadeScale = m_areaChangeFadeObj.LocalScale;
        SetAreaChangeFade(forward: true, 0);
    }

    void BeginBattleFadeIn()
    {
        // On the loop's first pass the time is zero, so the overlay is never shown and the wait
        // ends as soon as a battle, if there is one, is ready.
        m_waitSec_Now = m_subStep_FirstFlag ? 0 : m_waitSec_Max;
        if (m_subStep_FirstFlag || !IsOnMap)
            return;

        FieldHud.Show();
        if (m_battleAfter != eBattleAfter.None)
            Game_UI_MA_Manager.StopAutoPick();
    }

    bool AwaitBattleFadeIn()
    {
        // The countdown does not start until the battle is loaded, so the overlay left by the
        // fade-out goes on covering the screen.
        if (IsInBattle && !IsBattleReady())
            return false;

        m_waitSec_Now -= GetDeltaTime();
        SetAreaChangeFade(forward: true, m_waitSec_Now / m_waitSec_Max);
        return m_waitSec_Now <= 0;
    }

    void BeginBattleFadeOut()
    {
        m_waitSec_Now = 0;
        if (IsOnMap)
            FieldHud.Hide(immediate: true);
    }

    bool AwaitBattleFadeOut()
    {
        // The pass that reaches the full time still returns false. The work below therefore runs
        // one call later, after the overlay has been set to cover the screen.
        if (m_waitSec_Now < m_waitSec_Max)
        {
            m_waitSec_Now += GetDeltaTime();
            SetAreaChangeFade(forward: false, m_waitSec_Now / m_waitSec_Max);
            return false;
        }

        ReleaseCameraLimit();
        // SwitchAreaKind has not run yet, so this still tells that a battle is being left; its
        // reserved objects go while the screen is covered.
        if (IsInBattle)
        {
            m_destroyReserveList.ForEach(reserved => GameUtil.KillADVTarget(reserved.Kind, reserved.Id));
            m_destroyReserveList.Clear();
        }

        return true;
    }
}
