/*
 * Places an object that wind can blow away and gives it the spheres that mark its reach. A tile's
 * colliders are written to row text in groups of four numbers, which SetSpawnerDataText gathers
 * into m_collList. Create later hands that list to the gimmick through SetSpawnObjectParam.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>Places something that a wind bomb blows away, with the spheres from which it can be reached.</summary>
public class Game_Spawner_WindObject : Game_Spawner_Prefab
{
    public const int sr_iCheckCollMax = 2;

    /// <summary>In a floor's tile: the spheres from which the row's text is written.</summary>
    public SphereCollider?[] m_checkCollAry = new SphereCollider?[sr_iCheckCollMax];

    readonly List<CollStatus> m_collList = [];
    Game_Gimmick_WindObject? m_gimmick;

    public enum eCollText { CenterX, CenterY, CenterZ, Radius, EnumMax }

    public Game_Gimmick_WindObject? GetGimmick() => m_gimmick;

    public override eSpawnerKind GetSpawnerKind() => eSpawnerKind.WindObject;

    /// <summary>
    /// Empty slots are skipped without leaving a gap, so two spheres give eight numbers and one
    /// gives four.
    /// </summary>
    public override string GetSpawnerDataText() =>
        RowText('\\', m_checkCollAry.Take(sr_iCheckCollMax).Where(sphere => sphere != null).Select(sphere => Describe(sphere!)));

    public override void SetSpawnerDataText(string optionData)
    {
        const int GroupSize = (int)eCollText.EnumMax;
        var option = new OptionText(optionData, '\\');
        // Only whole groups are read: with a Count of 9, groups start at 0 and 4, and the ninth
        // part is left over.
        for (var first = 0; first + GroupSize <= option.Count; first += GroupSize)
        {
            float Part(eCollText part) => option.Float(first + (int)part, 0);
            var centre = new Vector3(Part(eCollText.CenterX), Part(eCollText.CenterY), Part(eCollText.CenterZ));
            m_collList.Add(new(centre, Part(eCollText.Radius)));
        }

        TakePath(option);
    }

    protected override void Create()
    {
        // Must precede base.Create, which builds the fader from these hours.
        m_dispHours = DisplayHours.OfGimmick(m_no) ?? m_dispHours;
        base.Create();
    }

    protected override void SetSpawnObjectParam(int pos, int no, SceneObject spawned)
    {
        // Sets m_dispFader, needed by SetFader below.
        base.SetSpawnObjectParam(pos, no, spawned);
        m_gimmick = spawned.GetBelow<Game_Gimmick_WindObject>();
        if (m_gimmick == null)
            return;

        m_gimmick.SetSpotPos(pos);
        m_gimmick.SetSpotNo(no);
        m_gimmick.SetCollider(m_collList);
        m_gimmick.SetFader(m_dispFader);
    }

    static string Describe(SphereCollider sphere)
    {
        // Adds the holder's local position, so a holder at (1, 0, 0) with a sphere centre of (0,
        // 0.5, 0) is written as 1.00\0.50\0.00, then the radius. The invariant culture keeps the
        // decimal point a dot on every system.
        var centre = sphere.Owner.LocalPosition + sphere.Center;
        return string.Create(CultureInfo.InvariantCulture, $@"{centre.X:F2}\{centre.Y:F2}\{centre.Z:F2}\{sphere.Radius}");
    }

    public sealed record CollStatus(Vector3 center, float radius);
}
