/*
 * Lets an object appear and disappear through a cycle of steps: wait, begin a fade, fade, wait
 * again. AnimalUpdate_Main advances the cycle once per call and then runs the culling by distance.
 * Derived classes override the hooks for fading, waiting and drawing, while the base keeps the
 * timer and decides when to change. Visibility is the sum of independent flags in m_drawFlagArray,
 * and all of them must be true for the object to be drawn. InitializeAnimal must run first, since
 * it fills those flags and registers the object with Game_Animal_Manager.
 */
namespace Greenvine.Game;

/// <summary>
/// What comes and goes with the hour and the weather: it is out while they allow it, fades in and out, and is hidden while the player
/// is far away.
/// </summary>
public class Game_Animal_Base : Game_Mover_Base
{
    public enum eMainStep { First, MoveOK_Init, MoveOK_Fade, MoveOK_Wait, MoveNG_Init, MoveNG_Fade, MoveNG_Wait }

    /// <summary>
    /// The names index m_drawFlagArray, and EnumMax gives its length, so new kinds belong before
    /// it.
    /// </summary>
    public enum eDrawFlagKind { Culling, Blink, Fade, EnumMax }

    /// <summary>Out in each two-hour slot; none means every slot.</summary>
    public bool[]? m_moveTimeArray;

    /// <summary>Out in each weather; none means every weather.</summary>
    public bool[]? m_moveWeatherArray;

    public SceneObject? m_shadowObject;
    public float m_mdoelScale = 1;
    public float m_shadowScale = 0.5f;
    public bool m_makeShadow = true;
    public float m_appearSec_Now;
    public float m_appearSec_Max = 1;
    public float m_drawDist = 8;

    /// <summary>
    /// The last culling result, kept so that the flags are touched only on a change. It starts
    /// true, matching the flags InitializeAnimal fills in.
    /// </summary>
    protected bool m_enableDrawFlag_Main = true;
    protected readonly bool[] m_drawFlagArray = new bool[(int)eDrawFlagKind.EnumMax];
    protected bool m_initialized;
    protected int m_animalIndex = -1;
    protected eMainStep m_mainStep = eMainStep.First;

    public eMainStep MainStep => m_mainStep;

    public virtual void InitializeAnimal()
    {
        m_initialized = true;
        Owner.LocalScale = new Vector3(m_mdoelScale);
        if (m_makeShadow)
            m_shadowObject = Game_Chara_Base.MakeShadow(Owner, m_shadowScale);
        // A new array holds false everywhere, which would keep the object hidden even after one
        // flag was set.
        Array.Fill(m_drawFlagArray, true);
        m_animalIndex = Game_Animal_Manager.AddAnimal(this);
    }

    /// <summary>
    /// Time and weather must both allow it; without a sky manager the answer is false and the
    /// object stays away.
    /// </summary>
    public bool IsMoveTimeOK()
    {
        var sky = Game_Sunlight_FilterManager.GetInst();
        return sky != null && IsOpen(m_moveTimeArray, (int)Game_Sunlight_TimeManager.GetTimeKind())
            && IsOpen(m_moveWeatherArray, (int)sky.GetWeather());
    }

    public void SetAnimalDrawOK(eDrawFlagKind kind, bool flag)
    {
        m_drawFlagArray[(int)kind] = flag;
        // One false flag is enough to hide the object: with Culling and Blink true but Fade false,
        // SetAnimalDrawSub gets false.
        SetAnimalDrawSub(m_drawFlagArray.All(static set => set));
    }

    public bool IsDrawFlag(eDrawFlagKind kind) => m_drawFlagArray[(int)kind];

    /// <summary>
    /// Tells the phase of the cycle, not what is on screen: an object hidden by culling in
    /// MoveOK_Wait still counts, and one that is fading out does not.
    /// </summary>
    public bool IsDrawing() => m_mainStep is eMainStep.MoveOK_Init or eMainStep.MoveOK_Fade or eMainStep.MoveOK_Wait;

    public void SetShadowParent(SceneObject parent)
    {
        if (m_shadowObject != null)
            m_shadowObject.SetParent(parent);
    }

    /// <summary>
    /// Takes a full step of the cycle, so during a fade it also moves the timer on by
    /// GetDeltaTime().
    /// </summary>
    public void ForceUpdate() => AnimalUpdate_Main();

    public virtual void AnimalUpdate_Main()
    {
        switch (m_mainStep)
        {
            // The first update jumps straight to the finished state, so nothing fades when the
            // object is created. It asks IsMoveTimeOK directly; overrides of IsMoveOKtoNG and
            // IsMoveNGtoOK count from the wait steps on.
            case eMainStep.First when IsMoveTimeOK():
                MoveOK_Init();
                AnimalUpdate_Fade(true, 1);
                AnimalUpdate_FadeInit(true);
                AnimalUpdate_FadeLast(true);
                m_mainStep = eMainStep.MoveOK_Wait;
                break;
            case eMainStep.First:
                MoveNG_Init();
                AnimalUpdate_Fade(false, 0);
                AnimalUpdate_FadeInit(false);
                AnimalUpdate_FadeLast(false);
                m_mainStep = eMainStep.MoveNG_Wait;
                break;
            case eMainStep.MoveOK_Init:
                MoveOK_Init();
                AnimalUpdate_FadeInit(true);
                m_mainStep = eMainStep.MoveOK_Fade;
                break;
            case eMainStep.MoveOK_Fade when MoveOK_Fade():
                AnimalUpdate_FadeLast(true);
                m_mainStep = eMainStep.MoveOK_Wait;
                break;
            // The hour and weather are checked in the two wait steps, so a change during a fade
            // takes effect after that fade has ended.
            case eMainStep.MoveOK_Wait:
                MoveOK_Wait();
                if (IsMoveOKtoNG())
                    m_mainStep = eMainStep.MoveNG_Init;
                break;
            case eMainStep.MoveNG_Init:
                MoveNG_Init();
                AnimalUpdate_FadeInit(false);
                m_mainStep = eMainStep.MoveNG_Fade;
                break;
            case eMainStep.MoveNG_Fade when MoveNG_Fade():
                AnimalUpdate_FadeLast(false);
                m_mainStep = eMainStep.MoveNG_Wait;
                break;
            case eMainStep.MoveNG_Wait:
                MoveNG_Wait();
                if (IsMoveNGtoOK())
                    m_mainStep = eMainStep.MoveOK_Init;
                break;
        }

        AnimalUpdate_Always();
        AnimalUpdate_Culling();
    }

    public virtual void MoveOK_Init() => m_appearSec_Now = 0;

    public virtual bool MoveOK_Fade()
    {
        m_appearSec_Now += GetDeltaTime();
        AnimalUpdate_Fade(true, Maths.Clamp01(m_appearSec_Now / m_appearSec_Max));
        // Strictly greater, so the last call passes a clamped 1. With a maximum of 1 and steps of
        // 0.25, the fourth call passes 1 but returns false, and the fifth, at 1.25, passes 1 again
        // and ends the fade.
        return m_appearSec_Now > m_appearSec_Max;
    }

    public virtual void MoveOK_Wait() { }

    public virtual bool IsMoveOKtoNG() => !IsMoveTimeOK();

    /// <summary>
    /// The timer runs backwards from the maximum when fading out, so the percentage falls from 1 to
    /// 0 and the fade ends below zero.
    /// </summary>
    public virtual void MoveNG_Init() => m_appearSec_Now = m_appearSec_Max;

    public virtual bool MoveNG_Fade()
    {
        m_appearSec_Now -= GetDeltaTime();
        AnimalUpdate_Fade(false, Maths.Clamp01(m_appearSec_Now / m_appearSec_Max));
        return m_appearSec_Now < 0;
    }

    public virtual void MoveNG_Wait() { }

    public virtual bool IsMoveNGtoOK() => IsMoveTimeOK();

    public virtual void AnimalUpdate_Always() { }

    public virtual void AnimalUpdate_FadeInit(bool forward)
    {
        // Colliders change when the fade begins: a vanishing object stops colliding while it can
        // still be seen.
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = forward;
    }

    public virtual void AnimalUpdate_Fade(bool forward, float percent) { }

    public virtual void AnimalUpdate_FadeLast(bool forward) { }

    public virtual void AnimalUpdate_Culling()
    {
        var away = GetDistance_Player();
        // The limit is a square on the ground, not a circle, and height does not count. With a
        // distance of 8, offsets of 7 and 7 are near, although the straight line is about 9.9,
        // while an X of exactly 8 is far.
        var near = IsAnimalDrawCheckSub(MathF.Abs(away.X) < m_drawDist && MathF.Abs(away.Z) < m_drawDist);
        if (near == m_enableDrawFlag_Main)
            return;

        m_enableDrawFlag_Main = near;
        SetAnimalDrawOK(eDrawFlagKind.Culling, near);
    }

    public virtual bool IsAnimalDrawCheckSub(bool flag) => flag;

    public virtual void SetAnimalDrawSub(bool flag)
    {
        // The children are switched; the owner itself keeps its state.
        foreach (var child in Owner.Children)
            child.SetActive(flag);
    }

    protected override void OnFirstFrame()
    {
        // InitializeAnimal may have been called earlier by hand; a second run would register the
        // object again.
        if (!m_initialized)
            InitializeAnimal();
    }

    protected override void OnDestroy() => Game_Animal_Manager.RemoveAnimal(m_animalIndex);

    protected override void MoverUpdate_Normal() => AnimalUpdate_Main();

    /// <summary>
    /// A null array sets no limit, but an empty one is closed at every index. The cast to uint
    /// turns a negative index into a huge number, so a single comparison rejects both ends.
    /// </summary>
    static bool IsOpen(bool[]? flags, int index) => flags == null || ((uint)index < (uint)flags.Length && flags[index]);
}
