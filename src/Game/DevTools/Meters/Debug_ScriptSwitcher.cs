namespace Greenvine.Game;

/// <summary>Swaps two sets of components and objects on F9, or on a touch with exactly three fingers.</summary>
public class Debug_ScriptSwitcher : Debug_Base
{
    public bool m_targetScriptFlag = true;
    public List<SceneObject> m_targetObject_On = [];
    public List<SceneObject> m_targetObject_Off = [];
    public List<Component> m_targetScript_On = [];
    public List<Component> m_targetScript_Off = [];

    protected override void OnCreate() => SetScript(m_targetScriptFlag);

    protected override void OnUpdate()
    {
        var touches = System_InputManager.GetInst();
        var threeFingers = touches != null && touches.IsTouchTrigger() && touches.GetTouchFingerCount() == 3;
        if (!Input.WasPressed(Key.F9) && !threeFingers)
            return;
        m_targetScriptFlag = !m_targetScriptFlag;
        SetScript(m_targetScriptFlag);
    }

    /// <summary>The first set follows the flag and the second the opposite; a missing entry ends the whole operation there.</summary>
    public void SetScript(bool flag)
    {
        if (Apply(m_targetScript_On, m_targetObject_On, flag))
            Apply(m_targetScript_Off, m_targetObject_Off, !flag);
    }

    static bool Apply(List<Component> scripts, List<SceneObject> objects, bool on)
    {
        foreach (var script in scripts)
        {
            if (script == null)
                return false;
            script.Enabled = on;
        }

        foreach (var target in objects)
        {
            if (target == null)
                return false;
            target.SetActive(on);
        }

        return true;
    }
}
