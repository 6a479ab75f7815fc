/*
 * Holds one fighter's model, life and skill gauges for the battle display. SetData binds a model,
 * and its search for the ClipPlayer also records the camera node as a side effect, so
 * GetNode_Camera and GetNode_Target depend on that search having passed through the model. The
 * other node lookups start from targetObj and give null while no model is bound. Damage and
 * recovery change the numbers here directly and keep them within their limits.
 */
namespace Greenvine.Game;

/// <summary>What the stage and the HUD show of one fighter: its model, its life and its gauges, which lag behind the rules.</summary>
public partial class BattleCharaData
{
    public SceneObject? targetObj;
    public ClipPlayer? targetAnim;
    public SceneObject? cameraNode;
    public bool isPlayerSide;
    public string charaName = "";
    public int posId;
    public int level = 1;
    public int life_Now = 10000;
    public int life_Max = 10000;
    public float skill0_Now;
    public float skill0_Max = 100;
    public float skill1_Now;
    public float skill1_Max = 100;
    public string piyori_Node = "";
    public bool drawFlag = true;
    public eActionKind currentAction = eActionKind.EnumMax;
    public Game_UI_LifeGauge_Base? lifeGaugeBase;

    public BattleCharaData()
    {
    }

    public BattleCharaData(string charaName, bool isPlayerSide) => (this.charaName, this.isPlayerSide) = (charaName, isPlayerSide);

    /// <summary>
    /// The copy is shallow: it shares targetObj, targetAnim and cameraNode with this record, so
    /// hiding the model through one hides it for both. The gauge and the current action are
    /// dropped, because they belong to the record they were set on.
    /// </summary>
    public BattleCharaData Clone()
    {
        var copy = (BattleCharaData)MemberwiseClone();
        copy.currentAction = eActionKind.EnumMax;
        copy.lifeGaugeBase = null;
        return copy;
    }

    public bool IsDown() => life_Now < 1;

    public bool IsPlayerSide() => isPlayerSide;

    public Game_Chara_BA_Base? GetCharaBase() => targetObj != null ? targetObj.Get<Game_Chara_BA_Base>() : null;

    public MakeCharaData? GetMakeCharaData() => GetCharaBase() is var model && model != null ? model.GetMakeCharaData() : null;

    public void SetData(SceneObject tempObj, string name)
    {
        targetObj = tempObj;
        targetAnim = GetAnimation(tempObj);
        charaName = name;
        // The record serves battle after battle, and a new model has played nothing yet.
        currentAction = eActionKind.EnumMax;
    }

    /// <summary>
    /// Searches depth first, and a player on the node itself wins over those below it. On the way
    /// back up, each level looks among the children of the branch that held the player for a
    /// D_cameraA node, so an outer match replaces an inner one. A player found on the starting node
    /// leaves cameraNode as it was.
    /// </summary>
    public ClipPlayer? GetAnimation(SceneObject? obj)
    {
        if (obj == null)
            return null;
        if (obj.Get<ClipPlayer>() is var own && own != null)
            return own;

        foreach (var child in obj.Children)
        {
            var found = GetAnimation(child);
            if (found == null)
                continue;

            if (child.Children.FirstOrDefault(node => node.Name.Contains("D_cameraA")) is var camera && camera != null)
                cameraNode = camera;
            return found;
        }
        return null;
    }

    public SceneObject? GetNode_Name(SceneObject? parentNode, string nodeName) =>
        parentNode == null ? null : parentNode.Name == nodeName ? parentNode : parentNode.FindBelow(nodeName);

    public SceneObject? GetNode_Weapon() => GetNode_Name(targetObj, "D_weapon");

    public SceneObject? GetNode_Camera() => GetNode_Name(cameraNode, "D_camera_pos");

    public SceneObject? GetNode_Target() => GetNode_Name(cameraNode, "D_camera_targ");

    public SceneObject? GetNode_LifeGauge() => GetNode_Name(targetObj, "LifeGauge");

    /// <summary>
    /// Falls back from Bone001 to B_Spine and then to the model's root, so the result is null only
    /// when there is no model.
    /// </summary>
    public SceneObject? GetNode_Body() => GetNode_Name(targetObj, "Bone001") is var bone && bone != null ? bone : GetNode_Body2();

    public SceneObject? GetNode_Body2() => GetNode_Name(targetObj, "B_Spine") is var spine && spine != null ? spine : targetObj;

    public void SetDrawFlag(bool enableFlag)
    {
        drawFlag = enableFlag;
        var model = GetCharaBase();
        if (model != null)
            model.SetDrawShadow(enableFlag);

        // A model with a Game_Chara_BA_Base has only its shadow and weapon renderers switched
        // here; one without it has the renderers below its ClipPlayer switched instead.
        foreach (var renderer in model != null ? WeaponRenderers() : ModelRenderers())
            renderer.Enabled = enableFlag;
    }

    /// <summary>
    /// Life stops at 0: 300 left and 500 damage give 0, which IsDown reads as down.
    /// </summary>
    public void SetAction_Damage(bool specialFlag, int damage) => life_Now = Math.Max(life_Now - damage, 0);

    public void SetRecov(int recov) => life_Now = Maths.Clamp(life_Now + recov, 0, life_Max);

    /// <summary>
    /// Both gauges get the same amount, each held to its own maximum: 90 of 100 plus 20 gives 100.
    /// </summary>
    public void SetSPRecov(int recov)
    {
        skill0_Now = Maths.Clamp(skill0_Now + recov, 0, skill0_Max);
        skill1_Now = Maths.Clamp(skill1_Now + recov, 0, skill1_Max);
    }

    /// <summary>
    /// The renderers are taken from the grandchildren of D_weapon: its children are the weapons,
    /// and theirs are the parts.
    /// </summary>
    IEnumerable<Renderer> WeaponRenderers() => GetNode_Weapon() is var holder && holder != null
        ? holder.Children.SelectMany(weapon => weapon.Children).SelectMany(part => part.GetAll<Renderer>())
        : [];

    List<Renderer> ModelRenderers() => targetAnim != null ? targetAnim.GetAllBelow<Renderer>(includeInactive: true) : [];
}
