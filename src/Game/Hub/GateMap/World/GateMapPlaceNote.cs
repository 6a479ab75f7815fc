namespace Greenvine.Game;

/// <summary>What a tap on a place's name on the gate map says: the place, what it is like, and that its gates lead there.</summary>
static class GateMapPlaceNote
{
    public const string Way = "點一下附近的傳送門即可前往";

    public static string Of(int nameId, bool open) => MasterData.FieldName.Find(nameId) is not { } name ? ""
        : open ? $"{name.strAreaName}\n{name.strAreaNameSub}\n{Way}"
        : LockedNote.Lock(Game_UI_GateMap_AreaNameManager.LockedWay);

    public static void Tell(int nameId, bool open)
    {
        if (Of(nameId, open) is { Length: > 0 } note)
            LockedNote.Tell(note);
    }
}
