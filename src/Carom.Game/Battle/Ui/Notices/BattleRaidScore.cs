/*
 * Counts a label to each new score, centred and at a fixed height. ScorePill builds the hidden
 * pill and is shared with the guild dungeon's score.
 */
namespace Carom.Game.Battle;

/// <summary>The damage done to a raid boss so far.</summary>
public sealed class BattleRaidScore : Behaviour
{
    private UILabelCount scoreLabelCount = null!;
    /// <summary>
    /// Read once in OnWake, so every count is given the label's height as laid out.
    /// </summary>
    private float labelYPos;

    public static Node Layout(string name)
    {
        var view = new BattleRaidScore();
        return ScorePill(name, out view.scoreLabelCount).With(view);
    }

    public void PlayScoreCount(int currentScore)
    {
        scoreLabelCount.TargetNum = currentScore;
        scoreLabelCount.Play(centerAlign: true, labelYPos);
    }

    internal static Node ScorePill(string name, out UILabelCount score) =>
        Pill(name, Icon("Icon", "icon_trophy", Theme.SmallIcon), CountingLabel("LabelTotalScore", out score).Width(150))
            .Hidden();

    protected override void OnWake() => labelYPos = scoreLabelCount.Transform.LocalPosition.Y;
}
