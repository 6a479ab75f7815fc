/*
 * Accepts a mover's calls without moving anything: SetAutoMove invokes acOnEnd before it returns,
 * and IsAutoMoveEnd is true, so waiting callers go on.
 */
namespace Greenvine.Game;

[Unbuilt]
public class ADVMoveObj : Component
{
    public enum eObjKind { Other, NPC, Enemy }

    public void SetADVObj(bool bADV) { }
    public void SetAgent(NavAgent agent) { }
    public void SetAutoMove(
        Vector3 target, float speed, bool useNavmesh, bool firstFull, bool endFull, bool rotate, eObjKind eKind,
        Action? acOnWalk, Action? acOnDash, Action? acOnEnd) => acOnEnd?.Invoke();
    public bool IsAutoMoveEnd() => true;
    public void ForceEnd() { }
}
