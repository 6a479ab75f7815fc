namespace Greenvine.Game;

public partial class QuestCondition
{
    /// <summary>One quest being in one state.</summary>
    public class ConditionQuest
    {
        public int iDF;
        public EQuestSTT eSTT;
    }
}
