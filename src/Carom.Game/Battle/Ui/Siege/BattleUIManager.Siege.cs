namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    public GuildScore guildScore { get; private set; } = null!;
    public GuildReward guildReward { get; private set; } = null!;

    public void GuildMidScoreDisplay(int score) => StartRoutine(guildScore.UpdateMidSlider(score));

    /// <summary>The front bar follows the middle one, whatever the score.</summary>
    public void GuildForeScoreDisplay(int score) => StartRoutine(guildScore.UpdateForeSlider());

    private void InitGuildScore(BattleSetupInfo.GameMode mode)
    {
        guildScore = playUI.GetInChildren<GuildScore>(includeInactive: true)!;
        guildReward = playUI.GetInChildren<GuildReward>(includeInactive: true)!;
        guildReward.Owner.SetActive(false);
        // A guild dungeon fought from its own entry counts on its own score panel: the siege's bands pay it nothing.
        if (mode == BattleSetupInfo.GameMode.GuildDungeon && !GuildDungeonBattle.IsChosen)
            guildScore.Open();
    }
}
