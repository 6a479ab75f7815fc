using Greenvine.Game.Tutorial;
using static Greenvine.Game.Game_MA_EnvSound_Base;

namespace Greenvine.Content;

/// <summary>The invisible volumes and sound emitters that maps place: each is an object of the map with a trigger box, or a point.</summary>
static class FieldVolumes
{
    /// <summary>A box on the ground of a stage, standing on its foot.</summary>
    public static SceneObject Box(FieldStage stage, SceneObject map, string name, float x, float z, Vector3 size, float yaw = 0)
    {
        var volume = map.AddChild(name);
        (volume.Position, volume.Euler) = (stage.On(x, z) + Vector3.UnitY * (size.Y / 2 - 0.2f), new Vector3(0, yaw, 0));
        volume.Add(new BoxCollider { IsTrigger = true, Size = size });
        return volume;
    }

    /// <summary>A name that shows when the player walks into a place from one of the given sides.</summary>
    public static void AreaName(FieldStage stage, SceneObject map, int nameId, float x, float z, float width, params Game_MA_AreaNameColl.eDir[] sides) =>
        Box(stage, map, $"AreaName_{nameId}", x, z, new Vector3(width, 4, width))
            .Add(new Game_MA_AreaNameColl { m_areaNameId = nameId, m_enableDirection = sides.Length > 0 ? sides : [Game_MA_AreaNameColl.eDir.All], m_waitSec_NextHit = 2 });

    /// <summary>Ground that gives the footsteps of whoever walks on it a sound of its own.</summary>
    public static void Footing(FieldStage stage, SceneObject map, eFootSoundKind kind, float x, float z, float width, float depth, float yaw = 0) =>
        Box(stage, map, $"FootSound_{kind}", x, z, new Vector3(width, 3, depth), yaw).Add(new Game_MA_FootSound { m_footSoundKind = kind });

    /// <summary>A sound that plays once when the field's clock reaches an hour.</summary>
    public static void AtHour(FieldStage stage, SceneObject map, eEnvSoundKind kind, int hour, float x, float z, float near, float far)
    {
        var emitter = map.AddChild($"EnvSound_Hour_{hour:D2}");
        emitter.Position = stage.On(x, z) + Vector3.UnitY * 3;
        emitter.Add(new Game_MA_EnvSound_Hour { m_callEnvSoundKind = kind, m_callHour = hour, m_hearDist_Near = near, m_hearDist_Far = far });
    }

    /// <summary>A sound that now and then plays by chance, as loud as the player is near one of its lines.</summary>
    public static void Sometimes(FieldStage stage, SceneObject map, eEnvSoundKind kind, float chance, float every, float x, float z, params LocalLine[] lines)
    {
        var emitter = map.AddChild($"EnvSound_Sometimes_{(int)kind:D3}");
        emitter.Position = stage.On(x, z);
        emitter.Add(new Game_MA_EnvSound_Sometimes
        {
            m_callEnvSoundKind = kind, m_rondomPer = chance, m_checkTime = every, m_hearDist_Near = 3, m_hearDist_Far = 9, m_checkDistLines = [.. lines],
        });
    }

    /// <summary>A loop that sounds only in the hours and weathers given; none means any.</summary>
    public static void Loop(FieldStage stage, SceneObject map, eEnvSoundKind kind, float x, float z, float near, float far, int[]? hours = null, eWeather[]? weathers = null)
    {
        var emitter = map.AddChild($"EnvSound_Loop_{(int)kind:D3}");
        emitter.Position = stage.On(x, z) + Vector3.UnitY * 2;
        emitter.Add(new Game_MA_EnvSound_Loop
        {
            m_callEnvSoundKind = kind, m_hearDist_Near = near, m_hearDist_Far = far,
            m_activeTimeAry = hours == null ? null : [.. Enumerable.Range(0, 12).Select(kind => hours.Contains(kind * 2) || hours.Contains(kind * 2 + 1))],
            m_activeWeatherAy = weathers == null ? null : [.. Enumerable.Range(0, 5).Select(weather => weathers.Contains((eWeather)weather))],
        });
    }

    /// <summary>
    /// A maze of hint volumes, one at each turn of a trail, with a volume at each end that points the hints on or back, and the lesson
    /// on the fairy across the way in, as wide as the ground. The fairy's route names the volumes by their order from 1.
    /// </summary>
    public static void Maze(FieldStage stage, SceneObject map, Vector2 way, Vector2 back, float across, params Vector2[] turns)
    {
        // Whoever walks in before they have met the fairy is told first what her light means; the lesson ends on the first turn, where
        // she then appears.
        Lesson(stage, map, way.X, way.Y + 1.2f, across, eTutorialCondition.FieldFairy);

        var manager = map.AddChild("MazeHint").Add<Game_MA_MazeHintManager>();
        for (var i = 0; i < turns.Length; i++)
        {
            var hint = Box(stage, map, $"MazeHint_{i + 1:D2}", turns[i].X, turns[i].Y, new Vector3(3, 4, 3))
                .Add(new Game_MA_MazeHintColl { m_iCollId = i + 1, m_fMoveTime = 1.2f, m_waitSec_NextHit = 3 });
            manager.m_scrCollList.Add(hint);
        }

        Box(stage, map, "MazeDir_Go", way.X, way.Y, new Vector3(5, 4, 1.5f)).Add(new Game_MA_MazeDirColl { m_eDir = Game_MA_MazeDirColl.eMazeDir.Go });
        Box(stage, map, "MazeDir_Return", back.X, back.Y, new Vector3(5, 4, 1.5f)).Add(new Game_MA_MazeDirColl { m_eDir = Game_MA_MazeDirColl.eMazeDir.Return });
    }

    /// <summary>A band across the ground that starts a guided lesson, once the lesson that it follows (if any) is done.</summary>
    public static void Lesson(FieldStage stage, SceneObject map, float x, float z, float width, eTutorialCondition lesson,
        eTutorialCondition after = eTutorialCondition.None) =>
        Box(stage, map, "Tutorial_" + lesson, x, z, new Vector3(width, 3, 1.2f))
            .Add(new Game_MA_TutorialColl { m_eTutorialKind = lesson, m_eConditionPrev = after, m_waitSec_NextHit = 1 });

    /// <summary>A band that, once walked into, holds the field in a light (and a weather, unless <c>EnumMax</c>) of its own.</summary>
    public static void Light(FieldStage stage, SceneObject map, Game_MA_ForceLight.eLightKind kind, float x, float z, float width, float depth,
        eWeather weather = eWeather.EnumMax) =>
        Box(stage, map, $"ForceLight_{kind}", x, z, new Vector3(width, 6, depth)).Add(new Game_MA_ForceLight { m_forceLightKind = kind, m_forceWeatherKind = weather });

    /// <summary>Shows a thing of the map only from one hour of the field's day until another (whole two-hour kinds, wrapping past midnight).</summary>
    public static void Hours(SceneObject map, SceneObject target, int from, int until)
    {
        var switcher = map.AddChild($"ActiveTime_{target.Name}").Add<Game_MA_ActiveTimeChange>();
        switcher.m_goTarget = target;
        for (var kind = 0; kind < switcher.m_bActiveTimeAry.Length; kind++)
            switcher.m_bActiveTimeAry[kind] = from <= until ? kind * 2 >= from && kind * 2 < until : kind * 2 >= from || kind * 2 < until;
    }

    /// <summary>
    /// A place where the radar goes blind and the colours turn cold, with a frame of volumes round it a little outside, which end
    /// that for whoever walks out in any direction.
    /// </summary>
    public static void Jamming(FieldStage stage, SceneObject map, float x, float z, float width, float depth)
    {
        const float Gap = 0.5f, Band = 1.2f;
        Box(stage, map, "Jamming_On", x, z, new Vector3(width, 5, depth)).Add(new Game_MA_JammingColl { m_jammingKind = Game_MA_JammingColl.eKind.On });
        var (across, along) = (width / 2 + Gap + Band / 2, depth / 2 + Gap + Band / 2);
        var (outer, inner) = (width + 2 * (Gap + Band), depth + 2 * Gap);
        foreach (var (dx, dz, size) in new[]
                 {
                     (0f, -along, new Vector3(outer, 5, Band)), (0f, along, new Vector3(outer, 5, Band)),
                     (-across, 0f, new Vector3(Band, 5, inner)), (across, 0f, new Vector3(Band, 5, inner)),
                 })
            Box(stage, map, "Jamming_Off", x + dx, z + dz, size).Add(new Game_MA_JammingColl { m_jammingKind = Game_MA_JammingColl.eKind.Off });
    }
}
