/*
 * Tests the round of idle and attack clips that CharacterLoopAnimation plays. Figure builds a
 * sprite with two half-second clips whose wrap modes the test chooses, and Watch steps the game
 * loop and notes the clip playing at given times. Together they show when an entry waits out its
 * time and when it ends with its clip.
 */
namespace Carom.Game.Tests.Units;

public sealed class CharacterLoopAnimationTests
{
    private const double Frame = 0.02;

    /// <summary>Clips of four frames at eight a second: half a second each.</summary>
    private static CharacterLoopAnimation Figure(SpriteWrap idle, SpriteWrap attack)
    {
        var atlas = new Atlas();
        SpriteClip Clip(string name, SpriteWrap wrap) =>
            new(name, 8, wrap, Enumerable.Repeat(new SpriteFrame(atlas, 0), 4));
        var owner = new SceneObject("Figure");
        var sprite = owner.Add<AnimatedSprite>();
        sprite.Library = new SpriteClipLibrary(Clip("idle", idle), Clip("attack", attack));
        var loop = owner.Add<CharacterLoopAnimation>();
        loop.BuildRound(sprite);
        sprite.Play("idle");
        return loop;
    }

    /// <summary>The clip that plays at each given time.</summary>
    private static string[] Watch(CharacterLoopAnimation loop, params double[] times)
    {
        var shown = new List<string>();
        // Time runs on from one sample to the next, so the times count from the start and must be
        // given in rising order.
        var now = 0.0;
        foreach (var time in times)
        {
            for (; now < time; now += Frame)
                GameLoop.Step(Frame);
            shown.Add(loop.aniSprite!.CurrentClip!.Name);
        }
        return [.. shown];
    }

    [Fact]
    public void IdleTakesTwiceItsLengthAndAnAttackThatEndsEarlyIsFilledWithIdling()
    {
        var loop = Figure(SpriteWrap.Loop, SpriteWrap.Once);
        Assert.Equal([(1f, false), (0.5f, true)], loop.timeSet.Select(entry => (entry.time, entry.waitTimeOver)));
        // Idle holds until 1.0 and the attack until 1.5. The sample at 0.9 lies in idle's second
        // pass, and 1.6 is past the attack.
        Assert.Equal(["idle", "idle", "attack", "idle"], Watch(loop, 0.5, 0.9, 1.2, 1.6));
    }

    [Fact]
    public void AnIdleThatDoesNotLoopEndsAsSoonAsItStops()
    {
        // Idle stops at 0.5 instead of filling its full second, since its entry does not wait for
        // the time to be over. The looping attack then runs to about 1.0, so 1.3 falls in the next
        // idle.
        var loop = Figure(SpriteWrap.Once, SpriteWrap.Loop);
        Assert.Equal(["idle", "attack", "attack", "idle"], Watch(loop, 0.3, 0.7, 0.9, 1.3));
    }
}
