/*
 * Checks how a raid boss chooses its next skill and when it moves to a fiercer pattern. Entries
 * lays the chances end to end as ranges, and Roll finds the range that a roll falls in.
 * PatternByDamage may ask for a pattern during a turn, and PatternAtTurnEnd then weighs that wish
 * against the number of actions taken.
 */
using Pattern = Carom.Game.Modes.BigBoss.AiPattern;

namespace Carom.Game.Tests.Modes.Raid;

public class RaidBossCycleTests
{
    /// <summary>
    /// Chances of 30, 30 and 40 end at 30, 60 and 100, each end excluded: 29 picks skill 1 and 30
    /// picks skill 2. A roll of 100 lies past them all and repeats 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 3)]
    [InlineData(99, 3)]
    [InlineData(100, 7)]
    public void A_roll_picks_the_entry_it_falls_in_and_past_them_all_repeats_the_last_skill(int roll, int chosen) =>
        Assert.Equal(chosen, RaidBoss.Roll([1, 2, 3, -1], [30, 30, 40, 0], roll, previous: 7));

    [Fact]
    public void The_first_empty_skill_ends_the_entries_and_a_zero_chance_is_never_hit()
    {
        // Skill 5 covers 0 to 100; skill 6 is lost because it follows the empty -1.
        Assert.Equal([new RaidBoss.RaidbossSkill(0, 100, 5)], RaidBoss.Entries([5, -1, 6], [100, 0, 100]));
        Assert.Equal(6, RaidBoss.Roll([5, 6], [0, 100], 0, previous: -1));
        Assert.Equal(-1, RaidBoss.Roll([-1, 6], [100, 100], 0, previous: -1));
    }

    /// <summary>
    /// A pattern is asked for only by the hit that crosses its mark: 49,000 + 2,000 passes 50,000,
    /// and 49,000 + 60,000 passes 100,000 too and skips straight to the third. With 60,000 already
    /// dealt, no later hit asks again. The last row's sum exceeds the int range and must still ask
    /// for nothing.
    /// </summary>
    [Theory]
    [InlineData(Pattern.AI_Pattern_1, 49_000, 2_000, Pattern.AI_Pattern_2)]
    [InlineData(Pattern.AI_Pattern_1, 49_000, 60_000, Pattern.AI_Pattern_3)]
    [InlineData(Pattern.AI_Pattern_1, 60_000, 90_000, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_1, 0, 49_999, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_2, 99_999, 1, Pattern.AI_Pattern_3)]
    [InlineData(Pattern.AI_Pattern_2, 100_000, 5, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_3, 0, 500_000, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_1, int.MaxValue - 5, 10, Pattern.AI_Pattern_None)]
    public void The_players_damage_asks_for_a_fiercer_pattern_once(
        Pattern current,
        int before,
        int hit,
        Pattern asked
    ) => Assert.Equal(asked, RaidBoss.PatternByDamage(current, before, hit));

    /// <summary>
    /// A pattern asked for by damage wins even after 0 actions.
    /// </summary>
    [Theory]
    [InlineData(Pattern.AI_Pattern_1, Pattern.AI_Pattern_None, 1, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_1, Pattern.AI_Pattern_None, 2, Pattern.AI_Pattern_2)]
    [InlineData(Pattern.AI_Pattern_2, Pattern.AI_Pattern_None, 2, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_2, Pattern.AI_Pattern_None, 3, Pattern.AI_Pattern_3)]
    [InlineData(Pattern.AI_Pattern_3, Pattern.AI_Pattern_None, 9, Pattern.AI_Pattern_None)]
    [InlineData(Pattern.AI_Pattern_1, Pattern.AI_Pattern_3, 0, Pattern.AI_Pattern_3)]
    public void Two_normal_and_three_burning_actions_lead_to_frenzy_unless_damage_asked_first(
        Pattern current,
        Pattern asked,
        int actions,
        Pattern applied
    ) => Assert.Equal(applied, RaidBoss.PatternAtTurnEnd(current, asked, actions));
}
