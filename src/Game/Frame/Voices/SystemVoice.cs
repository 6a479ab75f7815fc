namespace Greenvine.Game;

/// <summary>The voices that menus play; the player's own character speaks with the voice of its gender.</summary>
public class SystemVoice : VoiceSet
{
    public override string GetAssetPath(int id) => Sound_Manager.SystemVoiceAssetPath(id);

    public override SoundClip? GetAudioClip(int chara, int id) => base.GetAudioClip(UIDefine.GetCharaID(chara), id);

    public override bool IsExist(int chara, int id) => base.IsExist(UIDefine.GetCharaID(chara), id);
}
