namespace Greenvine.Game;

/// <summary>The spoils of a victory and what it changed on the field.</summary>
[WireRecord]
public class BattleFinish
{
    public int EXP;
    public int AET; // Ether gained.
    public DropItemInfo[]? DR;
    public BattleResultCharaInfo[] PT;
    public EnemySpot[]? ENS_UP;
    public UpdateQuest? QST;
    public List<SkillEffect>? SKL;
    public HighScore? HISCR;

    [WireRecord]
    public class EnemySpot
    {
        public int NO;
        public string? RP;
        public int KILL;
    }

    [WireRecord]
    public class UpdateQuest
    {
        public Acheive[]? ACH;

        [WireRecord]
        public class Acheive
        {
            public string NAME;
        }
    }

    /// <summary>What a skill added to the spoils.</summary>
    [WireRecord]
    public class SkillEffect
    {
        public int CHARADF;
        public int SKILLDF;
        public BattleFinish? EFF;
    }

    [WireRecord]
    public class HighScore
    {
        public int FACTOR; // The ranking's id.
        public long HI; // The best score before this battle.
        public long NOW;
    }
}

[WireRecord]
public sealed class BattleFinishResponse : ResponseData<BattleFinish>;
