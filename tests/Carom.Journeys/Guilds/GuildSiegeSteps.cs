using Carom.Game.Guilds;

namespace Carom.Journeys;

/// <summary>How a journey meets the siege's payout.</summary>
internal static class GuildSiegeSteps
{
    /// <summary>Asks for the share of the last siege, as the guild lobby does on entry, and waits for its popup.</summary>
    public static Guild.SiegeReward TakeSiegeReward(Journey game)
    {
        Guild.SiegeReward? reward = null;
        SceneObject
            .FindFirst<MainMenu>()!
            .StartRoutine(
                NetworkManager.instance.RequestGetGuildSiegeResultReward(
                    (result, error) =>
                    {
                        if (string.IsNullOrEmpty(error))
                            GuildSiegeRewardPopupUI.Show(reward = new Guild.SiegeReward(result), null);
                    }
                )
            );
        game.WaitUntil(() => GuildSiegeRewardPopupUI.instance.OrNull()?.recordPanel.ActiveSelf == true, 30);
        game.Wait(0.5f);
        return reward!;
    }
}
