/*
 * Checks the battle arithmetic in BattleHelper, the shields in ProtectionEffect and the way a Buff
 * presents itself. The hits and percentages use the odd number 101, so that halving it shows which
 * way a result is rounded. The shield tests keep one ProtectionEffect through several calls,
 * because what is left after one hit decides the next.
 */
using static Carom.Game.Data.CharacterProperty;

namespace Carom.Game.Tests.Battle;

public class FormulaTests
{
    /// <summary>
    /// Fire beats Wood, Wood beats Water and Water beats Fire: 101 doubles to 202 one way and
    /// halves to 51 the other, 50.5 being rounded up. Light and Dark double against each other both
    /// ways, and other pairs leave 101 alone.
    /// </summary>
    [Theory]
    [InlineData(Property_Fire, Property_Wood, 202, 51)]
    [InlineData(Property_Wood, Property_Water, 202, 51)]
    [InlineData(Property_Water, Property_Fire, 202, 51)]
    [InlineData(Property_Light, Property_Dark, 202, 202)]
    [InlineData(Property_Light, Property_Light, 101, 101)]
    [InlineData(Property_Fire, Property_Dark, 101, 101)]
    [InlineData(Property_None, Property_Wood, 101, 101)]
    public void Elements_scale_a_hit_of_101_both_ways(
        CharacterProperty one,
        CharacterProperty other,
        int there,
        int back
    ) =>
        Assert.Equal(
            (there, back),
            (BattleHelper.RecalcDamageByProperty(101, one, other), BattleHelper.RecalcDamageByProperty(101, other, one))
        );

    /// <summary>
    /// 210 lies midway between powers 100 and 320 and gives 17.5, midway between 10 and 25 degrees.
    /// </summary>
    [Theory]
    [InlineData(50, 10)]
    [InlineData(210, 17.5)]
    [InlineData(400, 25)]
    public void A_fan_widens_with_power_within_its_limits(float power, float degrees) =>
        Assert.Equal(degrees, BattleHelper.GetArrowAngle(power), 0.001f);

    /// <summary>
    /// The expected array also sets the arrow count. Four arrows 10 apart start at -1.5 * 10 = -15,
    /// so an even count has none on the aim itself.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { -15f, 0, 15 })]
    [InlineData(10, new[] { -15f, -5, 5, 15 })]
    public void Arrows_spread_evenly_about_the_aim(float angle, float[] expected) =>
        Assert.Equal(
            expected,
            expected.Select((_, arrow) => BattleHelper.GetRangeAttackAngleDegree(arrow, expected.Length, angle))
        );

    /// <summary>
    /// Down means towards minus infinity: -50.5 becomes -51, where cutting off the fraction would
    /// give -50.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(-50, -51)]
    public void A_percent_of_101_is_rounded_down(int percent, int expected) =>
        Assert.Equal(expected, BattleHelper.PercentOf(101, (Fixed)percent));

    /// <summary>
    /// A hit of 0 or -5 passes through without using up a resist. In the last row the absorb takes
    /// 80 and keeps 20; it then cuts 150 to 130, which the single resist stops, so the third hit
    /// lands whole.
    /// </summary>
    [Theory]
    [InlineData(0, 2, new[] { 500, 0, -5, 1, 7 }, new[] { 0, 0, -5, 0, 7 })]
    [InlineData(100, 0, new[] { 60, 60, 60 }, new[] { 0, 20, 60 })]
    [InlineData(100, 1, new[] { 80, 150, 150 }, new[] { 0, 0, 150 })]
    public void Shields_take_hits_in_order_until_they_are_spent(int absorb, int resist, int[] hits, int[] left)
    {
        var shields = new ProtectionEffect();
        shields.AttachProtection(ProtectionType.Absorb, absorb);
        shields.AttachProtection(ProtectionType.Resist, resist);

        Assert.Equal(left, Array.ConvertAll(hits, shields.ExcuteProtect));
        // Spent shields must leave the list, and one attached with 0 must not linger there either.
        Assert.Empty(shields.protectionList);
    }

    /// <summary>
    /// The weaker 80 is refused and the equal 100 accepted. The replacement goes to the end of the
    /// list, which puts Resist first.
    /// </summary>
    [Fact]
    public void Only_a_shield_as_strong_replaces_one_of_its_kind()
    {
        var shields = new ProtectionEffect();
        shields.AttachProtection(ProtectionType.Absorb, 100);
        shields.AttachProtection(ProtectionType.Resist, 1);

        Assert.False(shields.AttachProtection(ProtectionType.Absorb, 80));
        Assert.True(shields.AttachProtection(ProtectionType.Absorb, 100));
        Assert.Equal(
            [ProtectionType.Resist, ProtectionType.Absorb],
            shields.protectionList.Select(shield => shield.PType)
        );
    }

    /// <summary>
    /// Sign and type both count: Power turns into a debuff at -20, while nTurnAfterDamage is one at
    /// 200. A value of 0 is no debuff, yet HealerSpeed then shows the down icon beside the up
    /// effect. Null stands for nothing to show.
    /// </summary>
    [Theory]
    [InlineData(BuffType.Power, -20, true, "FX_DeBuff_PowerDown", "bufficon_Power_down")]
    [InlineData(BuffType.KillCountPowerBonus, 10, false, "FX_Buff_PowerUP", "bufficon_Power_up")]
    [InlineData(BuffType.HealerSpeed, 0, false, "FX_Buff_SpeedUP", "bufficon_Speed_down")]
    [InlineData(BuffType.HealerDefence, 5, false, "FX_Buff_DefenceUP", "bufficon_HealerDefence_up")]
    [InlineData(BuffType.Weight, 5, false, null, "bufficon_Weight_up")]
    [InlineData(BuffType.SkillInactive, 1, true, "FX_DeBuff_BlockMagic", "bufficon_SkillInactive")]
    [InlineData(BuffType.nTurnAfterDamage, 200, true, null, "bufficon_nTurnAfterDamage_down")]
    [InlineData(BuffType.nTurnAfterDie, 0, false, null, null)]
    [InlineData(BuffType.ExceptImmune, 0, false, null, null)]
    public void A_buff_is_classed_and_shown_by_type_and_sign(
        BuffType type,
        int value,
        bool isDebuff,
        string? effect,
        string? icon
    )
    {
        var buff = new Buff(type, value, 2, TeamSide.UserTeam);
        Assert.Equal((isDebuff, effect, icon), (buff.IsDebuff(), buff.GetBuffEffectName(), buff.IconName));
    }
}
