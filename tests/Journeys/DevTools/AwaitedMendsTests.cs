/*
 * Checks which screen faults AwaitedMends.IsAwaited lets wait, given the report line and a
 * callback that tells whether the stage is crowded. Both constants are scene paths that the cases
 * splice into sample lines, once as the thing at fault and once as the thing in brackets after it.
 */
namespace Greenvine.Journeys;

public sealed class AwaitedMendsTests
{
    const string Plate = "FieldManager/FieldRoot_BattleArea(Clone)/UI Root/UI_BattleHud(Clone)/Game_UI_LifeGauge_Manager/Game_UI_LifeGauge_Base(Clone)";
    const string Figure = "FieldManager/FieldRoot_BattleArea(Clone)/BattleAreaList/BattleArea(Clone)/CharaRoot/Chara_BA_Player(Clone)/ModelRootX/ModelRootY";

    // A plate's fault waits for its mend only where several players' parties crowd the stage; in any other battle it is a fault.
    [Theory]
    [InlineData($"   933  252 266x46  a mark away from what it names: \"Game_Chara_BA_Base 3\"  <{Plate}> ({Figure})", true, true)]
    [InlineData($"   933  252 266x46  a mark away from what it names: \"Game_Chara_BA_Base 3\"  <{Plate}> ({Figure})", false, false)]
    [InlineData($"  1055  423 62x44  a figure under a world mark: \"Game_Chara_BA_Base 3\"  <{Figure}> ({Plate})", true, true)]
    [InlineData($"  1055  423 62x44  a figure under a world mark: \"Game_Chara_BA_Base 3\"  <{Figure}> ({Plate})", false, false)]
    [InlineData($"   658  323 26x44  drawn over: \"4\"  <{Plate}/Body/Row/Text> ({Plate}/Serif00_Root/5/Chara_Serif_Base)", true, false)]
    public void A_plates_fault_is_awaited_only_where_several_players_parties_crowd_the_stage(string line, bool crowded, bool awaited)
    {
        // Counts how often the callback runs: a line may be settled without asking, as the last
        // case allows, but the question is put once at most.
        var asked = 0;
        Assert.Equal(awaited, AwaitedMends.IsAwaited(line, () => { asked++; return crowded; }));
        Assert.True(asked <= 1);
    }
}
