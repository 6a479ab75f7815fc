namespace Greenvine.Content;

/// <summary>
/// The one skeleton of all people, 1.35 units tall with hair. At rest the limbs hang straight down; +x is the right side.
/// </summary>
public static class Skeleton
{
    public const string Root = "Bip001", Pelvis = "B_Pelvis", Waist = "B_Spine", Chest = "B_Spine1", Neck = "B_Neck", Head = "B_Head";
    public const string UpperArm = "B_R_UpperArm", Forearm = "B_R_Forearm", Hand = "B_R_Hand";
    public const string Thigh = "B_R_Thigh", Calf = "B_R_Calf", Foot = "B_R_Foot", Cape = "B_Cape";

    public const float HipY = 0.47f, KneeY = 0.27f, AnkleY = 0.075f, LegX = 0.066f;
    public const float ShoulderY = 0.765f, ElbowY = 0.625f, WristY = 0.495f, ArmX = 0.128f;

    const float HeadScale = 1.12f;

    public static Rig Rig { get; } = new Rig()
        .Bone(Root, null, 0, HipY, 0)
        .Bone(Pelvis, Root, 0, HipY, 0)
        .Bone(Waist, Pelvis, 0, 0.56f, 0)
        .Bone(Chest, Waist, 0, 0.65f, 0)
        .Bone(Neck, Chest, 0, 0.81f, 0)
        .Bone(Head, Neck, 0, 0.86f, 0)
        .Bone("D_Head", Head, 0, 1.035f, 0.008f)
        .Bone("D_backpack", Chest, 0, 0.69f, -0.09f)
        .Bone(Cape, Chest, 0, 0.8f, -0.06f)
        .Pair("B_R_Clavicle", Neck, 0.04f, 0.78f, 0)
        .Pair(UpperArm, "B_R_Clavicle", ArmX, ShoulderY, 0)
        .Pair(Forearm, UpperArm, ArmX, ElbowY, 0)
        .Pair(Hand, Forearm, ArmX, WristY, 0)
        .Pair("D_R_hand", Hand, ArmX, WristY - 0.036f, 0)
        .Pair(Thigh, Pelvis, LegX, HipY, 0)
        .Pair(Calf, Thigh, LegX, KneeY, 0)
        .Pair(Foot, Calf, LegX, AnkleY, 0);

    /// <summary>
    /// Makes a body with every node that the game looks for. In the space of a hand's node a grip runs along +y, out past the thumb,
    /// and -z points the way the fist does.
    /// </summary>
    public static SceneObject Dress(string name, Shape shape, params Material[] materials)
    {
        var body = Rig.Dress(name, shape, materials);
        var grip = body.FindBelow(ModelNodes.RightHand)!;
        grip.LocalEuler = body.Find(ModelNodes.LeftHand)!.LocalEuler = new Vector3(-90, 180, 0);
        grip.AddChild("D_R_hand_FX");
        body.Find(ModelNodes.Head)!.LocalScale = new Vector3(HeadScale);
        body.AddChild(ModelNodes.Weapon).Add(new NodeFollower { Leader = grip }).Follow();
        body.FindBelow(Cape)!.Add(new SpringBone { Tip = new Vector3(0, -0.45f, -0.1f), Reach = 0.4f });
        body.AddChild("LifeGauge").LocalPosition = new Vector3(0, 1.5f, 0);

        var camera = body.AddChild("D_cameraA");
        camera.AddChild("D_camera_pos").LocalPosition = new Vector3(2, 1.5f, 6);
        camera.AddChild("D_camera_targ").LocalPosition = new Vector3(0, 0.7f, 0);
        return body;
    }
}
