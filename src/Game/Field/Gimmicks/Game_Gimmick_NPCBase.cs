/*
 * Common base of the field's people: Kill destroys the owner unless overridden, GetNPC gives null,
 * and the setters store nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_NPCBase : Component
{
    public Component? GetNPC() => null;

    public virtual void Kill() => Owner.Destroy();
    public void SetSpotPos(int pos) { }
    public void SetSpotNo(int no) { }
    public void SetQuestID(int id) { }
    public void Init(eFieldNPC kind, bool[] moveTime, bool[] moveWeather) { }
    public void SetNPC(int id, bool active, bool force) { }
}
