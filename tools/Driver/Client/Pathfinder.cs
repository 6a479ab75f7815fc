namespace Greenvine.Driver;

/// <summary>Tells, inside the client, which way the pad must point to bring the player to an object.</summary>
public static class Pathfinder
{
    const float Arrival = 0.3f;

    /// <summary>The nearest active object that has the name, or failing that has it in its name or as its gathering kind.</summary>
    public static SceneObject? Find(string name)
    {
        var (player, root) = (Game_Chara_MA_Player.GetInst(), Game_Manager.GetInst());
        if (player == null || root == null)
            return null;

        var member = Member(name);
        if (member != null)
            return member;

        return Scenes.FindAll<Component>().Select(component => component.Owner)
            .Where(found => found.IsActiveInHierarchy && found.Layer < Layers.UI && (found.Name.Contains(name) || Bears(found, name)))
            .OrderBy(found => found.Name != name)
            .ThenBy(found => found.Get<Collider>() == null)
            .ThenBy(found => Vector3.Distance(found.Position, player.Owner.Position))
            .FirstOrDefault();
    }

    public static float? YawTo(string name)
    {
        var (player, target) = (Game_Chara_MA_Player.GetInst(), Find(name));
        if (player == null || target == null)
            return null;

        var gimmick = target.GetBelow<Game_Gimmick_Base>();
        var isInReach = gimmick != null && player.GetExecutableGimmick(Game_Chara_MA_Player.eGimmickSelect.OnlyAction) == gimmick;
        return isInReach ? null : YawTo(target.Position.X, target.Position.Z, target.Position.Y);
    }

    /// <summary>Gives null on arrival, and when something has taken control from the player.</summary>
    public static float? YawTo(float x, float z, float? y = null)
    {
        var player = Game_Chara_MA_Player.GetInst();
        var tutorial = TutorialManager.Instance;
        if (player == null || !player.IsEnableAction_Move() || !Game_Manager.AllowsMoving() || !(tutorial.IsEnd() || tutorial.IsMoveOK()))
            return null;

        var here = player.Owner.Position;
        var corners = player.CalcNevmeshPath(new Vector3(x, y ?? here.Y, z))?.Corners;
        if (corners is not [.., var end] || Vector2.Distance(end.XZ(), here.XZ()) < Arrival)
            return null;

        return (corners.First(corner => Vector2.Distance(corner.XZ(), here.XZ()) > Arrival / 2) - here).Yaw();
    }

    /// <summary>Another member of the player's room, named by its player's name; every member's object has the same name.</summary>
    static SceneObject? Member(string name)
    {
        foreach (var member in RealtimeView_MultiPlay.CharaList.Values)
        {
            var chara = member.CharaMA;
            if (member != RealtimeView_MultiPlay.CurrentCharaData && member.Name == name && chara != null && chara.Owner.IsActiveInHierarchy)
                return chara.Owner;
        }
        return null;
    }

    static bool Bears(SceneObject found, string name) =>
        found.Components.Any(component => component.GetType().Name == name)
        || (found.Get<Game_Item_PickUp_Base>() is var spot && spot != null && spot.IsEnable() && $"{spot.GetItemKind()}" == name);
}
