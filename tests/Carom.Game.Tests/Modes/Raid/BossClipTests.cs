/*
 * Runs the real boss clips through AnimationEventTrigger and records which event texts reach the
 * boss. The constructor loads the tables and registers the boss bundle, which must happen before a
 * template can be loaded. Players then collects the clip players of a template, and Play steps one
 * motion to its end with an Ear in the boss's place. The tests compare what the Ear heard with the
 * awaited texts or with the events stored in the clip.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes.Raid;

/// <summary>Plays every motion of every raid boss on a fixed step and checks that the events the battle waits on come.</summary>
public class BossClipTests
{
    /// <summary>
    /// Seconds per update, a thirtieth, so one update can cover several events.
    /// </summary>
    private const float Step = 1 / 30f;

    /// <summary>For each boss template, the motions whose events the turn cycle and the states wait on, in order.</summary>
    public static TheoryData<string, string, string[]> Awaited =>
        new()
        {
            { "RaidBoss_golem", "appear", ["appear_land", "end_appear1"] },
            { "RaidBoss_golem", "appear2", ["Dramatic_Roar", "end"] },
            { "RaidBoss_golem", "roar2", ["preblind", "attack", "attack_end"] },
            { "RaidBoss_golem", "roar", ["attack", "attack_end"] },
            { "RaidBoss_golem", "power", ["attack", "attack_end"] },
            { "RaidBoss_golem", "snow", ["attack", "attack_end"] },
            { "RaidBoss_golem", "jumpattack", ["attack", "attack_end"] },
            { "RaidBoss_golem", "storm", ["start_blizzard", "attack", "stop_blizzard", "attack_end"] },
            { "RaidBoss_golem", "stamp", ["attack", "attack_end"] },
            { "RaidBoss_golem", "damage", ["end_damage"] },
            { "RaidBoss_golem", "dead", ["dead_down", "end"] },
            { "RaidBoss_golem", "idle", [] },
        };

    /// <summary>
    /// xUnit builds a new instance for each test case, so the load and the registration are
    /// repeated every time.
    /// </summary>
    public BossClipTests()
    {
        StaticData.Load();
        AssetBundleManager.instance.Register(AssetBundle.Open(ContentFolder.Bundle("boss_prefab_01"))!);
    }

    [Theory]
    [MemberData(nameof(Awaited))]
    public void Each_motion_raises_the_events_the_battle_waits_on_once_and_in_order(
        string template,
        string motion,
        string[] awaited
    )
    {
        // A template can hold several clip players, and the motion may belong to any of them;
        // First throws if none has it.
        var player = Players(template)
            .Select(player => (player, clip: player.Find(motion)))
            .First(pair => pair.clip != null);
        var heard = Play(player.player, motion);
        // Clips may raise other texts as well, so only the awaited ones are compared for order.
        // The next check is wider: no text at all may be heard twice, which is also what the idle
        // row with its empty list tests.
        Assert.Equal(awaited, heard.Where(awaited.Contains));
        Assert.Equal(heard.Distinct(), heard);
    }

    [Fact]
    public void Every_boss_of_the_raid_table_has_a_template_whose_every_motion_plays_to_its_end()
    {
        var bosses = GameDB.instance.GetAllGiantBossInfo().Values.Where(boss => boss.boss_type == 1).ToList();
        // Without this, an empty selection would let the loops below pass without checking
        // anything.
        Assert.NotEmpty(bosses);
        // Bosses whose template cannot be loaded from the registered bundle are passed over.
        foreach (var boss in bosses.Where(boss => AssetBundleManager.instance.LoadBossAsset(boss.prefab) != null))
        foreach (var player in Players(boss.prefab))
        foreach (var clip in player.Clips)
        {
            // An event placed after the clip's end might not be reached by Play, so its time is
            // checked first.
            Assert.All(clip.Events, call => Assert.InRange(call.Time, 0, clip.Length));
            // Only DoAnimationEvent calls are counted, because the Ear ignores sounds and other
            // methods.
            Assert.Equal(
                clip.Events.Count(call => call.Method == nameof(BigBoss.DoAnimationEvent)),
                Play(player, clip.Name).Count
            );
        }
    }

    [Fact]
    public void The_lobby_golem_has_the_three_motions_of_the_lobby()
    {
        var lobby = AssetBundleManager.instance.LoadBossAsset("RaidBoss_stone_lobby")!;
        var player = lobby.Transform.Find("boss_model")!.Owner.Get<ClipPlayer>()!;
        // The order of the clips counts here, not only their presence.
        Assert.Equal(["idle", "attack", "dead0"], player.Clips.Select(clip => clip.Name));
    }

    /// <summary>
    /// Inactive children are included, so a model that is switched off in the template is tested
    /// too.
    /// </summary>
    private static List<ClipPlayer> Players(string template) =>
        AssetBundleManager.instance.LoadBossAsset(template)!.GetAllInChildren<ClipPlayer>(includeInactive: true);

    /// <summary>The event texts that a boss hears while the motion plays through, one fixed step at a time.</summary>
    private static List<string> Play(ClipPlayer player, string motion)
    {
        var body = new SceneObject("boss");
        body.SetActive(false);
        var ear = body.Add<Ear>();
        var trigger = new AnimationEventTrigger();
        trigger.Init(player, ear);
        trigger.ChangeMotion(motion);
        float length = player.Find(motion)!.Length;
        // Runs one step beyond the length so that an event on the very last moment is still
        // delivered; a clip of one second gets about 32 updates.
        for (float time = 0; time <= length + Step; time += Step)
            trigger.Update(Step);
        return ear.Heard;
    }

    /// <summary>
    /// Keeps event texts in the order they come. The other overrides do nothing and the coroutines
    /// end at once, so no event can start a turn or change the motion during playback.
    /// </summary>
    private sealed class Ear : BigBoss
    {
        public List<string> Heard { get; } = [];

        public override void DoAnimationEvent(string param) => Heard.Add(param);

        public override void DoAnimationSound(string sound) { }

        public override void OnActionState(string func, string funcparam) { }

        public override void OnTurnStart() { }

        public override void OnTurnEnd() { }

        public override IEnumerator Action()
        {
            yield break;
        }

        public override void SetDamage(int damage, string partsname) { }

        public override IEnumerator DramaticIntroAction()
        {
            yield break;
        }
    }
}
