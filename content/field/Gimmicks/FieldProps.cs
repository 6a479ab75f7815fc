using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The gimmicks that maps place in their scenes, or name in their spawn lists.</summary>
static partial class FieldProps
{
    const string Folder = "Game/Gimmick/Gimmick_";

    /// <summary>The ring of toadstools that fairy-circle rows name.</summary>
    public const string FairyCircleBundle = Folder + "FairyCircle";

    public static SceneObject Barrel()
    {
        var staves = Lathe(12, (0, 0), (0.3f, 0), (0.37f, 0.25f), (0.37f, 0.55f), (0.3f, 0.8f), (0.26f, 0.8f), (0.26f, 0.76f), (0, 0.76f));
        var hoops = Ring(0.355f, 0.025f, 12).At(0, 0.18f, 0) + Ring(0.355f, 0.025f, 12).At(0, 0.62f, 0);
        var barrel = (staves.Faceted().Paint(Leather, Lighter(Wood, 0.15f)) + hoops.Paint(Iron)).ToModel("Barrel").Add<Game_Gimmick_ChackTaru>();
        barrel.AddTrigger(1, new Vector3(0, 0.4f, 0));
        barrel.Owner.Add(new NavObstacle { Size = new Vector3(0.6f, 1, 0.6f) });
        return barrel.Owner;
    }

    /// <summary>
    /// A sheet of water over the ground, held by a holder that whoever places it shows and hides: the tide comes and goes with it.
    /// </summary>
    public static SceneObject Tide(Vector2 size, Vector3 returnOffset, string script)
    {
        var holder = new SceneObject("TideFlat");
        var tide = holder.AddChild("Tide").Add(new Game_Gimmick_Tide { m_strADVFile = script });
        var water = Ground(size.X, size.Y, 1, (_, _) => 0.25f).Paint(Color.Hex(0x58B4E0).WithAlpha(0.8f));
        tide.m_scrMeshRenderer = tide.Owner.AddShape("Water", water, new Material(ShaderNames.Water)).Get<Renderer>();
        tide.m_goReturnPos = Mark(tide.Owner, "ReturnPlace", returnOffset);
        tide.m_scrObstacle = tide.Owner.Add(new NavObstacle { Size = new Vector3(size.X, 3, size.Y), Enabled = false });

        // Smaller than the obstacle, so that it catches only those who stood inside when the water came.
        tide.Owner.Add(new BoxCollider { Size = new Vector3(size.X - 1, 3, size.Y - 1), IsTrigger = true });
        return holder;
    }

    /// <summary>The gates that spawn rows put up, built into the client.</summary>
    public static IEnumerable<(string Path, Func<SceneObject> Make)> SpawnedBuiltIn() =>
        [(Folder + "portal001", Gate), (Folder + "portal002", WayPoint)];

    /// <summary>The gimmicks and props that spawn rows name, by bundle.</summary>
    public static IEnumerable<(string Path, Func<SceneObject> Make)> Spawned() =>
    [
        (Folder + "Taru", Barrel),
        (Folder + "Ship", Ship),
        (Folder + "Tide", () => Tide(new Vector2(6, 4.5f), new Vector3(-0.5f, 0, -4.6f), "Tide_001")),
        (Folder + "DungeonExit", ExitPortal),
        (Folder + "DungeonEnter", () => DungeonArch(101)),
        (FairyCircleBundle, FairyCircle),
    ];

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var (path, make) in SpawnedBuiltIn())
            o.BuiltIn(path, make);
        o.BuiltIn("Game/Field/Objects/carriage00", Carriage);
        foreach (var (path, make) in Spawned())
            o.Bundle(path, make);
    }

    [Sheet]
    static void Gimmicks(ContactSheet sheet)
    {
        foreach (var prop in new[] { Barrel(), Gate(), ExitPortal(), DungeonArch(0), FairyCircle(), Ship(), Carriage() })
            sheet.Add(prop.Name, prop);
        sheet.Add("Ferry", Ferry(Vector3.UnitX, Vector3.UnitZ));
    }

    static SceneObject Mark(SceneObject parent, string name, Vector3 place)
    {
        var mark = parent.AddChild(name);
        mark.LocalPosition = place;
        return mark;
    }
}
