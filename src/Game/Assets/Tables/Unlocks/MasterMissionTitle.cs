namespace Greenvine.Game;

/// <summary>The table of the missions that award titles.</summary>
public class MasterMissionTitle : MasterListBase<MasterMissionTitleRecord>;
