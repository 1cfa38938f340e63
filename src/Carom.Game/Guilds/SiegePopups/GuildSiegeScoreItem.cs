namespace Carom.Game.Guilds;

/// <summary>A member's score of one weekday, beside that day's boss and castle.</summary>
public sealed class GuildSiegeScoreItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildSiegeScoreItem";
    public const float Width = 600;
    public const float Height = 64;

    public EnterRewardSlot slot = null!;
    public Label nameLabel = null!;
    public Label scoreLabel = null!;

    public void SetInfo(int dayOfWeek, int score)
    {
        var stage = SiegeCalendar.Stage(dayOfWeek);
        if (SiegeCalendar.Boss(stage) is not var (unit, _))
            return;
        slot.UpdateRewardSlot(GiftType.CHARACTER, unit.characterID, 1, noClassGrade: true);
        // The weekday leads the castle's name: seven rows of castles alone would not say which day each score is of.
        nameLabel.Text = $"{SiegeCalendar.DayName(dayOfWeek)}  {stage!.name}";
        scoreLabel.Text = CommonTools.CostString(score);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildSiegeScoreItem();
        return CardRow(
                "GuildSiegeScoreItem",
                RewardSlot("Slot", out row.slot, 56),
                Body("Name", out row.nameLabel).FillWidth(),
                Amount("Score", out row.scoreLabel).Tint(Theme.Gold).Width(150).Align(Pivot.Right)
            )
            .Size(Width, Height)
            .With(row)
            .Build();
    }
}
