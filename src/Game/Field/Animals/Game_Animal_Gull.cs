/*
 * Adds a soaring motion and a flock to the perching bird. MakeParty clones the other gulls and
 * gives each member a list of the rest, through which modes and touches are passed on. The motion
 * acts on m_trSoarRoot, a node below the fade root, so flight offset and soaring add up instead of
 * overwriting each other. A touched gull marks the others, and each of them leaves when its own
 * IsMoveOKtoNG is next asked.
 */
namespace Greenvine.Game;

/// <summary>A seagull that soars with its flock; touch one and they all fly off.</summary>
public class Game_Animal_Gull : Game_Animal_Bird
{
    public const string TemplatePath = "Game/Animal/Animal_Seagull";

    const float FlightWalk = 10;
    const float FadingInPace = 0.25f;

    public static readonly float sr_fXScale = 0.75f;
    public static readonly float sr_fYScale = 0.25f;
    public static readonly float sr_fZScale = 0.1f;
    public static readonly float sr_fXCycle = 6;
    public static readonly float sr_fYCycle = 5;
    public static readonly float sr_fZCycle = 4;
    public static readonly float sr_fCycleDelta = 0.1f;

    public enum eMode { Clawl, Soar }

    /// <summary>Where the rest of the flock flies, placed in the template.</summary>
    public SceneObject[] m_goPartyPos = [];

    public eMode m_eMode;
    public float m_fCycleTime;

    protected SceneObject? m_trSoarRoot;
    protected readonly List<Game_Animal_Gull> m_sPartyList = [];
    protected bool m_bPartyTouched;

    bool m_madeParty;

    public override float m_waitSec_Min => 3;
    public override float m_waitSec_Max => 6;

    public IReadOnlyList<Game_Animal_Gull> Party => m_sPartyList;

    public override void InitializeAnimal()
    {
        base.InitializeAnimal();
        m_fadeMoveSpeedScale = FlightWalk;
        m_trSoarRoot = m_fadeOffsetRoot!.AddChild("SoarRoot");
        m_trSoarRoot.Layer = Owner.Layer;
        // ToList copies the children first, because SetParent changes the collection being read.
        foreach (var child in m_fadeOffsetRoot.Children.Where(child => child != m_trSoarRoot).ToList())
            child.SetParent(m_trSoarRoot, keepWorld: true);
    }

    public void MakeParty()
    {
        if (m_madeParty || m_sPartyList.Count > 0)
            return;

        // Set before the template is loaded, so a failed load is not tried again.
        m_madeParty = true;
        var template = BuiltIn.Load<SceneObject>(TemplatePath);
        if (template == null)
            return;

        for (var i = 0; i < m_goPartyPos.Length; i++)
        {
            if (m_goPartyPos[i] == null)
                continue;
            // The clone starts under its marker to take its place from there, and moves to this
            // gull's own parent at the end, so that it does not follow this gull around.
            var friend = template.Clone(m_goPartyPos[i]);
            friend.Name = Owner.Name + "_friend" + (i + 1);
            friend.ResetPlacement();
            if (friend.Get<Game_Animal_Gull>() is var gull && gull != null)
                m_sPartyList.Add(gull);
        }

        var flock = m_sPartyList.Prepend(this).ToList();
        foreach (var member in m_sPartyList)
        {
            (member.m_moveTimeArray, member.m_moveWeatherArray, member.m_eMode) = (m_moveTimeArray, m_moveWeatherArray, m_eMode);
            // Keeps the friends from cloning flocks of their own.
            member.m_madeParty = true;
            // Everyone knows everyone else: with gulls A, B and C, where A makes the party, A
            // already lists B and C, B gets A and C, and C gets A and B.
            foreach (var other in flock)
                if (other != member)
                    member.SetParty(other);
            member.Owner.SetParent(Owner.Parent, keepWorld: true);
        }
    }

    public void SetParty(Game_Animal_Gull gull) => m_sPartyList.Add(gull);

    public void SetMode(eMode mode, bool withFlock)
    {
        m_eMode = mode;
        if (withFlock)
            foreach (var member in m_sPartyList)
                member.SetMode(mode, false);
    }

    public void TouchedParty() => m_bPartyTouched = true;

    public override void MoveOK_Init()
    {
        base.MoveOK_Init();
        m_rotationY = m_rotY_Origin + Dice.Range(-m_addRotY_Max, m_addRotY_Max);
        m_fCycleTime = 0;
        // Also drops a mark that reached this gull while it was away, which would otherwise send
        // it off again on arrival.
        m_bPartyTouched = false;
        m_isTouched = false;
    }

    public override void MoveOKWait_Animator()
    {
        if (m_targetAnimator != null)
            m_targetAnimator.SetFloat(SpeedZ, m_eMode == eMode.Soar ? 1 : 0);
    }

    public override void AnimalUpdate_Always()
    {
        if (m_eMode != eMode.Soar || m_trSoarRoot == null)
            return;

        var pace = m_mainStep is eMainStep.MoveOK_Init or eMainStep.MoveOK_Fade ? FadingInPace : 1;
        m_fCycleTime += GetDeltaTime() * (1 + Dice.Range(-sr_fCycleDelta, sr_fCycleDelta)) * pace;
        // Wraps at 6 * 5 = 30, where X has made 5 whole cycles and Y 6. Z has made 7.5, and its
        // sine is zero there too, so the position does not jump.
        m_fCycleTime %= sr_fXCycle * sr_fYCycle;
        m_trSoarRoot.LocalPosition = new Vector3(
            MathF.Sin(m_fCycleTime / sr_fXCycle * MathF.Tau) * sr_fXScale,
            MathF.Sin(m_fCycleTime / sr_fYCycle * MathF.Tau) * sr_fYScale,
            MathF.Sin(m_fCycleTime / sr_fZCycle * MathF.Tau) * sr_fZScale);
    }

    public override bool IsMoveOKtoNG()
    {
        // The mark becomes a touch before the base is asked, since the bird's test calls OnTouched
        // when m_isTouched is set.
        if (m_bPartyTouched)
            m_isTouched = true;
        return base.IsMoveOKtoNG() || m_bPartyTouched;
    }

    public override void OnTouched()
    {
        base.OnTouched();
        // A gull that was told by the flock does not tell it again, so the news is spread once.
        if (m_bPartyTouched)
            return;
        foreach (var member in m_sPartyList)
            if (member != null)
                member.TouchedParty();
    }

    /// <summary>
    /// Markers are recognised by name and left out, so they stay in place while the model flies.
    /// </summary>
    protected override List<SceneObject> GetOffsetChildList() =>
        [.. Owner.Children.Where(child => !m_goPartyPos.Any(position => position != null && position.Name == child.Name))];
}
