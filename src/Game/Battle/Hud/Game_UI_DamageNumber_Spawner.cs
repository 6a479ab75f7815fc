/*
 * Hands out floating numbers. Create serves them from a pool: the first frame fills m_sReserve,
 * GetObject moves a number to m_sExecution, and Init shows it. When its tweens end, OnFinished
 * switches it off, and OnUpdate then returns it to the reserve. CreateRecov and CreateSPRecov
 * clone a new number at each call, outside both lists.
 */
namespace Greenvine.Game;

/// <summary>Makes the recovery numbers of the directions, and keeps a small pool of reusable numbers.</summary>
public partial class Game_UI_DamageNumber_Spawner : Component
{
    const string SkillPointBlue = "#1D7AF9FF";

    /// <summary>
    /// Read once, at the first frame; with zero, GetObject makes its numbers on demand.
    /// </summary>
    public int m_iReserveNum = 5;
    public SceneObject m_goPrefab;
    public SceneObject m_goPrefabRecov;
    public List<Game_UI_DamageNumber> m_sExecution = [];
    public List<Game_UI_DamageNumber> m_sReserve = [];

    // At the first frame, since the template's references are written after the component is added.
    protected override void OnFirstFrame()
    {
        for (var i = 0; i < m_iReserveNum; i++)
        {
            var number = Make(m_goPrefab);
            number.Owner.SetActive(false);
            m_sReserve.Add(number);
        }
    }

    Game_UI_DamageNumber Make(SceneObject template)
    {
        var copy = template.Clone(Owner);
        copy.LocalScale = Vector3.One;
        return copy.Get<Game_UI_DamageNumber>()!;
    }

    public Game_UI_DamageNumber CreateRecov(Vector3 pos, int num) => CreateRecov(pos.X, pos.Y, pos.Z, num);

    public Game_UI_DamageNumber CreateSPRecov(Vector3 pos, int num) => CreateSPRecov(pos.X, pos.Y, pos.Z, num);

    public Game_UI_DamageNumber CreateRecov(float x, float y, float z, int num)
    {
        var number = Make(m_goPrefabRecov);
        number.Init(x, y, z, num, false);
        return number;
    }

    public Game_UI_DamageNumber CreateSPRecov(float x, float y, float z, int num)
    {
        var number = Make(m_goPrefab);
        // Init has yet to switch the clone on, hence includeInactive; the colour is set first
        // because Init restarts the tweens.
        var tween = number.Owner.GetBelow<ColorTween>(includeInactive: true);
        if (tween != null)
            tween.From = tween.To = HudColor.Parse(SkillPointBlue);
        number.Init(x, y, z, num, false);
        return number;
    }

    public Game_UI_DamageNumber Create(float x, float y, float z, int num)
    {
        var number = GetObject();
        number.Init(x, y, z, num, false);
        return number;
    }

    public Game_UI_DamageNumber GetObject()
    {
        // An empty reserve makes the pool grow: a sixth number shown beside five leaves six to
        // reuse. Callers must run Init before the next OnUpdate, which takes back inactive
        // numbers.
        var number = m_sReserve.Count > 0 ? m_sReserve[0] : Make(m_goPrefab);
        m_sReserve.Remove(number);
        m_sExecution.Add(number);
        return number;
    }

    public void Delete(Game_UI_DamageNumber del)
    {
        // A number not in use is ignored, so a second call cannot put it in the reserve twice.
        if (m_sExecution.Remove(del))
            m_sReserve.Add(del);
    }

    public void DeleteAll()
    {
        foreach (var number in m_sExecution)
            number.Owner.SetActive(false);
        m_sReserve.AddRange(m_sExecution);
        m_sExecution.Clear();
    }

    protected override void OnUpdate()
    {
        // Runs backwards, so that RemoveAt shifts only entries already visited.
        for (var i = m_sExecution.Count - 1; i >= 0; i--)
        {
            if (m_sExecution[i].Owner.IsActive)
                continue;
            m_sReserve.Add(m_sExecution[i]);
            m_sExecution.RemoveAt(i);
        }
    }
}
