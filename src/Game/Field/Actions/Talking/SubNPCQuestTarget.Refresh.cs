/*
 * Runs the closing stretch of a quest talk, from the achievement display through the reload of the
 * field to the fade back in. SubNPCQuestTarget.Update hands RefreshField the steps that its own
 * switch does not match, and RefreshField returns the step to take next. The summary and the
 * reload are both answered before the fade-out starts, and the spawners and quest objects change
 * between the two fades. m_clsFieldData carries the reload's answer to UpdateSpawner.
 */
using Step = Greenvine.Game.Game_Chara_MA_Player.SubNPCQuestTarget.eSubStep_NPCQuestTarget;

namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    public partial class SubNPCQuestTarget
    {
        FieldData? m_clsFieldData;

        /// <summary>
        /// A wait whose guard fails reaches the last arm, which returns m_eSubStep unchanged, so
        /// the same wait is asked again at the next Update. Unfinished waits of Update's own
        /// switch, such as Network_Wait, also end up there.
        /// </summary>
        Step RefreshField() => m_eSubStep switch
        {
            Step.DispAcheive_Init => ShowAchievements(),
            Step.DispAcheive_Wait when QuestAcheiveManager.IsEnd() => Step.QuestSummary_Init,
            Step.QuestSummary_Init => Request(() => NetworkManager.QuestSummary(OnAPISummary, false, false), Step.QuestSummary_Wait),
            Step.QuestSummary_Wait when m_bAPIEnd => Step.FieldReload_Init,
            Step.FieldReload_Init => Request(SendReload, Step.FieldReload_Wait),
            Step.FieldReload_Wait when m_bAPIEnd => Step.FadeO_Init,
            Step.FadeO_Init => FadeOut(Step.FadeO_Wait),
            Step.FadeO_Wait when LoadingManager.IsBlackOut => Step.UpdateSpawner,
            Step.UpdateSpawner => UpdateSpawner(),
            Step.UpdateQuestObject_Init => UpdateQuestObjects(),
            Step.UpdateQuestObject_Wait when QuestStatusObjectManager.IsEndUpdate() => Step.FadeI_Init,
            Step.FadeI_Init => FadeIn(Step.FadeI_Wait),
            Step.FadeI_Wait when LoadingManager.IsEnd => Step.Return_Init,
            _ => m_eSubStep,
        };

        static Step ShowAchievements()
        {
            QuestAcheiveManager.AutoUpdateQuest(false);
            State.DispAnyQuestAcheive();
            return Step.DispAcheive_Wait;
        }

        void SendReload()
        {
            // Both the dungeon and the player's own data are needed here; if either is null, the
            // current room's field is requested.
            if (RealtimeView_MultiPlay.CurrentDungeon is { } dungeon && RealtimeView_MultiPlay.CurrentCharaData is { } own)
                NetworkManager.DungeonFloorReload(dungeon.ID, own.FloorID, OnAPIDungeonFloorReload, false, false);
            else
                NetworkManager.FieldReload(RealtimeView_MultiPlay.RoomID, OnAPIFieldReload, false, false);
        }

        void OnAPISummary(ResponseDataCommon answer) => TakeAnswer(answer);

        void OnAPIFieldReload(FieldReloadResponse answer) => m_clsFieldData = TakeAnswer(answer) ? answer.API : null;

        /// <summary>
        /// The floor lies one level deeper, in API.DGN, so both kinds of reload leave the same type
        /// for UpdateSpawner, or null when TakeAnswer returns false.
        /// </summary>
        void OnAPIDungeonFloorReload(DungeonFieldDataResponse answer) => m_clsFieldData = TakeAnswer(answer) ? answer.API.DGN : null;

        Step UpdateSpawner()
        {
            var spawners = Game_Spawner_Manager.GetInst();
            // Without field data, spawners or own data the enemies and gimmicks are left alone,
            // but the steps still go on to the fade-in, so the screen does not stay dark.
            if (m_clsFieldData is { } field && spawners != null && RealtimeView_MultiPlay.CurrentCharaData is { } own)
            {
                spawners.UpdateAllSpawner(field);
                spawners.UpdateSpawnerList_ControlFlag();
                RealtimeView_MultiPlay.RemoveLocalEnemy(field.ENS);
                RealtimeView_MultiPlay.SetEnemySpot(field.ENS, false, own.DungeonID, own.FloorID, own.Date);
                RealtimeView_MultiPlay.SetGimmickSpot(field.GIM, false, own.DungeonID, own.FloorID, own.Date, false);
            }

            State.UpdateQuestGuide();
            return Step.UpdateQuestObject_Init;
        }

        static Step UpdateQuestObjects()
        {
            QuestStatusObjectManager.UpdateAll(false);
            return Step.UpdateQuestObject_Wait;
        }
    }
}
