/*
 * Names the events, in the first group, and the parameter keys, in the second, that callers pass
 * to LogEvent. AnalyticsMgr pairs them, for example Login with Method or LevelUp with Level and
 * Character.
 */
namespace Greenvine.Game;

/// <summary>The analytics service's predefined events and parameters.</summary>
public static class AnalyticsNames
{
    public const string Login = "login";
    public const string SignUp = "sign_up";
    public const string LevelUp = "level_up";
    public const string PostScore = "post_score";
    public const string JoinGroup = "join_group";
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";

    public const string Method = "method";
    public const string Level = "level";
    public const string Character = "character";
    public const string Score = "score";
    public const string GroupId = "group_id";
}
