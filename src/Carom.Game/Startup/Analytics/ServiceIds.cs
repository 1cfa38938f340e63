namespace Carom.Game.Startup;

/// <summary>What the outside services know this build by. The values come with the build.</summary>
public sealed class ServiceIds
{
    public string attributionDeveloperKey = "";
    public string leaderboard = "";

    /// <summary>The account level that earns each achievement, by its id.</summary>
    public Dictionary<string, int> levelAchievements = [];

    public static ServiceIds Instance => field ??= SettingsAsset.Load<ServiceIds>(nameof(ServiceIds));
}
