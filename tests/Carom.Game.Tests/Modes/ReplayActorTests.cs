/*
 * Covers two static helpers of the replay battle: the sounds and effect chosen for a unit, and the
 * height above which an actor's display floats. Neither needs a running battle, so the tests pass
 * in bare unit data and loose colliders.
 */
namespace Carom.Game.Tests.Modes;

public class ReplayActorTests
{
    public ReplayActorTests() => GameLoop.Reset();

    /// <summary>
    /// Only Knight and Heavyarmor use the unit's own collision sound. A freezing passive replaces
    /// the action and the effect but keeps the hit sound, so a Knight with 2012 still ends with
    /// DMG_SWORD. A class with no case of its own gets empty strings.
    /// </summary>
    [Theory]
    [InlineData(CharacterClass.Knight, 0, "ATK_SWORD", "", "DMG_SWORD")]
    [InlineData(CharacterClass.Heavyarmor, 0, "ATK_SWORD", "", "DMG_SWORD")]
    [InlineData(CharacterClass.Archer, 0, "ATK_ARROW", "", "")]
    [InlineData(CharacterClass.Wizard, 0, "DMG_FIRE", "Prefabs/AreaAttack/AreaAttackEffect_FireLV3", "")]
    [InlineData(CharacterClass.BlackWizard, 0, "ATK_MISSILE_BLACKWIZARD", "", "")]
    [InlineData(CharacterClass.Healer, 0, "", "", "")]
    [InlineData((CharacterClass)9, 0, "", "", "")]
    [InlineData(CharacterClass.Wizard, 2011, "ATK_WIZARD_ICE_M", "Prefabs/AreaAttack/AreaAttackEffect_IceLV3", "")]
    [InlineData(
        CharacterClass.Knight,
        2012,
        "ATK_WIZARD_ICE_M",
        "Prefabs/AreaAttack/AreaAttackEffect_IceLV3",
        "DMG_SWORD"
    )]
    [InlineData((CharacterClass)9, 2010, "ATK_WIZARD_ICE_M", "Prefabs/AreaAttack/AreaAttackEffect_IceLV3", "")]
    public void A_units_class_picks_its_action_and_hit_and_a_freezing_passive_turns_any_to_ice(
        CharacterClass job,
        int passive,
        string action,
        string effect,
        string hit
    )
    {
        // The passive sits in the middle slot between zeros, so a lookup that reads only the first
        // slot would fail.
        var unit = new GameDB.CharacterInfo
        {
            classType = job,
            collision_attack_sound = "SWORD",
            passive_skill_id = [0, passive, 0],
        };

        Assert.Equal((action, effect, hit), AutoBattleCharacter.SoundsOf(unit));
    }

    [Fact]
    public void The_display_floats_over_the_top_of_whatever_body_outlines_the_actor()
    {
        var sphere = new SceneObject("sphere").Add<SphereCollider>();
        (sphere.Center, sphere.Radius) = (new Vector3(0, 10, 0), 30);
        var box = new SceneObject("box").Add<BoxCollider>();
        (box.Center, box.Size) = (new Vector3(0, 20, 0), new Vector3(10, 100, 1));
        var standing = new SceneObject("standing").Add<CapsuleCollider>();
        (standing.Center, standing.Height, standing.Radius) = (new Vector3(0, 5, 0), 80, 15);
        // Lying along X, the capsule reaches up by its radius and not by half its height: 5 + 15 =
        // 20, against 5 + 40 = 45 when standing. The sphere gives 10 + 30 and the box 20 + 50.
        var lying = new SceneObject("lying").Add<CapsuleCollider>();
        (lying.Center, lying.Height, lying.Radius, lying.Axis) = (new Vector3(0, 5, 0), 80, 15, CapsuleAxis.X);

        Assert.Equal(
            [40f, 70f, 45f, 20f, 0f],
            new Collider?[] { sphere, box, standing, lying, null }.Select(AutoBattleActor.TopOf)
        );
    }
}
