/*
 * Passes levels and scores on to SocialManager, which talks to Google Play. Both public methods do
 * nothing unless IsReporting holds, and they use the calls that do not start a sign-in, so a
 * report never interrupts the player with one.
 */
namespace Carom.Game.Startup;

/// <summary>Reports the achievements and scores of a player who signed in with Google Play.</summary>
public sealed class AchievementManager : Singleton<AchievementManager>
{
    private const double Complete = 100;

    public enum AchievementType
    {
        Invalid,
        Level,
    }

    /// <summary>
    /// Maps an achievement's id to the level that earns it.
    /// </summary>
    private static Dictionary<string, int> achievementIdDic => ServiceIds.Instance.levelAchievements;

    /// <summary>
    /// Both are needed: a player may be signed in to Google Play while the last login went through
    /// another service.
    /// </summary>
    private static bool IsReporting =>
        SocialManager.instance.IsGooglePlayAuthenticated()
        && LoginManager.instance.LastLoginSNSType == LoginManager.SNSType.GooglePlay;

    public void ReportAchievement(AchievementType type, int score)
    {
        if (type == AchievementType.Level && IsReporting)
            reportAchievementLevel(score);
    }

    public void ReportLeaderboardScore(long score)
    {
        if (!IsReporting)
            return;
        CommonTools.Log($"submitScore: {score}");
        SocialManager.instance.SubmitScoreNoAuth(score, null);
    }

    private static void reportAchievementLevel(int level)
    {
        // Submits every achievement up to the level again, not just the newest: with thresholds 5,
        // 10 and 20, level 12 submits the first two.
        foreach (var (id, _) in achievementIdDic.Where(achievement => achievement.Value <= level))
        {
            CommonTools.Log($"reportAchievementLevel: level = {level}");
            SocialManager.instance.SubmitAchievementNoAuth(id, Complete, null);
        }
    }
}
