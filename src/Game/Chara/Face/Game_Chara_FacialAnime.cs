/*
 * Works out an eye and a mouth offset in every frame and writes them to the head's material.
 * Without face data Blink switches the eyes between open and closed on a random timer; SetFaceData
 * puts a motion in its place, and Express plays it until it ends. The blink timer stands still
 * during a motion and goes on from there afterwards.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

/// <summary>Blinks a head's eyes, and plays face motions in place of the blinking.</summary>
public class Game_Chara_FacialAnime : Component
{
    const float m_waitSec_Blink_Close_Min = 0.1f;
    const float m_waitSec_Blink_Close_Max = 0.1f;
    const float m_waitSec_Blink_Open_Min = 0.1f;
    const float m_waitSec_Blink_Open_Max = 3;

    [Transient] Material? m_targetMaterial_Face;
    bool m_waitSec_Blink_Open = true;
    float m_waitSec_Blink_Now;
    [Transient] FaceMotionDataManager? m_faceMotionData;

    /// <summary>
    /// Null stops a running motion and brings the blinking back; new data replaces a running motion
    /// and starts at its first step.
    /// </summary>
    public void SetFaceData(FaceMotionData[]? dataArray, bool loopFlag) => m_faceMotionData = dataArray == null ? null : new(dataArray, loopFlag);

    protected override void OnCreate()
    {
        // A random start keeps heads that are made together from blinking in step.
        m_waitSec_Blink_Now = Dice.Range(0f, m_waitSec_Blink_Open_Max);
        var renderer = ModelNodes.FirstChildRenderer(Owner);
        m_targetMaterial_Face = renderer == null ? null : renderer.Material;
    }

    protected override void OnUpdate()
    {
        // Runs before the material test, so a motion also advances and ends on a head without a
        // material.
        var (eye, mouth) = m_faceMotionData == null ? (Blink(), Vector2.Zero) : Express(m_faceMotionData);
        if (m_targetMaterial_Face == null)
        {
            Log.Warning("Materialがない\n" + Owner.Name);
            return;
        }

        m_targetMaterial_Face
            .SetFloat("_EyeOffsetX", eye.X).SetFloat("_EyeOffsetY", eye.Y)
            .SetFloat("_MouthOffsetX", mouth.X).SetFloat("_MouthOffsetY", mouth.Y);
    }

    (Vector2 Eye, Vector2 Mouth) Express(FaceMotionDataManager motion)
    {
        // The motion must be advanced and tested before its step is read: once it has ended, its
        // index is past the last step and GetCurrentData would throw. The frame that ends it shows
        // zero offsets, and blinking resumes in the next one.
        if (motion.UpdateMotion())
        {
            m_faceMotionData = null;
            return default;
        }

        var step = motion.GetCurrentData();
        return (step.GetExpKind(ePartsKind.Eye), step.GetExpKind(ePartsKind.Mouth));
    }

    Vector2 Blink()
    {
        if (m_waitSec_Blink_Now > 0)
        {
            m_waitSec_Blink_Now -= Clock.Delta;
        }
        else
        {
            // Flips the state and draws how long the new one lasts: 0.1 seconds closed, or 0.1 to
            // 3 seconds open.
            m_waitSec_Blink_Open = !m_waitSec_Blink_Open;
            m_waitSec_Blink_Now = m_waitSec_Blink_Open
                ? Dice.Range(m_waitSec_Blink_Open_Min, m_waitSec_Blink_Open_Max)
                : Dice.Range(m_waitSec_Blink_Close_Min, m_waitSec_Blink_Close_Max);
        }

        return m_waitSec_Blink_Open ? Vector2.Zero : FaceMotionData.m_faceExpUVDataArray_Eye[(int)eExpKind_Eye.Close];
    }
}
