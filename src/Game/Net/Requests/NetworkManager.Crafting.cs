namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void AlchemyRecipeList(MsgPackResponse<AlchemyInfoResponse>? callback)
    {
        APIAlchemyInfo api = System_MenuManager.IsField() ? new APIExploreFieldAlchemyInfo() : new APIHomeAlchemyInfo();
        Send(api, callback);
    }

    public static void AlchemyRecipeInfo(int recipeID, Response? callback)
    {
        APIAlchemyRecipe api = System_MenuManager.IsField() ? new APIExploreFieldAlchemyRecipe() : new APIHomeAlchemyRecipe();
        api.RecipeID = recipeID;
        Send(api, callback);
    }

    public static void AlchemyConfirm(int recipeID, long[] ingredients, long free, MsgPackResponse<AlchemyConfirmResponse>? callback)
    {
        APIAlchemyConfirm api = System_MenuManager.IsField() ? new APIExploreFieldAlchemyConfirm() : new APIHomeAlchemyConfirm();
        api.RecipeID = recipeID;
        api.Materials = ingredients;
        api.Free = free;
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void AlchemyAlter(int recipeID, long[] ingredients, long free, MsgPackResponse<AlchemyAlterResponse>? callback)
    {
        APIAlchemyAlter api = System_MenuManager.IsField() ? new APIExploreFieldAlchemyAlter() : new APIHomeAlchemyAlter();
        api.RecipeID = recipeID;
        api.Materials = ingredients;
        api.Free = free;
        if (!IsTutorialDone(eTutorial.Main06_Alter001))
            api.TutoDf = Tutorial.Define.GetDF(eTutorial.Main06_Alter001);

        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void AlchemyPickTrait(Response? callback)
    {
        APIAlchemyPicktrait api = System_MenuManager.IsField() ? new APIExploreFieldAlchemyPicktrait() : new APIHomeAlchemyPicktrait();
        Send(api, callback);
    }

    public static void OverwriteSummary(Response? callback)
    {
        APIForgeSummary api = System_MenuManager.IsField()
            ? new APIExploreFieldAlchemyOverwriteSummary()
            : new APIHomeAlchemyOverwriteSummary();
        Send(api, callback);
    }

    public static void OverwritePickTrait(long target, MsgPackResponse<PickTraitResponse>? callback)
    {
        APIOverwritePicktrait api = System_MenuManager.IsField()
            ? new APIExploreFieldAlchemyOverwritePicktrait()
            : new APIHomeAlchemyOverwritePicktrait();
        api.ID = target;
        Send(api, callback);
    }

    public static void OverwriteExecute(long targetID, long feedID, MsgPackResponse<OverwriteExecuteResponse>? callback)
    {
        APIOverwriteExecute api = System_MenuManager.IsField()
            ? new APIExploreFieldAlchemyOverwriteExecute()
            : new APIHomeAlchemyOverwriteExecute();
        api.BASE = targetID;
        api.MAT = feedID;
        Send(api, callback);
    }

    public static void ForgeSummary(Response? callback)
    {
        APIForgeSummary api = System_MenuManager.IsField() ? new APIExploreFieldForgeSummary() : new APIHomeForgeSummary();
        Send(api, callback);
    }

    public static void ForgeInfo(long target, MsgPackResponse<ForgeInfoResponse>? callback)
    {
        APIForgeInfo api = System_MenuManager.IsField() ? new APIExploreFieldForgeInfo() : new APIHomeForgeInfo();
        api.ID = target;
        Send(api, callback);
    }

    public static void ForgeEnforce(long target, long[] feeds, MsgPackResponse<ForgeResultResponse>? callback)
    {
        APIForgeEnforce api = System_MenuManager.IsField() ? new APIExploreFieldForgeEnforce() : new APIHomeForgeEnforce();
        api.ID = target;
        api.Feeds = feeds;
        Send(api, callback);
    }

    public static void RespireSummary(Response? callback)
    {
        APIRespireSummary api = System_MenuManager.IsField() ? new APIExploreFieldRespireSummary() : new APIHomeRespireSummary();
        Send(api, callback);
    }

    public static void RespireInfo(long target, MsgPackResponse<RespireInfoResponse>? callback)
    {
        APIRespireInfo api = System_MenuManager.IsField() ? new APIExploreFieldRespireInfo() : new APIHomeRespireInfo();
        api.ID = target;
        Send(api, callback);
    }

    public static void RespireFusion(long target, long[] feeds, MsgPackResponse<RespireResultResponse>? callback)
    {
        APIRespireFusion api = System_MenuManager.IsField() ? new APIExploreFieldRespireFusion() : new APIHomeRespireFusion();
        api.ID = target;
        api.Feeds = feeds;
        Send(api, callback);
    }
}
