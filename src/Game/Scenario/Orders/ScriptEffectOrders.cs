/*
 * Makes and ends scenario effects and shows emotion balloons. An effect and the order that ends it
 * are linked by nothing but the scene name: ScriptEffect writes it on the new object and
 * ScriptEffectDelete searches for it. Of the two balloon orders, the one beside the talk window
 * can hold the scenario until its animation ends, while the one over an actor's head starts or
 * clears its icon and does not wait.
 */
namespace Greenvine.Game.ADV;

/// <summary>Makes an effect at a point, named so that a later order can stop it.</summary>
public class ScriptEffect : ScriptBase
{
    /// <summary>
    /// Read from the parameters stored in the order, because GetNeedAsset is not handed a list as
    /// Init is.
    /// </summary>
    protected eEffectKind Kind => (eEffectKind)GetInt(0, -1);

    public override List<string> GetNeedAsset()
    {
        // A path is asked for kinds 0 to 53 alone; 54, or the -1 of a missing parameter, gives an
        // empty list.
        var path = (int)Kind is >= 0 and <= 53 ? System_EffectManager.GetParticleAssetPath(Kind) : "";
        return path.Length > 0 ? [path] : [];
    }

    protected virtual Vector3 Place(List<string> param) => new(GetFloat(param, 1, 0), GetFloat(param, 2, 0), GetFloat(param, 3, 0));

    /// <summary>
    /// Must follow the parameters that Place reads: three coordinates put the name at 4, an actor's
    /// kind and number put it at 3.
    /// </summary>
    protected virtual int NameIndex => 4;

    public override bool Init(List<string> param, bool skip)
    {
        var effects = System_EffectManager.GetInst();
        // A skipped scene makes no effect, so a later order to stop it may find nothing, which is
        // logged and does no more.
        if (skip || effects == null)
            return true;
        var made = effects.MakeEffect((eEffectKind)GetInt(param, 0, -1), Place(param), 0);
        var name = GetParam(param, NameIndex, "");
        // Without a name in the script the effect keeps the one it was made with, and a later
        // order has no chosen name to find it by.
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
        // The component is added once; a second order for the same effect finds the one already
        // there.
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
        // The balloon has been started even when this returns true; the result decides just
        // whether Exec waits for its animation.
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
        // The value eNONE turns the same call into a removal.
        var show = emotion != EEmoticon.eNONE;
        var number = GetInt(param, 3, 0);
        var layer = (Game_UI_OverHeadIcon.eParent)GetInt(param, 4, 0);
        var battle = Game_BattleArea_MultiPlay.GetInst();
        switch ((ETargetObj)GetInt(param, 2, 0))
        {
            // A var pattern also matches null, so each guard tests for it separately. When the
            // actor is missing, or the kind has no case, as with ePARTY, the order does nothing.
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
        // A record can exist without an enemy object in the field; the result is then null and the
        // guard above passes the order over.
        return record != null && record.EnemyMA != null ? record.EnemyMA : null;
    }
}
