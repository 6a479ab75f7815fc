using Greenvine.Game.Tutorial;

namespace Greenvine.Game.ADV;

/// <summary>A scenario order that hands the guide fairy one operation, built as a tutorial row from its parameters.</summary>
public abstract class ScriptFairyBase : ScriptBase
{
    protected Data? m_sCommand;

    public abstract eExecKind CommandKind { get; }

    public override bool Init(List<string> param, bool skip)
    {
        var wait = GetBool(param, 0, true);
        m_sCommand = new Data(CommandKind, param.Count > 0 ? param.Skip(1).ToList() : null);
        var fairy = TutorialFairy.Instance;
        fairy.SetData(m_sCommand);
        fairy.ChangeLayer(Owner.Layer);
        fairy.SortWith(m_sUI.Owner);
        fairy.Skip(m_sCommand, skip);
        return !wait;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (skip)
            TutorialFairy.Instance.Skip(m_sCommand, true);
        return TutorialFairy.Instance.IsEnd();
    }
}

public class ScriptFairyAppear : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyAppear; }

public class ScriptFairyMove : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyMove; }

public class ScriptFairyMove2D : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyMove2; }

public class ScriptFairyMove3D : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyMove3; }

public class ScriptFairyWait : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FariyWait; }

public class ScriptFairyPick : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyPick; }

public class ScriptFairyRot : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyRotate; }

public class ScriptFairyRot2D : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyRotate2; }

public class ScriptFairyRot3D : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyRotate3; }

public class ScriptFairyBanish : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyBanish; }

public class ScriptFairyMoveObj : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyMoveObj; }

public class ScriptFairyEmoticon : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyEmote; }

public class ScriptFairyEffect : ScriptFairyBase { public override eExecKind CommandKind => eExecKind.FairyEffect; }

/// <summary>Holds the scenario until an operation that a fairy order started without waiting is done.</summary>
public class ScriptFairyMoveWait : ScriptBase
{
    public override bool Init(List<string> param, bool skip) => skip;

    public override bool Exec(bool tap, bool skip) => skip || TutorialFairy.Instance.IsEnd();
}

/// <summary>Puts a guide arrow on a named object of the screen, or removes every guide arrow.</summary>
public class ScriptArrowUI : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        m_sUI.SetArrow(new Data(eExecKind.Arrow, param.Count > 0 ? param : null));
        return true;
    }
}

/// <summary>Shows a message on the guide banner; unless it may be skipped, even a skipped scenario shows it over a clear screen.</summary>
public class ScriptGuide : ScriptBase
{
    static bool s_bBlackedOut;

    string m_sContent = "";
    bool m_bWait;
    bool m_bSkipOK;
    bool m_bSkipLog;
    bool m_bWaitFade;

    public override bool Init(List<string> param, bool skip)
    {
        m_sContent = GetParam(param, 0, "");
        m_bWait = GetBool(param, 1, true);
        m_bSkipOK = GetBool(param, 2, true);
        m_bSkipLog = skip;
        m_bWaitFade = false;
        if (skip && m_bSkipOK)
            return true;
        if (skip)
        {
            LoadingManager.Disable(0.5f);
            m_bWaitFade = true;
            return false;
        }

        Show();
        return false;
    }

    void Show() => Game_UI_Common.Guide.Init(m_sContent, eSoundID.system_011);

    public override bool Exec(bool tap, bool skip)
    {
        if (m_bWaitFade)
        {
            if (!LoadingManager.IsEnd)
                return false;
            Show();
            m_bWaitFade = false;
            return false;
        }

        var showing = Game_UI_Common.Guide.IsMove;
        if (m_bSkipOK || !m_bSkipLog)
            return skip || !m_bWait || !showing;
        if (showing && m_bWait)
            return false;
        if (LoadingManager.IsEnd)
        {
            LoadingManager.Enable(0.5f, false);
            s_bBlackedOut = true;
        }

        return LoadingManager.IsBlackOut;
    }

    /// <summary>
    /// The black-out that a guide under skip put back is not the scenario's own, so the scenario's end lifts it, unless an
    /// order after it has used the black-out since.
    /// </summary>
    public static void LiftBlackOutAfterSkip()
    {
        if (!s_bBlackedOut)
            return;
        s_bBlackedOut = false;
        if (LoadingManager.IsBlackOut)
            LoadingManager.Disable(0.5f);
    }

    public static void ForgetBlackOut() => s_bBlackedOut = false;
}

/// <summary>Shows or hides the field HUD, in the field's map area.</summary>
public class ScriptUIActive : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var field = Game_Manager.GetInst();
        if (!System_MenuManager.IsField() || field == null || field.GetAreaKind() != eAreaKind.MapArea)
            return false;
        if (GetBool(param, 0, false))
            FieldHud.Show();
        else
            FieldHud.Hide(immediate: false);
        return false;
    }
}

/// <summary>Sends the player to an area, into or out of a dungeon, or home, and may wait until the trip is over.</summary>
public class ScriptJumpRequest : ScriptBase
{
    bool m_bWait = true;
    bool m_bAcademy;

    public override bool Init(List<string> param, bool skip)
    {
        var area = GetInt(param, 0, -1);
        var stage = GetInt(param, 1, 1);
        var spawn = GetInt(param, 2, 0);
        m_bWait = GetBool(param, 3, true);
        Log.Warning($"{area} {stage} {spawn} {m_bWait}");
        if (area < 0)
        {
            m_bAcademy = true;
            Game_MA_GateManager.RequestAcademy();
            return false;
        }

        var map = MasterData.MapInfo.Find(area, stage);
        var toDungeon = map != null && map.IsDungeon() && MasterData.DungeonInfo.Find(map.iDungeonID) != null;
        var dungeons = KRN.DungeonManager.SharedInstance;
        if (toDungeon && dungeons != null)
            dungeons.EnterDungeon(area, stage, spawn, map!.iDungeonID, map.iDungeonFloor);
        else if (System_MenuManager.IsField() && RealtimeView_MultiPlay.IsDungeon && dungeons != null)
            dungeons.ExitDungeon(area, stage, spawn, false);
        else
            Game_MA_GateManager.RequestJump(area, stage, spawn);
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (!m_bWait)
            return true;
        if (Game_MA_GateManager.IsExistRequest() || !LoadingManager.IsEnd)
            return false;
        return m_bAcademy ? Academy_Manager.GetInst() != null : ScriptDungeonRequest.IsBackOnField;
    }
}

/// <summary>Asks to enter a dungeon floor from the field; outside the field there is nothing to wait for.</summary>
public class ScriptDungeonRequest : ScriptBase
{
    bool m_bWait = true;
    bool m_bSent;

    public override bool Init(List<string> param, bool skip)
    {
        var dungeon = GetInt(param, 0, -1);
        var floor = GetInt(param, 1, 1);
        m_bWait = GetBool(param, 2, true);
        Log.Warning($"{dungeon} {floor} {m_bWait}");
        if (System_MenuManager.IsField())
        {
            KRN.DungeonManager.EnterDungeon(dungeon, floor);
            m_bSent = true;
        }

        return false;
    }

    // A request that was never sent ends at once, or the scenario would wait for ever.
    public override bool Exec(bool tap, bool skip) => !m_bWait || !m_bSent || IsBackOnField && LoadingManager.IsEnd;

    /// <summary>The player's field character exists and its replication runs again after the move.</summary>
    public static bool IsBackOnField =>
        Game_Chara_MA_Player.GetInst() != null && (RealtimeView_MultiPlay.SharedInstance == null || RealtimeView_MultiPlay.SharedInstance.IsCharaUpdate);
}

/// <summary>The field HUD's arrows that point to places, when there is a field HUD.</summary>
static class FieldArrows
{
    public static TargetArrowManager? Get() => Game_UI_MA_Manager.GetInst() is var hud && hud != null ? hud.m_targetArrow : null;
}

/// <summary>Adds a field-HUD arrow that points to a place.</summary>
public class ScriptTargetArrow : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var arrows = FieldArrows.Get();
        if (arrows != null)
            arrows.Add(GetInt(param, 0, 0), new Vector3(GetFloat(param, 1, 0), GetFloat(param, 2, 0), GetFloat(param, 3, 0)), GetFloat(param, 4, 2));
        return true;
    }
}

/// <summary>Removes every field-HUD arrow with an id.</summary>
public class ScriptTargetArrowOFF : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var arrows = FieldArrows.Get();
        if (arrows != null)
            arrows.Remove(GetInt(param, 0, 0));
        return true;
    }
}
