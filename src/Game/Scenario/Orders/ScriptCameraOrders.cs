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

/// <summary>Makes an effect at a point, named so that a later order can stop it.</summary>
public class ScriptEffect : ScriptBase
{
    protected eEffectKind Kind => (eEffectKind)GetInt(0, -1);

    public override List<string> GetNeedAsset()
    {
        var path = (int)Kind is >= 0 and <= 53 ? System_EffectManager.GetParticleAssetPath(Kind) : "";
        return path.Length > 0 ? [path] : [];
    }

    protected virtual Vector3 Place(List<string> param) => new(GetFloat(param, 1, 0), GetFloat(param, 2, 0), GetFloat(param, 3, 0));

    protected virtual int NameIndex => 4;

    public override bool Init(List<string> param, bool skip)
    {
        var effects = System_EffectManager.GetInst();
        if (skip || effects == null)
            return true;
        var made = effects.MakeEffect((eEffectKind)GetInt(param, 0, -1), Place(param), 0);
        var name = GetParam(param, NameIndex, "");
        if (made != null && name.Length > 0)
            made.Name = name;
        return false;
    }
}

/// <summary>Makes an effect where an actor stands.</summary>
public class ScriptEffectObj : ScriptEffect
{
    protected override Vector3 Place(List<string> param) => Actors.PositionOf(GetInt(param, 1, 0), GetInt(param, 2, 0));

    protected override int NameIndex => 3;
}

/// <summary>Lets a named effect end gracefully.</summary>
public class ScriptEffectDelete : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var name = GetParam(param, 0, "");
        var effect = Scenes.Find(name);
        if (effect != null)
            effect.GetOrAdd<FX_ParticleKill>();
        else
            Log.Warning("停止するエフェクトがみつからない " + name);
        return false;
    }
}

/// <summary>Plays an emotion balloon beside the talk window.</summary>
public class ScriptEmoticon : ScriptBase
{
    bool m_bWait;

    public override bool Init(List<string> param, bool skip)
    {
        var position = m_sUI.m_sTalk.CharaID == 1010 ? 1 : 0;
        m_sUI.m_sEmoticon.Play((EEmoticon)GetInt(param, 0, 0), position);
        m_bWait = GetBool(param, 1, false);
        return !m_bWait || skip;
    }

    public override bool Exec(bool tap, bool skip) => skip || m_sUI.m_sEmoticon.IsAnimEnd;
}

/// <summary>Shows or removes an emotion balloon over an actor's head.</summary>
public class ScriptEmoticon3D : ScriptBase
{
    public override bool Init(List<string> param, bool skip)
    {
        var emotion = (EEmoticon)GetInt(param, 0, 0);
        var show = emotion != EEmoticon.eNONE;
        var number = GetInt(param, 3, 0);
        var layer = (Game_UI_OverHeadIcon.eParent)GetInt(param, 4, 0);
        var battle = Game_BattleArea_MultiPlay.GetInst();
        switch ((ETargetObj)GetInt(param, 2, 0))
        {
            case ETargetObj.ePLAYER when Game_Chara_MA_Player.GetInst() is var player && player != null:
                player.SetOverHeadEmote(show, eOverHeadPos.CharaHead, emotion, layer);
                break;
            case ETargetObj.eNPC when Actors.Npc(number) is var npc && npc != null && npc.GetNPC() != null:
                npc.GetNPC().SetOverHeadEmote(show, eOverHeadPos.CharaHead, emotion, layer);
                break;
            case ETargetObj.eENEMY when EnemyOf(number) is var enemy && enemy != null:
                enemy.SetOverHeadIcon(show, eOverHeadPos.EnemyHead, emotion, layer);
                break;
            case ETargetObj.eBATTLE_PARTY when battle != null:
                battle.CharaAdvIcon(number, show, emotion, layer);
                break;
            case ETargetObj.eBATTLE_ENEMY when battle != null:
                battle.EnemyAdvIcon(number, show, emotion, layer);
                break;
        }

        return false;
    }

    /// <summary>The scenario enemy of the number, else the field enemy of the room's local record of that number.</summary>
    static Game_Enemy_Base? EnemyOf(int number)
    {
        var scripted = Actors.Enemy(number);
        if (scripted != null)
            return scripted;
        var record = Actors.LocalEnemy(number);
        return record != null && record.EnemyMA != null ? record.EnemyMA : null;
    }
}

/// <summary>Shows the area's title picture full screen, between fades, until a tap or its end.</summary>
public class ScriptFieldPicture : ScriptBase
{
    public enum EStep { eLOAD, eEXEC }

    SceneObject? m_goObject;
    ClipPlayer? m_sAnim;
    bool m_bFade;
    string m_sPrefabPath = "";
    EStep m_eStep;
    bool m_bFadingIn;

    public override List<string> GetNeedAsset()
    {
        var field = Game_Field_Manager.GetInst();
        m_sPrefabPath = field != null ? field.GetAreaTitleAssetPath(GetInt(0, -1)) : "";
        return m_sPrefabPath.Length > 0 ? [m_sPrefabPath] : [];
    }

    public override bool Init(List<string> param, bool skip)
    {
        if (skip || m_sPrefabPath.Length == 0)
            return true;
        if (!AssetBundleManager.IsLoad(m_sPrefabPath))
            AssetBundleManager.Load(m_sPrefabPath);
        m_eStep = EStep.eLOAD;
        return false;
    }

    public override bool Exec(bool tap, bool skip)
    {
        if (m_eStep == EStep.eLOAD)
        {
            if (AssetBundleManager.Get(m_sPrefabPath) is not [SceneObject asset, ..])
                return !AssetBundleManager.IsExistObjectRefs(m_sPrefabPath) && AssetBundleManager.IsLoadAll();
            m_goObject = Util.InstantiateInChildren(asset, m_sUI.Owner, false, false, true);
            m_sAnim = m_goObject.GetBelow<ClipPlayer>(includeInactive: true);
            if (m_sAnim != null)
                m_sAnim.Play();
            if (LoadingManager.IsBlackOut)
                LoadingManager.Disable(0.5f);
            m_eStep = EStep.eEXEC;
            return false;
        }

        if (!m_bFade)
        {
            if (tap || skip || m_sAnim == null || !m_sAnim.IsPlaying)
            {
                LoadingManager.Enable(0.5f, false);
                m_bFade = true;
            }

            return false;
        }

        if (!m_bFadingIn)
        {
            if (!LoadingManager.IsBlackOut)
                return false;
            LoadingManager.Disable(0.5f);
            if (m_goObject != null)
                m_goObject.Destroy();
            AssetBundleManager.Unload(m_sPrefabPath, true);
            m_bFadingIn = true;
            return false;
        }

        return LoadingManager.IsEnd;
    }
}

/// <summary>Plays one of the field's own scripted animations, forward or back.</summary>
public class ScriptFieldAnim : ScriptBase
{
    int m_iId;

    public override bool Init(List<string> param, bool skip)
    {
        m_iId = GetInt(param, 0, -1);
        FieldAnimManager.Play(m_iId, GetBool(param, 1, true));
        return false;
    }

    public override bool Exec(bool tap, bool skip) => !FieldAnimManager.IsPlay(m_iId);
}
