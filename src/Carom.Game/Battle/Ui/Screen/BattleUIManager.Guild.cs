/*
 * Gives the battle its entry points for the siege score, which all lead to Unbuilt.Hook.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    public void GuildMidScoreDisplay(int score) => Unbuilt.Hook("siege score");

    public void GuildForeScoreDisplay(int score) => Unbuilt.Hook("siege score");

    private static void InitGuildScore(BattleSetupInfo.GameMode mode) => Unbuilt.Hook("siege score");
}
