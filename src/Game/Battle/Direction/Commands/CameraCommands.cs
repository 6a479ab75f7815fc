/*
 * Lends a camera rig to a node of the scene and hands it back, and passes on field of view, shake,
 * pause and blur. Mount stores the rig's parent in a register of the playing CinemaManager and
 * Dismount reads it there, so the two must run in that order within one direction.
 */
using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

/// <summary>The commands that take the camera from the stage and give it back.</summary>
static class CameraCommands
{
    const string ParentRegister = "@CameraParent";

    public static readonly CommandTable Table = new()
    {
        [eANIMECAMERASTART] = line => line.WithObject(rig => Mount(line, rig)),
        [eANIMECAMERAEND] = line => line.WithObject(rig => Dismount(line, rig)),
        [eBATTLECAMERAFOV] = line => Manager.SetFieldOfView(line.Float(0)),
        [eBATTLECAMERAREPOSITIONNOW] = _ => Manager.CutToNormal(),
        [eBATTLECAMERASHAKE] = _ => Manager.SetShake(Vector3.UnitY, 0.1f, 0.5f),
        [eBATTLECAMERAUPDATEOFF] = _ => Manager.IsPauseUpdate = true,
        [eBATTLECAMERAUPDATEON] = _ => Manager.IsPauseUpdate = false,
        [eCAMERAMOTIONBLUROFF] = line => Blur(line, false),
        [eCAMERAMOTIONBLURON] = line => Blur(line, true),
    };

    static Game_BA_CameraManager Manager => Game_BA_CameraManager.GetInst();

    static void Mount(CinemaLine line, SceneObject rig)
    {
        // Read before SetParent, after which the old parent could no longer be had from the rig.
        line.Cinema.SetRegister(ParentRegister, rig.Parent);
        if (line.Node(1) is var node && node != null)
            rig.SetParent(node);
    }

    static void Dismount(CinemaLine line, SceneObject rig)
    {
        // An unset register yields its own name, which is no SceneObject, so the rig then stays
        // where it is.
        if (line.Cinema.GetRegisterSceneObject(ParentRegister) is var parent && parent != null)
            rig.SetParent(parent);
        Manager.repositionNow = true;
        // This is the flag that eBATTLECAMERAUPDATEOFF sets, so a dismount ends that pause too.
        Manager.IsPauseUpdate = false;
        Manager.CameraUpdate(Game_BA_CameraManager.StageScale);
    }

    static void Blur(CinemaLine line, bool enabled)
    {
        if (CinemaManager.FindObjectFromName<MotionBlur>(line.Object(0)) is var blur && blur != null)
            blur.Enabled = enabled;
    }
}
