/*
 * Puts a smoke effect with a looping noise over another player's battle and takes it away again.
 * ShowToOnlooker does nothing if a cloud exists, if the battle is the player's own, or if its
 * owner is in another area. Both handles are kept on the battle data, which is how Remove finds
 * them.
 */
namespace Greenvine.Game;

/// <summary>The dust cloud and scuffling noise that mark somebody else's battle on the field.</summary>
static class BattleCloud
{
    const int EffectLayer = 13;
    const float HearingDistance = 10;

    public static void ShowToOnlooker(MultiPlay_BattleData battle)
    {
        if (battle.SmokeEffect != null || battle.IsOwner || RealtimeView_MultiPlay.CurrentCharaData is not { } own || own.CharaMA == null)
            return;
        if (battle.OwnerCharaData is not { } owner || !owner.IsSameArea(own.DungeonID, own.FloorID))
            return;

        if (owner.CharaMA != null)
            owner.CharaMA.ForceAddPos(0);
        var position = battle.GetBattlePosition();
        // A zero position counts as unknown. SmokeEffect stays null, so a later call can try
        // again.
        if (position == Vector3.Zero)
            return;

        var field = Game_Field_Manager.GetInst()!.GetFieldRootTransform(eAreaKind.MapArea);
        battle.SmokeEffect = System_EffectManager.GetInst().MakeEffect(field, eEffectKind.Battle_Smoke, position, EffectLayer);
        if (battle.SmokeEffect != null)
            battle.SoundEffect = StartNoise(battle.SmokeEffect, own.CharaMA.Owner);
    }

    public static void Remove(MultiPlay_BattleData battle)
    {
        if (battle.SmokeEffect == null)
            return;
        // The noise hangs under the cloud's object, so only the cloud is destroyed and the sound
        // reference is just dropped.
        battle.SmokeEffect.Destroy();
        battle.SmokeEffect = null;
        battle.SoundEffect = null;
    }

    public static void SetAudible(Sound_Loop? noise, bool audible)
    {
        if (noise == null)
            return;
        if (!audible)
            noise.SetVolume(0);
        noise.Enabled = audible;
    }

    static Sound_Loop? StartNoise(SceneObject cloud, SceneObject listener)
    {
        var noise = Sound_Manager.GetInst().PlayLoopSound(eSoundID.field_054);
        if (noise == null)
            return null;
        noise.SetDistanceVolume(cloud, listener, 0, HearingDistance);
        noise.Owner.SetParent(cloud);
        // While an ADV scene is running the noise starts muted.
        SetAudible(noise, ADV.ADVManager.IsEnd);
        return noise;
    }
}
