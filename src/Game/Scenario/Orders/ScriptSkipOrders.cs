namespace Greenvine.Game.ADV;

/// <summary>Allows or forbids the skip button.</summary>
public class ScriptEnableSkip : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        m_sUI.m_sSkipButton.SetEnable(GetBool(param, 0, false));
        return true;
    }
}

/// <summary>Shows or hides the skip button; while the scenario is being skipped, the skip goes on, and the button stays away.</summary>
public class ScriptSkipAppear : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        if (skip)
            return false;
        ADVManager.Instance.SetActiveSkipButton(GetBool(param, 0, true));
        return false;
    }
}

/// <summary>Ends skip mode, so that what follows is seen.</summary>
public class ScriptSkipStop : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        ADVManager.Instance.SetSkip(false);
        return false;
    }
}
