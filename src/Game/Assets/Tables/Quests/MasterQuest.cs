namespace Greenvine.Game;

/// <summary>The quest table.</summary>
public class MasterQuest : MasterListBase<MasterQuestInfo>;
