using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>Points the field camera at an object below the field controller, or back at the player.</summary>
public class TutorialCommandCameraTarget : TutorialCommandBase
{
    bool m_bWait;

    public override void Exec(Data clsData)
    {
        var camera = Game_MA_CameraManager.GetInst();
        var field = Game_Manager.GetInst();
        if (camera == null)
            return;
        m_bWait = clsData.GetParamBool(1, true);
        var path = clsData.GetParam(0);
        camera.SetTarget(path.Length > 0 && field != null ? Util.FindOfNameEx(field.Owner, path) : null);
    }

    public override bool IsEnd()
    {
        var camera = Game_MA_CameraManager.GetInst();
        return camera == null || !m_bWait || !camera.IsUpdate();
    }
}

/// <summary>Sets the field camera's field of view, direction fix and turning speed.</summary>
public class TutorialCommandCameraFOV : TutorialCommandBase
{
    bool m_bWait;

    public override void Exec(Data clsData)
    {
        var camera = Game_MA_CameraManager.GetInst();
        if (camera == null)
            return;
        camera.SetFOV(clsData.GetParamInt(0, 1) == 1, clsData.GetParamFloat(1, 18));
        camera.SetSpeed(clsData.GetParamInt(3, 10));
        m_bWait = clsData.GetParamBool(2, true);
    }

    public override bool IsEnd()
    {
        var camera = Game_MA_CameraManager.GetInst();
        return camera == null || !m_bWait || !camera.IsUpdate();
    }
}

/// <summary>Sets the field camera's turning speed, as soon as there is a field camera.</summary>
public class TutorialCommandCameraSpeed : TutorialCommandBase
{
    int m_iSpeed = 31;
    bool m_bEnd;

    public override void Exec(Data clsData)
    {
        m_iSpeed = clsData.GetParamInt(0, 31);
        TrySet();
    }

    protected override void OnUpdate()
    {
        if (!m_bEnd)
            TrySet();
    }

    void TrySet()
    {
        var camera = Game_MA_CameraManager.GetInst();
        if (camera == null)
            return;
        camera.SetSpeed(m_iSpeed);
        m_bEnd = true;
    }

    public override bool IsEnd() => m_bEnd;
}

/// <summary>Makes an enemy spot ready to spawn its enemy again.</summary>
public class TutorialCommandPopEnemy : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var spot = Game_Spawner_Manager.GetEnemySpot_Pos(clsData.GetParamInt(0, 0));
        if (spot != null)
            Game_Spawner_Manager.UpdatePK([new BattleFinish.EnemySpot { NO = spot.NO, KILL = 0 }]);
    }
}

/// <summary>Sends the player to an area, or home.</summary>
public class TutorialCommandRequestJump : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var area = clsData.GetParamInt(0, -1);
        if (area < 1)
            Game_MA_GateManager.RequestAcademy();
        else
            Game_MA_GateManager.RequestJump(area, clsData.GetParamInt(1, 1), clsData.GetParamInt(2, 0));
    }
}

/// <summary>Plays the performances of a quest that counts as achieved.</summary>
public class TutorialCommandQuestClear : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var id = clsData.GetParamInt(0, 0);
        if (id <= 0)
            return;
        QuestAcheiveManager.Regist(new QuestDetail { DF = id, STT = 4 });
        QuestAcheiveManager.Init();
    }

    public override bool IsEnd() => QuestAcheiveManager.IsEnd();
}

/// <summary>Shows a message on the guide banner.</summary>
public class TutorialCommandDispGuide : TutorialCommandBase
{
    bool m_bWait;

    public override void Exec(Data clsData)
    {
        Game_UI_Common.Guide.Init(clsData.GetParam(0), eSoundID.system_011);
        m_bWait = clsData.GetParamInt(1, 1) > 0;
    }

    public override bool IsEnd() => !m_bWait || !Game_UI_Common.Guide.IsMove;
}

/// <summary>Taps a named button as the player would.</summary>
public class TutorialCommandClickButton : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var target = Scenes.Find(clsData.GetParam(0));
        var button = target != null ? target.Get<Button>() : null;
        if (button != null)
            button.Click();
    }
}

/// <summary>Sets the state of a tutorial switch button by name: 0 hides it, 1 shows it locked, 2 shows it enabled.</summary>
public class TutorialCommandSwitchButton : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var name = clsData.GetParam(0);
        var state = clsData.GetParamInt(1, 0);
        foreach (var root in UiRoot.Active)
        {
            var button = root.GetAllBelow<UITutorialSwitchButton>(includeInactive: true).Find(switcher => switcher.Owner.Name == name);
            if (button != null)
                button.SetStatus(state == 2, state != 0);
        }
    }
}

/// <summary>Asks whether to skip the tutorial; every answer but the decide button skips it.</summary>
public class TutorialCommandSkipSelect : TutorialCommandBase
{
    bool m_bEnd;

    public override void Exec(Data clsData)
    {
        m_bEnd = false;
        var decide = clsData.GetParam(1);
        var cancel = clsData.GetParam(2);
        var dialog = DialogCommon.CreateForceYesNODialog(clsData.GetParam(0), OnAnswer);
        dialog.SetButton(cancel.Length > 0 ? cancel : "取消", EButtonKind.eCANCEL, decide.Length > 0 ? decide : "確定", EButtonKind.eDECIDE);
    }

    void OnAnswer(EButtonKind answer)
    {
        TutorialManager.Instance.SetSkip(answer != EButtonKind.eDECIDE);
        m_bEnd = true;
    }

    public override bool IsEnd() => m_bEnd;
}

/// <summary>Shows or hides the tutorial text of the quest guide strips.</summary>
public class TutorialCommandQuestTargetActive : TutorialCommandBase
{
    public override void Exec(Data clsData) => GameStateManager.Instance.SetActiveQuestGuide(clsData.GetParamBool(0, false));
}

/// <summary>Sets the tutorial text and icon of the quest guide strips.</summary>
public class TutorialCommandQuestTargetInfo : TutorialCommandBase
{
    public override void Exec(Data clsData) =>
        GameStateManager.Instance.SetQuestGuideText((EQuestGroup)clsData.GetParamInt(0, 0), clsData.GetParam(1));
}

/// <summary>Shows the queued notices, and waits for them.</summary>
public class TutorialCommandWaitNotice : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        if (!GameStateManager.Instance.IsDispAllNotice())
            GameStateManager.Instance.DispAllNotice(false);
    }

    public override bool IsEnd() => !GameStateManager.Instance.IsDispAllNotice();
}

/// <summary>Shows the stored login bonus, if there is one.</summary>
public class TutorialCommandLoginBonus : TutorialCommandBase
{
    bool m_bWait;

    public override void Exec(Data clsData) => m_bWait = LoginBonusManager.DispLoginBonus();

    public override bool IsEnd() => !m_bWait || LoginBonusManager.IsEnd();
}

/// <summary>Adds a field-HUD arrow that points to a place.</summary>
public class TutorialCommandTargetArrow : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var arrows = Game_UI_MA_Manager.GetInst() is var hud && hud != null ? hud.m_targetArrow : null;
        if (arrows != null)
        {
            var place = new Vector3(clsData.GetParamFloat(1, 0), clsData.GetParamFloat(2, 0), clsData.GetParamFloat(3, 0));
            arrows.Add(clsData.GetParamInt(0, 0), place, clsData.GetParamFloat(4, 2));
        }
    }
}

/// <summary>Removes every field-HUD arrow with an id.</summary>
public class TutorialCommandTargetArrowOFF : TutorialCommandBase
{
    public override void Exec(Data clsData)
    {
        var arrows = Game_UI_MA_Manager.GetInst() is var hud && hud != null ? hud.m_targetArrow : null;
        if (arrows != null)
            arrows.Remove(clsData.GetParamInt(0, 0));
    }
}
