namespace Greenvine.Game;

/// <summary>The battle voices of enemies, by enemy kind.</summary>
public class EnemyVoice : VoiceSet
{
    public override string GetAssetPath(int id) => $"Sound/Vo/Battle/enemy_{id:D3}_BattleVoice";

    public override string GetVoiceFilePath(int charaID) => GetAssetPath(charaID);
}
