namespace Greenvine.Game;

public static partial class GameUtil
{
    /// <summary>The equipment half of an appearance. The caller's weapon flag is set to whether there is a look weapon.</summary>
    public static MakeCharaData ConvertFromEquipData(EquipData worn, EquipData? look, int[]? lookFlags, List<InventoryInfo> inventory)
    {
        var wornIds = worn.GetArray();
        var lookIds = (look ?? new EquipData()).GetArray();
        var flags = lookFlags is { Length: >= (int)EEquipVisualPart.eNUM } ? lookFlags : new int[(int)EEquipVisualPart.eNUM];
        flags[(int)EEquipVisualPart.eWEAPON] = lookIds[(int)EEquipPart.eWEAPON] > 0 ? 1 : 0;

        bool IsOn(EEquipVisualPart part) => flags[(int)part] > 0;
        long[] Shown(EEquipVisualPart part) => IsOn(part) ? lookIds : wornIds;

        var weapon = Shown(EEquipVisualPart.eWEAPON)[(int)EEquipPart.eWEAPON];
        var hasLookShield = lookIds[(int)EEquipPart.eSHILED] > 0;
        var make = new MakeCharaData
        {
            equipList = [.. wornIds],
            weaponId = GetModelID(weapon, inventory),
            bodyId = GetModelID(Shown(EEquipVisualPart.eBODY)[(int)EEquipPart.eARMOR], inventory),
            helmId = GetModelID(Shown(EEquipVisualPart.eHELM)[(int)EEquipPart.eHELM], inventory),
            shieldId = GetModelID((hasLookShield ? Shown(EEquipVisualPart.eSHIELD) : wornIds)[(int)EEquipPart.eSHILED], inventory),
            dispShield = hasLookShield || !IsOn(EEquipVisualPart.eSHIELD),
            accId1 = GetAccessoryModelID(ESubCategory.eFACE, Shown(EEquipVisualPart.eACC_FACE), inventory),
            accId2 = GetAccessoryModelID(ESubCategory.eBACK, Shown(EEquipVisualPart.eACC_BACK), inventory),
        };
        if (make.weaponId > 0 && inventory.Find(held => held.ID == weapon) is { } item)
        {
            make.weaponQuality = GetQualityRank(item.QTY);
            make.weaponKind = MasterData.Item.Load(item.DF)!.WPN_KIND;
        }

        return make;
    }

    public static MakeCharaData ConvertFromCharaDetail(CharaDetail detail, List<InventoryInfo> inventory)
    {
        var make = ConvertFromEquipData(detail.EQU, detail.CD_EQU, detail.CD_V, inventory);
        if (detail is { DF: PlayerCharaID, MK: not null })
            ApplyPlayerBody(make, detail.MK);
        else
            ApplyMasterBody(make, detail.DF);
        return make;
    }

    public static MakeCharaData ConvertFromCharaDetail(PartyMember member, List<InventoryInfo> inventory)
    {
        var make = ConvertFromEquipData(member.EQU, member.CD_EQU, member.CD_V, inventory);
        if (member is { DF: PlayerCharaID, MK: not null })
        {
            ApplyPlayerBody(make, member.MK);
            make.name = member.MK.NAME ?? "";
        }
        else
        {
            ApplyMasterBody(make, member.DF);
            make.name = member.NA;
            make.animKind = MasterData.Chara.Load(member.DF)?.MDL.eAnimKind ?? Game_Chara_Base.eAnimator.EnumMax;
        }

        if (make.animKind == Game_Chara_Base.eAnimator.EnumMax)
            make.animKind = make.raceKind == eRaceKind.Human_Male ? Game_Chara_Base.eAnimator.Male : Game_Chara_Base.eAnimator.Female;
        return make;
    }

    public static MakeCharaData ConvertFromCharaDetail(CharaDetail detail, InventoryList inventory) =>
        ConvertFromCharaDetail(detail, inventory.AllAndContainer);

    public static MakeCharaData ConvertFromCharaDetail(PartyMember member, InventoryList inventory) =>
        ConvertFromCharaDetail(member, inventory.AllAndContainer);

    public static MakeCharaData ConvertFromMuliplayChara(MultiPlay_CharaMemberData member) => new()
    {
        name = member.Name,
        charaId = member.CharaID,
        bodyId = member.BodyID,
        eyeId = member.EyeID,
        hairId = member.HairID,
        headId = member.HeadID,
        raceKind = (eRaceKind)member.RaceKind,
        eyeColor = member.EyeColorID,
        skinColor = member.SkinColorID,
        hairColor = member.HairColorID,
        weaponId = member.WeaponID,
        weaponKind = (EWeaponKind)member.WeaponKind,
        helmId = member.HelmID,
        shieldId = member.ShieldID,
        accId1 = member.AccID1,
        accId2 = member.AccID2,
        accId3 = member.AccID3,
        dispShield = member.ShieldV > 0,
    };

    /// <summary>Writes the looks of a build into a room member's record, and gives that record back.</summary>
    public static MultiPlay_CharaMemberData ConvertFromMakeCharaData(MultiPlay_CharaMemberData multiplay, MakeCharaData data)
    {
        (multiplay.CharaID, multiplay.HairID, multiplay.EyeID, multiplay.HeadID, multiplay.BodyID) =
            (data.charaId, data.hairId, data.eyeId, data.headId, data.bodyId);
        (multiplay.HairColorID, multiplay.EyeColorID, multiplay.SkinColorID) = (data.hairColor, data.eyeColor, data.skinColor);
        (multiplay.Name, multiplay.RaceKind, multiplay.WeaponKind, multiplay.WeaponID) =
            (data.name, (int)data.raceKind, (int)data.weaponKind, data.weaponId);
        (multiplay.ShieldID, multiplay.ShieldV, multiplay.HelmID) = (data.shieldId, data.dispShield ? 1 : 0, data.helmId);
        (multiplay.AccID1, multiplay.AccID2, multiplay.AccID3) = (data.accId1, data.accId2, data.accId3);
        return multiplay;
    }

    public static AppearanceInfo ConvertFromMakeCaraData(MakeCharaData make) => new()
    {
        NAME = make.name,
        FAC = make.eyeId,
        EYE = make.eyeColor,
        SKI = make.skinColor,
        HAI = make.hairId,
        HAI_C = make.hairColor,
        GEN = (int)make.raceKind,
    };

    /// <summary>The model of an item instance; 0 for none.</summary>
    public static int GetModelID(long instanceID, List<InventoryInfo> inventory)
    {
        if (instanceID <= 0)
            return 0;

        if (inventory.Find(held => held.ID == instanceID) is { } item)
        {
            if (MasterData.Item.Load(item.DF) is { } master)
                return master.MDL;
            Log.Warning("存在しないMasterが指定されている " + item.DF);
        }

        Log.Warning("存在しないInventoryが指定されている " + instanceID);
        return 0;
    }

    public static int GetAccessoryModelID(ESubCategory kind, long[] instanceIDs, List<InventoryInfo> inventory) => instanceIDs
        .Select(id => id > 0 && inventory.Find(held => held.ID == id) is { } item ? GetAccessoryModelID(kind, item.DF) : 0)
        .FirstOrDefault(model => model != 0);

    public static int GetAccessoryModelID(ESubCategory kind, int itemID) =>
        itemID > 0 && MasterData.Item.Load(itemID) is { } master && master.GEN == (int)kind ? master.MDL : 0;

    static void ApplyPlayerBody(MakeCharaData make, AppearanceInfo look)
    {
        make.raceKind = (eRaceKind)look.GEN;
        make.charaId = make.headId = look.GEN;
        (make.eyeId, make.eyeColor) = (look.FAC, look.EYE);
        (make.hairId, make.hairColor) = (look.HAI, look.HAI_C);
        make.skinColor = look.SKI;
    }

    static void ApplyMasterBody(MakeCharaData make, int charaID)
    {
        make.charaId = make.eyeId = make.headId = make.hairId = charaID;
        make.skinColor = 0;
        if (MasterData.Chara.Load(charaID) is { } master)
            make.raceKind = (eRaceKind)master.GEN;
    }
}
