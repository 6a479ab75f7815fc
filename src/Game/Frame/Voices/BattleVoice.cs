namespace Greenvine.Game;

/// <summary>The battle voices of party characters.</summary>
public class BattleVoice : VoiceSet
{
    public override string GetAssetPath(int id) => Sound_Manager.BattleVoiceAssetPath(id);
}
