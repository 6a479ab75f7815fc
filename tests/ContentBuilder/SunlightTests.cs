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
}
