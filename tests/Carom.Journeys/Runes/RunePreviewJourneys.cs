/*
 * Checks that the stats previewed for a trial of runes equal those a battle gives the same hero.
 * The first pass forges a fresh unit and runes for each case and records the preview; the second,
 * in a battle, equips the tried runes for good, builds the fighter and compares stat by stat. Both
 * passes share the units and serials kept in `previews`.
 */
using Option = Carom.Game.Units.RuneOption.OptionType;

namespace Carom.Journeys;

public sealed class RunePreviewJourneys
{
    private const int FireKnight = 5010;

    /// <summary>A trial arrangement: runes by id (set and slot), each with one option, on top of runes already worn.</summary>
    private sealed record Gear(
        string Name,
        (int Id, Option Option, int Value)[] Worn,
        (int Id, Option Option, int Value)[] Tried
    );

    /// <summary>
    /// The cases cover an empty trial, flat and percent options, a set split between worn and tried
    /// runes (11 and 12), a tried rune taking a worn one's slot (21 over 21), and five runes with
    /// no two of one set.
    /// </summary>
    private static readonly Gear[] Cases =
    [
        new("nothing tried", [(13, Option.DEF, 40)], []),
        new("flat health and attack percent", [], [(11, Option.HP, 300), (22, Option.ATK_P, 10)]),
        new("a set completed by the trial", [(11, Option.DEF_P, 8)], [(12, Option.Speed, 30)]),
        new(
            "a worn rune replaced",
            [(21, Option.ATK, 100), (32, Option.Weight, 20)],
            [(21, Option.CRI_Rate, 6), (53, Option.CRI_Damage, 15)]
        ),
        new(
            "every stat",
            [],
            [
                (11, Option.HP_P, 7),
                (22, Option.DEF, 55),
                (33, Option.Speed, 25),
                (44, Option.CRI_Rate, 4),
                (55, Option.Weight, 12),
            ]
        ),
    ];

    /// <summary>
    /// The order must match the array that `Preview` returns, since the two are compared by
    /// position.
    /// </summary>
    private static readonly eStatType[] Shown =
    [
        eStatType.HP,
        eStatType.Power,
        eStatType.Defence,
        eStatType.Speed,
        eStatType.Mass,
        eStatType.CriticalProb,
        eStatType.CriticalDamage,
    ];

    [Fact]
    public void ThePreviewOfATrialSetIsWhatTheBattleBuilds() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            // One counter numbers units and runes alike, from 800001 up, so no two of them share a
            // serial.
            var serial = 800_000L;
            var previews = new List<(Gear Gear, UserDB.UserOwnedCharacter Unit, long[] Tried, int[] Preview)>();
            foreach (var gear in Cases)
            {
                var unit = new UserDB.UserOwnedCharacter(++serial, FireKnight, 0, 0);
                UserDB.instance.AddUserOwnedCharacter(unit);
                foreach (var worn in gear.Worn)
                    unit.EquipRune(Forge(++serial, worn));
                var tried = gear.Tried.Select(rune => Forge(++serial, rune)).ToArray();
                // Comes after the worn runes are equipped, so that the trial starts from what the
                // unit wears.
                RuneTempData.instance.Init(unit);
                foreach (var rune in tried)
                    RuneTempData.instance.EquipRune(rune, null);
                previews.Add((gear, unit, tried, RuneMgrCharPage.Preview(unit, RuneTempData.instance.tempChar!)));
            }

            game.StartBattle(1101);
            foreach (var (gear, unit, tried, preview) in previews)
            {
                // Now worn for real; until here the unit had only its worn runes.
                foreach (var rune in tried)
                    unit.EquipRune(rune);
                var fighter = Team.CreateUnit(unit, TeamSide.UserTeam);
                fighter.ApplyRuneOption(TeamSide.UserTeam);
                int[] built = [.. Shown.Select(fighter.GetOriginalStat)];
                Assert.True(
                    preview.SequenceEqual(built),
                    $"{gear.Name}: preview {string.Join(",", preview)}, battle {string.Join(",", built)}"
                );
                fighter.Owner.DestroyNow();
            }
        });

    /// <summary>
    /// Adds a rune to the client's data through a record with a single main option, and returns its
    /// serial. The value is exact, not rolled: (11, HP, 300) gives rune 11 a main option worth 300.
    /// </summary>
    private static long Forge(long serial, (int Id, Option Option, int Value) rune)
    {
        var record =
            $$"""{"RUNE_SRL":{{serial}},"RUNE_ID":{{rune.Id}},"RARITY":1,"MAIN_OPTION_1":{{(int)rune.Option}},"MAIN_OPTION_VALUE_1":{{rune.Value}},"PROPERTY_FIXED":0,"CLASS_FIXED":0}""";
        UserDB.instance.userRuneDB.AddUserRune(Json.ParseObject(record)!, checkNewmark: false);
        return serial;
    }
}
