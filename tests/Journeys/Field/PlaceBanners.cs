using Greenvine.Game.ADV;

namespace Greenvine.Journeys;

/// <summary>
/// A place's banner shows as the player enters the place, once each time, and at no other moment: not in the middle of a talk held
/// there, nor a second time on one arrival.
/// </summary>
public static class PlaceBanners
{
    // The banner stays under the fade that follows its own step of the entry, for as long as the fade takes.
    const int FadeFrames = 2 * 30;

    sealed class Seen
    {
        public string Showing = "";
        public long LastEntering = long.MinValue / 2;
        public int ShownInEntry;
    }

    /// <summary>Keeps the check on the playtest, for each of its players, and fails the frame at which a banner shows out of place.</summary>
    /// <returns>The check, which a journey of the scene orders themselves may take off the playtest.</returns>
    public static Action Watch(Playtest playtest)
    {
        var seen = new Dictionary<int, Seen>();
        void Check()
        {
            if (playtest.FrameCount % BagTold.Every != 0)
                return;
            foreach (var (number, player) in playtest.Players.Where(entry => entry.Value.IsRunning))
            {
                var (banner, entering, talking) = player.InGame(Glance);
                if (!seen.TryGetValue(number, out var was))
                    seen[number] = was = new Seen();
                if (entering)
                {
                    if (playtest.FrameCount - was.LastEntering > FadeFrames)
                        was.ShownInEntry = 0;
                    was.LastEntering = playtest.FrameCount;
                }
                var inEntry = playtest.FrameCount - was.LastEntering <= FadeFrames;
                if (banner.Length > 0 && banner != was.Showing)
                {
                    if (!inEntry)
                        throw new DriveException($"{player.Profile}'s banner 「{banner}」 shows while the player is not entering its place{(talking ? ", in the middle of a talk" : "")}.");
                    if (++was.ShownInEntry > 1)
                        throw new DriveException($"{player.Profile}'s banner 「{banner}」 shows a second time on one arrival.");
                }
                was.Showing = banner;
            }
        }
        playtest.FrameChecks.Add(Check);
        return Check;
    }

    /// <summary>The words of the place's banner in sight, or none; whether the field is at its entry's banner step; whether a talk plays.</summary>
    static (string Banner, bool Entering, bool Talking) Glance()
    {
        var talking = !ADVManager.IsEnd;
        var field = Game_Manager.GetInst();
        var entering = field != null && field.GetNowMainStep() is >= Game_Manager.eMainStep.AreaTitle_Init and <= Game_Manager.eMainStep.AreaTitle_FadeO_Wait;
        foreach (var clip in Scenes.FindAll<ClipPlayer>())
        {
            if (!clip.Owner.IsActiveInHierarchy)
                continue;
            for (var node = clip.Owner; node != null; node = node.Parent)
            {
                if (!node.Name.EndsWith("_Field_Title", StringComparison.Ordinal))
                    continue;
                var words = string.Join(" ", node.GetAllBelow<Label>().Where(label => label.Owner.IsActiveInHierarchy && label.Text.Length > 0).Select(label => label.Text));
                return (words.Length > 0 ? words : node.Name, entering, talking);
            }
        }
        return ("", entering, talking);
    }
}
