namespace Greenvine.Game;

/// <summary>The parts that the developers' character viewer builds its model from.</summary>
public class MakeCharaDataCharaViewer
{
    public string name = "★★★";
    public eRaceKind_chara_viewer raceKind = eRaceKind_chara_viewer.Human_Female;
    public EWeaponKind weaponKind;
    public eWeaponId_chara_viewer weaponId;
    public eJobSkillKind_chara_viewer jobSkillKind;
    public eAreaKind_chara_viewer areaKind;
    public eBodyKind_chara_viewer bodyKind;
    public eHeadKind_chara_viewer headKind;
    public eHairKind_chara_viewer hairKind;
    public eHelmKind_chara_viewer helmKind;
    public eRuckKind_chara_viewer ruckKind;
    public string motionKind = "";
    public eEyeMotion_chara_viewer eyeMotionKind;
    public eMouthMotion_chara_viewer mouthMotionKind;
    public int pickaxeId = 1;
    public int fishingId = 1;
    public int catchNetId = 1;
}

public enum eRaceKind_chara_viewer { None, Human_Male, Human_Female, EnumMax }
public enum eJobSkillKind_chara_viewer { None, CoverFriend, CreateBreakObj, EnumMax }

// Only the first part of each kind has a name; the viewer uses the other numbers as they come.
public enum eWeaponId_chara_viewer { Chara_00 }
public enum eAreaKind_chara_viewer { Chara_00 }
public enum eBodyKind_chara_viewer { Chara_00 }
public enum eHeadKind_chara_viewer { Chara_00 }
public enum eHairKind_chara_viewer { Chara_00 }
public enum eHelmKind_chara_viewer { Chara_00 }
public enum eRuckKind_chara_viewer { Chara_00 }
public enum eEyeMotion_chara_viewer { Chara_00 }
public enum eMouthMotion_chara_viewer { Chara_00 }
