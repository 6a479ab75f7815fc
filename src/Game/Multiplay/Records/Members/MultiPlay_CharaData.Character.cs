/*
 * Drives the field character that stands for a room member. UpdateChara runs as a chain of gates:
 * presence, same area, a known leader, then a created and loaded model, and a pass that stops at
 * one of them is taken up again by the next call. Past the gates the character is shown, and then
 * either driven as the player's own or moved from the record as another member's. CharaMA is the
 * shared state: CreateChara sets it, DestroyChara clears it, and the other steps test it or rely
 * on it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

public sealed partial class MultiPlay_CharaData
{
    const string CharaTemplate = "Game/Chara/Chara_MA_MultiPlay";

    public bool IsDisp
    {
        get
        {
            if (AreaKind == eAreaKind.TownMap) return false;
            // These states hide other members only; the own character stays visible through them.
            if (!IsOwner && (IsBattle || IsOnBoat || WarpFlag || WarpSwitch)) return false;
            // Without a character the answer is true, since CreateChara asks this before there is
            // one.
            return CharaMA == null || CharaMA.IsActive();
        }
    }

    [MemberNotNullWhen(true, nameof(CharaMA))]
    public bool IsCharaLoaded => CharaMA != null && CharaMA.IsLoaded();

    /// <summary>Creates, rebuilds, shows and drives the member's field character.</summary>
    public void UpdateChara()
    {
        var field = Game_Manager.GetInst();
        // The own area kind is refreshed first, because IsDisp and DrivePlayer decide by it later
        // in the same pass.
        if (IsOwner && field != null) AreaKind = field.GetAreaKind();
        if (!CheckPresence()) return;

        if (!RealtimeView_MultiPlay.IsSameAreaChara(this))
        {
            DestroyChara();
            WarpFlag = false;
            return;
        }

        if (GetLeaderCharaMemberData() is not { } leader) return;

        // CreateChara leaves IsUpdateEquipment as it is, so a flag raised earlier leads to
        // RemakeChara on the next pass, where an equal build is not made again.
        if (CharaMA == null) CreateChara(leader);
        else if (leader.IsUpdateEquipment) RemakeChara(leader);
        // The plate is made with the character and waits, put away, for its figure: it shows in the very frame that the model is built.
        if (CharaMA != null) CharaMA.UpdateInfo(this);
        if (!IsCharaLoaded) return;

        ShowChara(CharaMA);
        if (IsOwner && field != null) DrivePlayer(CharaMA, field);
        else CharaMA.UpdateNPC(this);
    }

    /// <summary>Keeps the others moving while the own character is left alone.</summary>
    public void UpdateChara_OthersOnly()
    {
        // CheckPresence comes first for its side effects: it destroys the character of a leaving
        // member and passes on abnormal states, for the own member too.
        if (CheckPresence() && IsCharaLoaded && !IsOwner) CharaMA.UpdateNPC(this);
    }

    public void DestroyChara()
    {
        if (CharaMA != null) CharaMA.Owner.Destroy();
        // Clearing the reference lets a later UpdateChara create the character anew.
        CharaMA = null;
    }

    public void CheckAbnormalState()
    {
        var isChanged = false;
        foreach (var member in MemberList.Values)
        {
            // The loop runs through the whole party without stopping at the first change, so that
            // all flags are lowered and one refresh covers them.
            isChanged |= member.UpdateAbnormalState;
            member.UpdateAbnormalState = false;
        }

        if (isChanged && CharaMA != null) CharaMA.UpdateAbnormalState(this);
    }

    bool CheckPresence()
    {
        if (IsLeaving) DestroyChara();
        else CheckAbnormalState();
        return IsActive;
    }

    void CreateChara(MultiPlay_CharaMemberData leader)
    {
        var root = RealtimeView_MultiPlay.MapAreaRoot;
        // A record whose ids are still 0 gets no character yet; a later pass tries again.
        if (root == null || !IsDisp || ID == 0 || UserID == 0) return;

        var template = BuiltIn.Require<SceneObject>(CharaTemplate);
        var made = template.Clone(Position, Game_Chara_MA_Base.GetRotation(RotationY), root);
        made.Name = $"{template.Name}_{UserID}";
        // Must be set before MakeCharaModel, which works on this field and returns at once when it
        // is null.
        CharaMA = made.Get<Game_Chara_MA_MultiPlay>()!;
        CharaMA.InitChara(IsOwner);
        MakeCharaModel(leader);

        var (collider, body) = (made.Get<Collider>(), made.Get<Body>());
        if (collider != null) collider.IsTrigger = true;
        if (body != null) (body.IsKinematic, body.UsesGravity) = (false, false);
        if (IsOwner) RealtimeView_MultiPlay.EnemyInfoUpdate();
    }

    void RemakeChara(MultiPlay_CharaMemberData leader)
    {
        leader.IsUpdateEquipment = false;
        MakeCharaModel(leader);
        if (IsOwner) RealtimeView_MultiPlay.EnemyInfoUpdate();
    }

    void MakeCharaModel(MultiPlay_CharaMemberData leader)
    {
        var build = GameUtil.ConvertFromMuliplayChara(leader);
        // An equal build is left alone, which spares remaking the model when the flag was raised
        // without a visible change.
        if (CharaMA == null || (CharaMA.GetMakeCharaData() is { } current && current.Compare(build))) return;

        // EnumMax means that the build names no animator; then male humans take Male and any other
        // race takes Female.
        var animator = build.animKind != Game_Chara_Base.eAnimator.EnumMax ? build.animKind
            : build.raceKind == eRaceKind.Human_Male ? Game_Chara_Base.eAnimator.Male
            : Game_Chara_Base.eAnimator.Female;
        CharaMA.MakeCharaObject(build, true, true, animator);
    }

    void ShowChara(Game_Chara_MA_MultiPlay chara)
    {
        chara.SetAnimationBool("IsAlchemy", IsAlchemy);
        chara.SetAnimationInteger("MenuKind", MotionID);
        // Cleared before IsDisp is read below, since a raised WarpFlag would keep another member
        // hidden.
        if (IsAlchemy || MotionID != 0) WarpFlag = false;

        var isShown = IsDisp;
        chara.Owner.SetActive(isShown);
        chara.DispInfo(isShown);
        chara.UpdateInfo(this);
        // Motion parts outlive a hidden character only while alchemy runs and a menu motion is set
        // as well.
        if (chara.IsMotionParts() && (MotionID == 0 || !IsAlchemy) && !chara.Owner.IsActiveInHierarchy) chara.DestroyMotionParts();
    }

    void DrivePlayer(Game_Chara_MA_MultiPlay chara, Game_Manager field)
    {
        IsOnBoat = Game_Chara_MA_Player.m_isOnBoat;
        // Runs before the movement checks, so an ended offer is also withdrawn while the character
        // may not move.
        WithdrawEndedOffer();
        var mayMove = !IsStop && field.IsMoveOK();
        // On the town map, or once the extra quest is cleared, a free character is neither driven
        // nor paused, and encounters are not held.
        if (mayMove && (AreaKind == eAreaKind.TownMap || RealtimeView_MultiPlay.IsExtraQuestCleared)) return;

        if (mayMove && AreaKind == eAreaKind.MapArea)
        {
            chara.UpdatePC(this);
            EncountCheck();
        }
        else
        {
            chara.UpdatePC_Pause(this);
            // The hold makes the next EncountCheck spare the enemies that are touching by then,
            // instead of starting a battle at once.
            HoldEncounters();
        }
    }
}
