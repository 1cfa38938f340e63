/*
 * Covers raising skills with material heroes: skillLevelUp for passive skills and
 * expupUltimateSkill for the ultimate one. Each test signs in a guest, funds it, gives it a hero
 * set to the level or strength of the case and a material, then posts the request with both
 * serials. Results are checked in the reply and again in the stored wallet or roster, so a correct
 * reply over an unchanged save would still fail. The refusal cases take their snapshot after the
 * setup and expect silver and roster size to be the same afterwards.
 */
namespace Carom.Server.Tests.Growth;

public sealed class SkillLevelTests : GrowthFixture
{
    private const int Marlo = 1070;
    /// <summary>
    /// A hero of the same line as 1070 one grade up: the ultimate skill test raises it with a plain
    /// 1070 as material.
    /// </summary>
    private const int MarloGradeOne = 1071;
    private const int Wren = 1220;

    /// <summary>Whose third passive skill is one that cannot be strengthened.</summary>
    private const int Fennick = 1230;
    /// <summary>
    /// Accepted as material for a 1070 hero at passive level 3 although it is not of that hero's
    /// line.
    /// </summary>
    private const int SkillSpirit = 15600;

    [Theory]
    [InlineData(1, Marlo, 1000)] // the price is the row of the current level
    [InlineData(3, SkillSpirit, 8000)] // the special material of the next level
    public void A_passive_skill_rises_a_level_for_one_material_and_the_current_price(int level, int material, int price)
    {
        var client = server.SignInGuest();
        Fund(client, 10_000);
        // The level is written straight to slot 1, so a case can begin at level 3 without paying
        // for the levels below it.
        var hero = Give(client, Marlo, unit => unit.PassiveLevels[1] = level);
        var used = Give(client, material);
        var silver = client.State<Wallet>()[Currency.Silver];

        var reply = client.Post(
            "skillLevelUp",
            new
            {
                character_srl = hero,
                passive_skill_slot_idx = 1,
                materials = Serials(used),
            }
        );

        // The price belongs to the level before the rise: from level 1 the cost is 1000 and the
        // reply tells level 2, from level 3 it is 8000 and level 4.
        Assert.Equal(
            (price, level + 1, 1),
            ((int)reply["COST"]!, (int)reply["UPDATED_SKILL_LEVEL"]!, (int)reply["PASSIVE_SKILL_SLOT_INDEX"]!)
        );
        Assert.Equal(level + 1, (int)reply["TARGET_CHARACTER_INFO"]!["PASSIVE_SKILL_LV_1"]!);
        Assert.Equal([used], reply["MATERIALS"]!.AsArray().Select(serial => (long)serial!));
        Assert.Equal(silver - price, client.State<Wallet>()[Currency.Silver]);
        var roster = client.State<Roster>().Characters;
        // The material is used up, and the raised level has to be stored on the hero as well as
        // told in the reply.
        Assert.DoesNotContain(roster, unit => unit.Serial == used);
        Assert.Equal(level + 1, roster.Single(unit => unit.Serial == hero).PassiveLevels[1]);
    }

    [Theory]
    [InlineData("another line", 90204)]
    [InlineData("at the top", 90203)]
    [InlineData("never strengthened", 90203)]
    [InlineData("not learned", 90075)]
    [InlineData("locked material", 90200)]
    [InlineData("itself", 90001)]
    public void A_passive_level_up_that_may_not_be_is_refused_and_changes_nothing(string which, int error)
    {
        var client = server.SignInGuest();
        Fund(client, 10_000);
        // Slots count from 0, so slot 2 is the third passive skill.
        var (kind, slot) = which == "never strengthened" ? (Fennick, 2) : (Marlo, 0);
        // Level 5 stands for the top and 0 for a skill not yet learned; the other cases start at
        // 1, where a rise is possible and the material or the skill itself has to be what refuses
        // it.
        var hero = Give(
            client,
            kind,
            unit =>
                unit.PassiveLevels[slot] = which switch
                {
                    "at the top" => 5,
                    "not learned" => 0,
                    _ => 1,
                }
        );
        // The "itself" case sends the hero's own serial as its material. The default gives a
        // second hero of the same kind, locked in one case alone, so that the lock is the single
        // difference there.
        var used = which switch
        {
            "another line" => Give(client, Wren),
            "itself" => hero,
            _ => Give(client, kind, unit => unit.IsLocked = which == "locked material"),
        };
        // Counted after the material was given, so an equal count afterwards means that it was not
        // consumed.
        var (silver, count) = (client.State<Wallet>()[Currency.Silver], client.State<Roster>().Characters.Count);

        Assert.Equal(
            error,
            client.ErrorOf(
                "skillLevelUp",
                new
                {
                    character_srl = hero,
                    passive_skill_slot_idx = slot,
                    materials = Serials(used),
                }
            )
        );
        Assert.Equal(
            (silver, count),
            (client.State<Wallet>()[Currency.Silver], client.State<Roster>().Characters.Count)
        );
    }

    [Theory]
    [InlineData(MarloGradeOne, 5, 0)] // grade 1 allows level 2, and level 2 asks strength 5
    [InlineData(MarloGradeOne, 4, 90205)]
    [InlineData(Marlo, 9, 90205)] // grade 0 allows level 1 only
    public void An_ultimate_skill_rises_as_far_as_the_grade_and_strength_allow(int id, int strength, int error)
    {
        var client = server.SignInGuest();
        Fund(client, 10_000);
        var hero = Give(client, id, unit => unit.Strength = strength);
        var used = Give(client, Marlo);

        // One test serves success and refusal, so the reply is taken as it comes and its ERROR
        // read from it.
        var reply = client.Send("expupUltimateSkill", new { character_srl = hero, materials = Serials(used) });

        // A success carries no ERROR, which reads as null; the 0 in the test data is translated to
        // that.
        Assert.Equal(error == 0 ? null : error, (int?)reply["ERROR"]);
        // The ultimate starts at level 1, so a refused rise leaves 1 and a granted one leaves 2.
        Assert.Equal(
            error == 0 ? 2 : 1,
            client.State<Roster>().Characters.Single(unit => unit.Serial == hero).UltimateLevel
        );
    }
}
