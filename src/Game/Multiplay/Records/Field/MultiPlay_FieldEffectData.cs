/*
 * Keeps an effect on a character in step between members: the synced values say what to show, on
 * whom and whether it is removed, while the plain fields track the object on this side.
 * UpdateEffect drives it, removing the effect on RemoveFlag, moving an existing object or creating
 * a missing one. RemoveFlag is raised by the side that owns the character, or by the master once
 * the character is inactive. IsRemoveOK tells when the record itself can go.
 */
namespace Greenvine.Game;

/// <summary>An effect that every member sees follow one member's character.</summary>
public sealed class MultiPlay_FieldEffectData : RealtimeView_SyncData
{
    public const float RemoveOKSec = 30;
    const int LinkChara = 1;
    const int EffectLayer = 13;

    /// <summary>A creation was asked for, whether or not an object came of it.</summary>
    public bool IsCreated;
    public bool IsDestroyed;
    /// <summary>
    /// The maximum stands for not destroyed, as now minus it can never exceed RemoveOKSec.
    /// </summary>
    public float DestroyTime = float.MaxValue;
    public SceneObject? Obj;

    public MultiPlay_FieldEffectData(Dictionary<string, object> map) => UpdateFromDictionary(map);
    public MultiPlay_FieldEffectData(int index, int effectID) =>
        (Index, EffectID, CreateSoundId, RemoveSoundId) = (index, effectID, -1, -1);

    public int Index { get => GetInt("IX"); set => SetData("IX", value); }
    public int EffectID { get => GetInt("EI"); set => SetData("EI", value); }
    public int CreateSoundId { get => GetInt("CS"); set => SetData("CS", value); }
    public int RemoveSoundId { get => GetInt("RS"); set => SetData("RS", value); }
    public int LinkTarget { get => GetInt("LT"); set => SetData("LT", value); }
    public int TargetID { get => GetInt("CI"); set => SetData("CI", value); }
    public Vector3 Offset { get => GetVector3("OF"); set => SetData("OF", value); }
    public bool RemoveFlag { get => GetBool("RF"); set => SetData("RF", value); }

    public bool IsExist => Obj != null;
    public bool IsEnableData => Index > 0;

    bool IsLinked => LinkTarget == LinkChara;
    bool IsOnOwnChara => TargetID == RealtimeView_MultiPlay.PlayerID;
    MultiPlay_CharaData? Target => RealtimeView_MultiPlay.GetCharaDataFromID(TargetID);

    /// <summary>
    /// Character 3 with effect 5 gives 5 + 3072 + 1048576 = 1051653. Effect ids have to stay within
    /// 0 to 1023, since effect 1029 on character 2 would give the same number.
    /// </summary>
    public static int GetIndex_LinkChara(int charaID, int effectID) => effectID + charaID * 1024 + 1048576;

    public void Init()
    {
        IsCreated = false;
        SetDestory(false);
    }

    public void SetDestory(bool destroyed) => (IsDestroyed, DestroyTime) = (destroyed, destroyed ? Clock.RealTime : float.MaxValue);

    /// <summary>
    /// A destroyed effect is kept for more than 30 seconds: destroyed at 100, it is not yet
    /// removable at 130. Without an active target it can go at once.
    /// </summary>
    public bool IsRemoveOK(float now) =>
        !IsLinked || Target is not { IsActive: true } || (IsDestroyed && !IsCreated && now - DestroyTime > RemoveOKSec);

    public void CreateCharaEffect(int charaID, Vector3 localOffset)
    {
        // Clears an earlier object first, so that creating twice does not leave two.
        RemoveEffect();
        (IsCreated, LinkTarget, TargetID, Offset) = (true, LinkChara, charaID, localOffset);
        if (Target is not { IsActive: true } target) return;

        // RemoveEffect above raised the flag for the own character; left up, it would make the
        // next UpdateEffect take the new effect away.
        if (IsOnOwnChara) RemoveFlag = false;
        // Returns with IsDestroyed still set, which lets UpdateEffect try again later.
        if (!RealtimeView_MultiPlay.IsSameAreaChara(target)) return;

        var maker = System_EffectManager.GetInst();
        if (maker != null)
            Obj = maker.MakeEffect(RealtimeView_MultiPlay.MapAreaRoot, (eEffectKind)EffectID, target.Position + Offset, EffectLayer);
        SetDestory(false);
        PlaySound(CreateSoundId);
    }

    public void RemoveEffect()
    {
        // Comes before DestroyObject, after which IsExist is false and the sound would be skipped.
        if (IsExist) PlaySound(RemoveSoundId);
        DestroyObject();
        IsCreated = false;
        SetDestory(true);
        if (IsOnOwnChara) RemoveFlag = true;
    }

    public void DestroyObject()
    {
        if (Obj != null) Obj.Destroy();
        Obj = null;
    }

    public void UpdateEffect()
    {
        if (RemoveFlag)
        {
            // The IsDestroyed check keeps a raised flag from repeating the removal and restarting
            // DestroyTime on each update.
            if (!IsDestroyed) RemoveEffect();
            return;
        }

        // Opens the way to the create branch below, so an effect whose target was in another area
        // is tried again until the areas match.
        if (IsDestroyed) IsCreated = false;
        if (Obj != null) Follow(Obj);
        else if (IsCreated) RemoveEffect();
        else if (IsLinked) CreateCharaEffect(TargetID, Offset);
    }

    void Follow(SceneObject effect)
    {
        if (!IsLinked) return;

        if (Target is not { } target || !RealtimeView_MultiPlay.IsSameAreaChara(target))
        {
            RemoveEffect();
        }
        else if (!target.IsActive)
        {
            RemoveEffect();
            // Raised by the master because the inactive character's own side may no longer do it;
            // the others then stop creating the effect.
            if (RealtimeView_MultiPlay.IsMaster) RemoveFlag = true;
        }
        else
        {
            effect.Position = target.Position + Offset;
        }
    }

    static void PlaySound(int soundId)
    {
        var sound = Sound_Manager.GetInst();
        // Ids that eSoundID does not define are passed over silently.
        if (sound != null && Enum.IsDefined((eSoundID)soundId)) sound.PlaySound((eSoundID)soundId);
    }
}
