/*
 * Gathers the outcome of a won battle through its setters, which copy plain ids and numbers into
 * the nested wire records of the request. PostProcess then reads the used items back from that
 * request and hands their ids to RemoveItems. The field and dungeon types inherit all of this
 * unchanged.
 */
namespace Greenvine.Game;

/// <summary>Reports a victory with the enemies defeated and the items used.</summary>
public abstract class APIBattleFinish : MsgPackAPICommon<APIBattleFinish.Request, BattleFinishResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int BT;
        public KillEnemy[] KD;
        public UseItem[] US;
        public int SKL_ACT_CNT;
        public int SKL_L_CNT;
        public List<UseSkill> USSKL;
        /// <summary>
        /// Stays null unless the setter receives an array, whose first two elements are then
        /// required: [3, 1200] gives FACTOR 3 and SCORE 1200.
        /// </summary>
        public Score? SCR;
        public int BA_USG_CNT;
        public int EXTRA_FLAG;

        [WireRecord]
        public sealed class UseItem
        {
            public long ID;
        }

        [WireRecord]
        public sealed class KillEnemy
        {
            public long NO;
        }

        [WireRecord]
        public sealed class UseSkill
        {
            public int CHARADF;
            public int SKILLDF;
            public TargetSkill? ENMTGT;

            [WireRecord]
            public sealed class TargetSkill()
            {
                public int[] NO;

                /// <summary>
                /// A type with a primary constructor must chain to it, hence this(); NO then refers
                /// to the caller's array, not a copy.
                /// </summary>
                public TargetSkill(int[] no) : this() => NO = no;
            }
        }

        [WireRecord]
        public sealed class Score
        {
            public int FACTOR;
            public long SCORE;
        }
    }

    public int BattleID { set => m_sRequest.BT = value; }
    public long[] UseItem { set => m_sRequest.US = [.. value.Select(id => new Request.UseItem { ID = id })]; }
    public int SkillCount { set => m_sRequest.SKL_ACT_CNT = value; }
    public int SkillChainCount { set => m_sRequest.SKL_L_CNT = value; }
    /// <summary>
    /// Keeps a reference to the list, so skills added to it later also appear in the request.
    /// </summary>
    public List<Request.UseSkill> UseSkillList { set => m_sRequest.USSKL = value; }
    public int BlazeArtsCount { set => m_sRequest.BA_USG_CNT = value; }
    public int ExtraFlag { set => m_sRequest.EXTRA_FLAG = value; }

    /// <summary>
    /// Each int widens to a long, and order and duplicates are kept: [7, 7] gives two entries.
    /// </summary>
    public int[] KillEnemy { set => m_sRequest.KD = [.. value.Select(no => new Request.KillEnemy { NO = no })]; }

    /// <summary>The advent ranking id and the score; none in any other battle.</summary>
    public int[]? Score { set => m_sRequest.SCR = value == null ? null : new Request.Score { FACTOR = value[0], SCORE = value[1] }; }

    public override void PostProcess() => RemoveItems(m_sRequest.US.Select(item => item.ID));
}

public sealed class APIExploreFieldBattleFinish : APIBattleFinish;

public sealed class APIExploreDungeonBattleFinish : APIBattleFinish;
