using System.Globalization;

namespace Carom.Server.Events;

/// <summary>What the fever events of one game mode that run at this moment add to a victory, in percent.</summary>
internal sealed record FeverBonus(int Exp, int Silver, int Honor, int CharacterExp, int ClearReward)
{
    private const int FeverType = 0;

    public static readonly FeverBonus None = new(0, 0, 0, 0, 0);

    public bool IsValid => this != None;

    /// <summary>The sum over the mode's fever events whose window and daily hours hold now.</summary>
    public static FeverBonus Of(RequestContext context, int gameMode)
    {
        var time = TimeOnly.FromTimeSpan(context.Now.ToOffset(GameTime.Zone).TimeOfDay);
        return context
            .Tables["FeverEvent"]
            .Where(row => Covers(row.Int("game_mode"), gameMode) && row.Int("fever_type") == FeverType)
            .Where(row => Hour(row["start_time"]) <= time && time <= Hour(row["end_time"]))
            .Aggregate(
                None,
                (sum, row) =>
                    new(
                        sum.Exp + row.Int("exp"),
                        sum.Silver + row.Int("silver"),
                        sum.Honor + row.Int("honor"),
                        sum.CharacterExp + row.Int("char_exp"),
                        sum.ClearReward + row.Int("clear_reward")
                    )
            );
    }

    /// <summary>"FEVER_EVENT" of a battle's result.</summary>
    public Reply ToReply() =>
        IsValid
            ? new()
            {
                ["VALID"] = true,
                ["BONUS_EXP"] = Exp,
                ["BONUS_SILVER"] = Silver,
                ["BONUS_HONOR"] = Honor,
                ["BONUS_CHARACTER_EXP"] = CharacterExp,
                ["BONUS_CLEAR_REWARD"] = ClearReward,
            }
            : new() { ["VALID"] = false };

    /// <summary>
    /// Whether an event of one mode raises a battle of another: its own, and the mode whose mark the screen shows
    /// that the battle is entered from. The weekly dungeons' screen shows the campaign's mark, and a dungeon played
    /// together shows the mark of the same dungeon alone.
    /// </summary>
    private static bool Covers(int eventMode, int battleMode) =>
        eventMode == battleMode || MarkedBy.GetValueOrDefault(battleMode, -1) == eventMode;

    private static readonly Dictionary<int, int> MarkedBy = new()
    {
        [21] = 0, // the weekly dungeons, by the campaign's
        [16] = 15, // an advent played together, by the advent alone
        [17] = 10, // an event dungeon played together, by the event dungeon alone
    };

    private static TimeOnly Hour(string text) => TimeOnly.Parse(text, CultureInfo.InvariantCulture);
}
