namespace Greenvine.Game;

public partial class QuestCondition
{
    /// <summary>Whether all of several conditions must hold, or any one.</summary>
    public enum eQuestMultiCondition { And, Or }

    /// <summary>One quest being in one state.</summary>
    public class ConditionQuest
    {
        public int iDF;
        public EQuestSTT eSTT;
    }
}
