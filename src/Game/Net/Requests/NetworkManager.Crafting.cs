/*
 * Queues the requests for alchemy, overwriting, forging and respiring. Each method asks ForField
 * for the field's or the academy's form of an action, fills it through the base class both forms
 * share, and sends it. The place is read when the method is called, not when the request leaves
 * the queue. Most features come in steps, a summary or list, then the details of one target, then
 * the change itself, and each step is a separate request with its own callback.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void AlchemyRecipeList(MsgPackResponse<AlchemyInfoResponse>? callback)
    {
        var api = ForField<APIAlchemyInfo, APIExploreFieldAlchemyInfo, APIHomeAlchemyInfo>();
        Send(api, callback);
    }

    public static void AlchemyRecipeInfo(int recipeID, Response? callback)
    {
        var api = ForField<APIAlchemyRecipe, APIExploreFieldAlchemyRecipe, APIHomeAlchemyRecipe>();
        api.RecipeID = recipeID;
        Send(api, callback);
    }

    /// <summary>
    /// Takes the same recipe, ingredients and free value as AlchemyAlter, but sends them as a
    /// different action and without tutorial data.
    /// </summary>
    public static void AlchemyConfirm(int recipeID, long[] ingredients, long free, MsgPackResponse<AlchemyConfirmResponse>? callback)
    {
        var api = ForField<APIAlchemyConfirm, APIExploreFieldAlchemyConfirm, APIHomeAlchemyConfirm>();
        api.RecipeID = recipeID;
        api.Materials = ingredients;
        api.Free = free;
        // The automatic popup and quest displays are off here and in AlchemyAlter; the other
        // crafting requests leave them on.
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void AlchemyAlter(int recipeID, long[] ingredients, long free, MsgPackResponse<AlchemyAlterResponse>? callback)
    {
        var api = ForField<APIAlchemyAlter, APIExploreFieldAlchemyAlter, APIHomeAlchemyAlter>();
        api.RecipeID = recipeID;
        api.Materials = ingredients;
        api.Free = free;
        // Until the flag for this tutorial is set, the request also carries the tutorial's number;
        // afterwards TutoDf is left untouched.
        if (!IsTutorialDone(eTutorial.Main06_Alter001))
            api.TutoDf = Tutorial.Define.GetDF(eTutorial.Main06_Alter001);

        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void AlchemyPickTrait(Response? callback)
    {
        var api = ForField<APIAlchemyPicktrait, APIExploreFieldAlchemyPicktrait, APIHomeAlchemyPicktrait>();
        Send(api, callback);
    }

    public static void OverwriteSummary(Response? callback)
    {
        // Shares its base type with ForgeSummary, so only the two concrete types make this the
        // overwrite list.
        var api = ForField<APIForgeSummary, APIExploreFieldAlchemyOverwriteSummary, APIHomeAlchemyOverwriteSummary>();
        Send(api, callback);
    }

    public static void OverwritePickTrait(long target, MsgPackResponse<PickTraitResponse>? callback)
    {
        var api = ForField<APIOverwritePicktrait, APIExploreFieldAlchemyOverwritePicktrait, APIHomeAlchemyOverwritePicktrait>();
        api.ID = target;
        Send(api, callback);
    }

    public static void OverwriteExecute(long targetID, long feedID, MsgPackResponse<OverwriteExecuteResponse>? callback)
    {
        var api = ForField<APIOverwriteExecute, APIExploreFieldAlchemyOverwriteExecute, APIHomeAlchemyOverwriteExecute>();
        // The target goes out as BASE and the item fed to it as MAT; swapping the two would
        // exchange their roles.
        api.BASE = targetID;
        api.MAT = feedID;
        Send(api, callback);
    }

    public static void ForgeSummary(Response? callback)
    {
        var api = ForField<APIForgeSummary, APIExploreFieldForgeSummary, APIHomeForgeSummary>();
        Send(api, callback);
    }

    public static void ForgeInfo(long target, MsgPackResponse<ForgeInfoResponse>? callback)
    {
        var api = ForField<APIForgeInfo, APIExploreFieldForgeInfo, APIHomeForgeInfo>();
        api.ID = target;
        Send(api, callback);
    }

    /// <summary>
    /// Takes several feeds for one target, where OverwriteExecute takes exactly one.
    /// </summary>
    public static void ForgeEnforce(long target, long[] feeds, MsgPackResponse<ForgeResultResponse>? callback)
    {
        var api = ForField<APIForgeEnforce, APIExploreFieldForgeEnforce, APIHomeForgeEnforce>();
        api.ID = target;
        api.Feeds = feeds;
        Send(api, callback);
    }

    /// <summary>
    /// Has a summary type of its own, unlike overwriting and forging, which share one.
    /// </summary>
    public static void RespireSummary(Response? callback)
    {
        var api = ForField<APIRespireSummary, APIExploreFieldRespireSummary, APIHomeRespireSummary>();
        Send(api, callback);
    }

    public static void RespireInfo(long target, MsgPackResponse<RespireInfoResponse>? callback)
    {
        var api = ForField<APIRespireInfo, APIExploreFieldRespireInfo, APIHomeRespireInfo>();
        api.ID = target;
        Send(api, callback);
    }

    /// <summary>
    /// Sends the target and its feeds as ForgeEnforce does, but through the respire types and with
    /// their own result.
    /// </summary>
    public static void RespireFusion(long target, long[] feeds, MsgPackResponse<RespireResultResponse>? callback)
    {
        var api = ForField<APIRespireFusion, APIExploreFieldRespireFusion, APIHomeRespireFusion>();
        api.ID = target;
        api.Feeds = feeds;
        Send(api, callback);
    }
}
