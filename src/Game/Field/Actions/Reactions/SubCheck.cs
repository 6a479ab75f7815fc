/*
 * Examines a gimmick whose GetCheck result chooses the branch: a yes/no dialog before a hidden
 * dungeon, a greeting at a barrel, or straight to Last for other results. The branches meet again
 * in Last, which holds until the player's dialog-end flag is set, and then the action finishes.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubCheck.eSubStep_Check;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>Examines a barrel or a hidden dungeon's door.</summary>
    public class SubCheck : SubBase
    {
        public enum eSubStep_Check { Check, Dungeon_Init, Dungeon_Wait, Taru_Init, Taru_Wait, Last, End }

        const int HiddenDungeon = 20001;

        Step m_eSubStep;

        public override void Update()
        {
            base.Update();
            m_eSubStep = m_eSubStep switch
            {
                Step.Check => FaceGimmick(((Game_Gimmick_Check)m_scrGimmick).GetCheck() switch
                {
                    Game_Gimmick_Check.eCheck.Dungeon => Step.Dungeon_Init,
                    Game_Gimmick_Check.eCheck.Taru => Step.Taru_Init,
                    _ => Step.Last,
                }),
                Step.Dungeon_Init => AskToEnter(),
                Step.Dungeon_Wait when m_bDialogEnd => EnterIfConfirmed(),
                Step.Taru_Init => GreetBarrel(),
                Step.Last when m_bDialogEnd => Step.End,
                Step.End => Finished(Step.End),
                _ => m_eSubStep,
            };
        }

        Step AskToEnter()
        {
            CreateYNDialog("進入迷宮嗎？");
            return Step.Dungeon_Wait;
        }

        Step EnterIfConfirmed()
        {
            // Both answers lead to Last; a refusal only skips the entry.
            if (WasConfirmed)
                KRN.DungeonManager.EnterDungeon(HiddenDungeon, 1);
            return Step.Last;
        }

        /// <summary>What the look into a barrel finds, said in words beside the leader's voice, which sings it without any.</summary>
        public const string BarrelWords = "木桶裡飄出新麥的香味，精神都來了！";

        Step GreetBarrel()
        {
            m_scrPlayer.SetOverHeadEmote(EEmoticon.eGRAD, 1);
            PlaySound(eSoundID.system_005);
            // The voice belongs to the leader in the current character data. Without that data it
            // is left out, while the emote, the sound and the words still come.
            if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
                Sound_Manager.GetInst().PlayVoice(own.LeaderDF, ESystemVoiceID.eTARU);
            // The sound has already been started above, so the guide is given none of its own.
            GuideManager.Instance.Init(BarrelWords, eSoundID.None);
            return Step.Last;
        }
    }
}
