/*
 * Checks the built scene templates of two raid bosses against what their code looks up by name:
 * motions, animation events, bones, particles and skins. The two tables give each motion's events
 * in firing order, and the clip test compares them with every clip of a model. Each lookup goes
 * through Build, which makes a new object from the catalog, so the tests share no scene state. A
 * renamed bone or event would otherwise show up only during a battle.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes.Raid;

/// <summary>Every motion that the serpent queen's and the red dragon's states play exists, with the events they wait on.</summary>
public class SerpentAndDragonClipTests
{
    /// <summary>
    /// The keys must be exactly the model's set of clips, and each array is in firing order. An
    /// empty array means that the motion must fire no DoAnimationEvent call at all, as with idle.
    /// </summary>
    private static readonly Dictionary<string, string[]> Medusa = new()
    {
        ["idle"] = [],
        ["appear"] = ["appear_start", "appear_end", "end"],
        ["change"] = ["change_crazy"],
        ["change2"] = ["end_change"],
        ["lazer"] = ["effect_look", "attack", "attack_end"],
        ["snakeattack1"] = ["attack", "attack_end"],
        ["snakelazer"] = ["effect_curse", "attack", "attack_end"],
        ["snakeshine"] = ["effect_shine", "attack", "attack_end"],
        ["snakeshout"] = ["effect_shout_start", "attack", "effect_shout_end", "attack_end"],
        ["snakeattack2"] = ["effect_fury", "attack", "attack_end"],
        ["damage"] = ["end_damage"],
        ["dead"] = ["dead_down", "end"],
    };

    private static readonly Dictionary<string, string[]> Dragon = new()
    {
        ["idle"] = [],
        ["idle2"] = [],
        ["appear1"] = ["appear_land", "end_appear1"],
        ["appear2"] = ["Dramatic_Roar", "end"],
        ["attack1"] = ["swing_effect", "attack", "attack_end"],
        ["attack2"] = ["on_fire", "attack", "off_fire", "attack_end"],
        ["attack4"] = ["swing_effect2", "attack", "attack_end"],
        ["attack5"] = ["eye_spark", "attack", "attack_end"],
        ["damage"] = ["end_damage"],
        ["dead"] = ["dead_down", "end"],
    };

    public SerpentAndDragonClipTests() => StaticData.Unloaded();

    /// <summary>
    /// Both of the serpent queen's models are held to the same table, so a motion added to one must
    /// be added to the other.
    /// </summary>
    public static TheoryData<string, string, string> Models =>
        new()
        {
            { RaidBossMedusa.Template, RaidBossMedusa.NormalModel, "medusa" },
            { RaidBossMedusa.Template, RaidBossMedusa.CrazyModel, "medusa" },
            { RaidBossRedDragon.Template, RaidBossRedDragon.ModelName, "dragon" },
        };

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_motion_of_a_model_fires_its_events_in_order_within_its_length(
        string template,
        string model,
        string boss
    )
    {
        var wanted = boss == "medusa" ? Medusa : Dragon;
        var clips = Clips(template, model);

        // Sorting both sides makes this a comparison of whole sets: a missing clip fails, and so
        // does an extra one that the table does not list.
        Assert.Equal(wanted.Keys.Order(), clips.Select(clip => clip.Name).Order());
        foreach (var clip in clips)
        {
            // Sound calls are left out here, so a sound can be added or moved without touching the
            // tables. They still have to pass the time and method checks below.
            var fired = clip.Events.Where(call => call.Method == nameof(BigBoss.DoAnimationEvent)).ToList();
            Assert.Equal(wanted[clip.Name], fired.Select(call => (string)call.Argument!).ToArray());
            // Both ends are allowed, so an event may sit exactly on the clip's last moment.
            Assert.All(clip.Events, call => Assert.InRange(call.Time, 0, clip.Length));
            Assert.All(
                clip.Events,
                call =>
                    Assert.Contains(
                        call.Method,
                        new[] { nameof(BigBoss.DoAnimationEvent), nameof(BigBoss.DoAnimationSound) }
                    )
            );
        }
    }

    [Fact]
    public void The_gaze_and_the_shriek_leave_time_for_their_flash_before_the_action_ends()
    {
        // Both strike half a second after "attack", and leaving the attack state ends her action.
        foreach (var name in new[] { "lazer", "snakeshout" })
        {
            var clip = Clips(RaidBossMedusa.Template, RaidBossMedusa.NormalModel).Single(clip => clip.Name == name);
            // Single throws when the event is missing or appears twice, so the measured gap cannot
            // come from the wrong pair.
            float Time(string param) => clip.Events.Single(call => (call.Argument as string) == param).Time;
            // The limit is 0.6 rather than 0.5 seconds, which leaves at least a tenth of a second
            // after the strike before the action ends.
            Assert.True(Time("attack_end") - Time("attack") > 0.6f, name);
        }
    }

    [Theory]
    [InlineData(RaidBossMedusa.LobbyTemplate)]
    [InlineData(RaidBossRedDragon.LobbyTemplate)]
    public void The_lobby_models_idle_strike_and_lie_dead(string template) =>
        Assert.Equal(["attack", "dead0", "idle"], Clips(template, "boss_model").Select(clip => clip.Name).Order());

    [Fact]
    public void The_dragons_bones_and_flames_are_where_its_code_looks_for_them()
    {
        var dragon = Build(RaidBossRedDragon.Template);
        var model = dragon.Transform.Find(RaidBossRedDragon.ModelName)!;
        var boss = dragon.Get<RaidBossRedDragon>()!;

        // The first three paths are read from the component itself, so changing one there without
        // changing the model fails here.
        foreach (var bone in new[] { boss.eyebone, boss.mouthbone, boss.footbone, "Bip001" })
            Assert.NotNull(model.Find(bone));
        // Find takes a path of child names separated by slashes, so inserting or renaming any bone
        // between the root and the neck breaks the lookup of the flame.
        var throat = model.Find(
            "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Spine2/Bip001 Neck/Boss_Flame_Particle"
        )!;
        Assert.NotNull(throat.Owner.Get<ParticleSystem>());
        Assert.NotNull(throat.Find("Fire_particle")!.Owner.Get<ParticleSystem>());
        foreach (var skin in new[] { "Head", "Body", "Wing" })
            Assert.NotNull(model.Find(skin)!.Owner.Get<MaterialHolder>());
        Assert.NotNull(dragon.Transform.Find("shadow_plane"));
        Assert.Equal(4, dragon.Transform.Find("bossparts")!.ChildCount);
    }

    [Fact]
    public void Both_of_her_looks_carry_their_head_bone_stand_in_and_flashing_skins()
    {
        var medusa = Build(RaidBossMedusa.Template);
        var boss = medusa.Get<RaidBossMedusa>()!;
        // Rows run parallel to the models array below, normal look first. The two looks name their
        // skins differently, so the order of both arrays must change together.
        string[][] skins =
        [
            ["Medusa_base_hair", "Medusa_body", "Medusa_hand", "ear"],
            ["Medusa_hair", "Medusa_BODY", "Object001"],
        ];
        string[] models = [RaidBossMedusa.NormalModel, RaidBossMedusa.CrazyModel];
        for (int i = 0; i < models.Length; i++)
        {
            var model = medusa.Transform.Find(models[i])!;
            Assert.NotNull(model.Find(boss.headbone));
            Assert.NotNull(model.Find("boss_dummycharacter")!.Owner.Get<DummyCharacter>());
            Assert.All(skins[i], skin => Assert.NotNull(model.Find(skin)!.Owner.Get<MaterialHolder>()));
        }
    }

    /// <summary>
    /// Inactive children are searched too, so the clips are found even on a model that is switched
    /// off in the template.
    /// </summary>
    private static List<AnimationClip> Clips(string template, string model) =>
        Build(template).Transform.Find(model)!.Owner.GetInChildren<ClipPlayer>(includeInactive: true)!.Clips;

    /// <summary>
    /// Exactly one template may have the path; none or two makes Single throw and fails the test.
    /// </summary>
    private static SceneObject Build(string path) =>
        (SceneObject)Catalog.Templates.Single(template => template.Path == path).Build();
}
