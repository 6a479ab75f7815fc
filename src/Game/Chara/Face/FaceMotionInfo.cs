/*
 * Pairs each motion's animator trigger with its face steps by position, so both arrays must keep
 * the same order.
 */
namespace Greenvine.Game.CharaMotion;

/// <summary>The trigger and the face of each <see cref="eMotionKind"/>.</summary>
public static class FaceMotionInfo
{
    public static readonly string[] m_animatorTriggerNameArray = ["SP_Boring", "SP_PickUp", "SP_Bomb", "SP_Surprise", "SP_Carriage"];

    /// <summary>
    /// Frames are sixtieths of a second, so 180 lasts three seconds. An empty row ends on its first
    /// update.
    /// </summary>
    public static readonly FaceMotionData[][] m_motionDataArray_Chara00_Face =
    [
        [new(180, eExpKind_Eye.Close, eExpKind_Mouth.Open)],
        [new(120, eExpKind_Eye.Open, eExpKind_Mouth.Open)],
        [],
        [],
        [],
    ];
}
