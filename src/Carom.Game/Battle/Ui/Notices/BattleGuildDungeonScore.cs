/*
 * Counts its label to each new score passed to PlayScoreCount, using the hidden pill that
 * BattleRaidScore builds for both displays.
 */
namespace Carom.Game.Battle;

/// <summary>The score of a guild dungeon's battle so far.</summary>
public sealed class BattleGuildDungeonScore : Behaviour
{
    private UILabelCount scoreLabelCount = null!;

    public static Node Layout(string name)
    {
        var view = new BattleGuildDungeonScore();
        return BattleRaidScore.ScorePill(name, out view.scoreLabelCount).With(view);
    }

    public void PlayScoreCount(int currentScore)
    {
        scoreLabelCount.TargetNum = currentScore;
        scoreLabelCount.Play();
    }
}
