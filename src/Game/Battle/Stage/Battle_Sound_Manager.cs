namespace Greenvine.Game;

/// <summary>Plays battle voices so that each character speaks one line at a time.</summary>
public class Battle_Sound_Manager : Component
{
    static Battle_Sound_Manager g_scrInst;

    [Transient] Dictionary<int, Sound_OneShot?> voiceDictionary = [];

    public static Battle_Sound_Manager GetInst() => g_scrInst;

    public void Initialize() => voiceDictionary = [];

    public void PlayVoice(int charaID, EBattleVoiceID voiceID)
    {
        if (voiceDictionary.GetValueOrDefault(charaID) is var speaking && speaking != null)
        {
            // A cry of pain never cuts a line off.
            if (voiceID is EBattleVoiceID.eBATTLENORMALDAMAGE or EBattleVoiceID.eBATTLEBIGDMAGE)
                return;
            speaking.Owner.Destroy();
        }
        voiceDictionary[charaID] = Sound_Manager.GetInst().PlayVoice(charaID, voiceID);
    }

    public void PlayVoice(eEnemyKind enemyKind, EBattleVoiceID voiceID) => Sound_Manager.GetInst().PlayVoice(enemyKind, voiceID);

    /// <summary>Lets a fighter of either side speak.</summary>
    public void PlayVoice(MultiPlay_BattleMemberData speaker, EBattleVoiceID voiceID)
    {
        if (speaker.CharaMemberData is { } chara)
            PlayVoice(chara.CharaID, voiceID);
        else if (speaker.EnemyMemberData is { } enemy)
            PlayVoice((eEnemyKind)enemy.EnemyKind, voiceID);
    }

    protected override void OnCreate()
    {
        g_scrInst = this;
        Initialize();
    }
}
