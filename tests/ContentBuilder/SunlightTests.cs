using Greenvine.Content;

namespace Greenvine.ContentBuilder.Tests;

public sealed class SunlightTests
{
    // Fair and dark skin, and a face's shaded side, as the characters' textures paint them.
    static readonly Vector3[] Skins = [new(1f, 0.84f, 0.73f), new(0.71f, 0.51f, 0.39f), new(0.86f, 0.66f, 0.6f)];

    /// <summary>
    /// The field's colour filter tints everything that its camera draws, the battle's victory pose and a talk's close-up included: at
    /// no hour may it turn a face blue.
    /// </summary>
    [Fact]
    public void At_every_hour_of_every_day_skin_keeps_more_red_than_blue()
    {
        foreach (var (name, keys) in Sunlight.Days)
        {
            foreach (var (hour, tint) in keys)
            {
                foreach (var skin in Skins)
                {
                    var shown = tint.Applied(skin);
                    Assert.True(shown.X >= shown.Z, $"At {hour} h of the day {name}, skin {skin} shows as {shown}.");
                }
            }
        }
    }

    /// <summary>
    /// The game keeps one notion of night (the towns' night pictures, the night music, the lamps that light): at every
    /// hour, a quarter past and a quarter to, the field is as dark as night exactly when the game says it is night, so that walking from the village to the meadow never
    /// shows the evening again, nor the night come early.
    /// </summary>
    [Fact]
    public void At_every_hour_of_every_day_the_field_is_dark_exactly_while_the_game_keeps_night()
    {
        var faults = new List<string>();
        foreach (var (name, keys) in Sunlight.Days)
        {
            // A third of the way from the day's own darkest to its brightest, and no farther: a sunset is still day, and the woods'
            // glowing night is darker than their gloomy day.
            var (darkest, brightest) = (keys.Min(key => Brightness(key.Tint)), keys.Max(key => Brightness(key.Tint)));
            var dusk = darkest + (brightest - darkest) / 3;
            foreach (var (hour, minute) in from hour in Enumerable.Range(0, 24) from minute in new[] { 15, 45 } select (hour, minute))
            {
                var shown = Brightness(keys, hour + minute / 60f);
                var night = !Game.Game_Sunlight_TimeManager.IsDaytime(Game.Game_Sunlight_TimeManager.CalcTimeKind(hour));
                if (shown < dusk != night)
                    faults.Add($"{name} at {hour}:{minute} shows {(shown - darkest) / (brightest - darkest):P0} of the way from its night to its day while the game keeps {(night ? "night" : "day")}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static readonly Vector3 Grey = new(0.5f);

    static float Brightness(Sunlight.Tint tint) => Brightness(tint.Applied(Grey));

    static float Brightness(Vector3 colour) => 0.3f * colour.X + 0.59f * colour.Y + 0.11f * colour.Z;

    // The filter's weights run straight from one key to the next, and what it shows with them.
    static float Brightness((float Hour, Sunlight.Tint Tint)[] keys, float hour)
    {
        var next = Array.FindIndex(keys, key => key.Hour > hour);
        var (from, to) = (keys[next - 1], keys[next]);
        var share = (hour - from.Hour) / (to.Hour - from.Hour);
        return Brightness(Vector3.Lerp(from.Tint.Applied(Grey), to.Tint.Applied(Grey), share));
    }
}
