namespace Greenvine.Game.ADV;

/// <summary>Points the field camera at an object below the field controller, or back at the player.</summary>
public class ScriptCameraTarget : ScriptBase
{
    protected bool m_bWait;

    public override bool Init(List<string> param, bool skip)
    {
        if (Game_MA_CameraManager.GetInst() == null)
            return true;
        var path = GetParam(param, 0, "");
        var field = Game_Manager.GetInst();
        m_bWait = GetBool(param, 1, true);
        SetTarget(path.Length > 0 && field != null ? Util.FindOfNameEx(field.Owner, path) : null, skip);
        return skip;
    }

    public virtual void SetTarget(SceneObject? target, bool skip)
    {
        var camera = Game_MA_CameraManager.GetInst()!;
        camera.SetTarget(target);
        if (skip)
            camera.SetForceUpdate();
    }

    public override bool Exec(bool tap, bool skip) => CameraSettled(m_bWait, skip);

    /// <summary>Whether the field camera's move is over or need not be waited for; a skip makes the camera jump to its end.</summary>
    internal static bool CameraSettled(bool wait, bool skip)
    {
        var camera = Game_MA_CameraManager.GetInst();
        if (camera == null)
            return true;
        if (skip)
        {
            camera.SetForceUpdate();
            return true;
        }

        return !wait || !camera.IsUpdate();
    }
}

/// <summary>Points the field camera at an actor.</summary>
public class ScriptCameraTargetObj : ScriptCameraTarget
{
    public override bool Init(List<string> param, bool skip)
    {
        if (Game_MA_CameraManager.GetInst() == null)
            return true;
        m_bWait = GetBool(param, 2, true);
        SetTarget(GameUtil.GetADVTarget((ETargetObj)GetInt(param, 0, 0), GetInt(param, 1, 0)), skip);
        return skip;
    }
}

/// <summary>Holds the field camera at a field of view, or lets it go back.</summary>
public class ScriptCameraZoom : ScriptBase
{
    bool m_bWait;

    public override bool Init(List<string> param, bool skip)
    {
        var camera = Game_MA_CameraManager.GetInst();
        if (camera == null)
            return true;
        camera.SetFOV(GetInt(param, 0, -1) == 1, GetFloat(param, 1, 0));
        m_bWait = GetBool(param, 2, true);
        if (!skip)
            return false;
        camera.SetForceUpdate();
        return true;
    }

    public override bool Exec(bool tap, bool skip) => ScriptCameraTarget.CameraSettled(m_bWait, skip);
}
