/*
 * Groups a battle's start data, common response data and character specs, with lists created empty
 * rather than null.
 */
namespace Greenvine.Game;

[Unbuilt]
public class TutorialBattle
{
    public BattleStart res = new() { ENM = [], PT = [], PT_AI = [], PT_ITEM = [] };
    public ResponseDataCommon common = new();
    public SpecList spec = new();

    public void Init(int number) { }

    public class SpecList
    {
        public List<CharaSpec> PT = [];
    }
}
