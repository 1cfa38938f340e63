/*
 * Builds the flock as seven slots with one bird each, then collects the birds once the tree
 * exists, so that Play finds them. At -48 a second for 30 seconds a crossing covers 1440, from x
 * 700 to about -740 before the random change of speed.
 */
namespace Carom.Game.Modes;

public sealed partial class InfinityTowerBirdFlock
{
    /// <summary>
    /// Even slots rise and odd ones drop by 9 per index: slot 0 is at (-40, 20), slot 1 at (-6,
    /// 11), slot 2 at (28, 38).
    /// </summary>
    private const int FlockSize = 7;
    private static readonly string[] Frames = ["tower_bird_0", "tower_bird_1", "tower_bird_2", "tower_bird_3"];

    /// <summary>Seven birds in a loose wedge that cross the sky from the right, or mirrored from the left.</summary>
    public static Node Layout(string name) =>
        Group(
                name,
                Repeat(
                    FlockSize,
                    i =>
                        Group(
                                $"Slot{i}",
                                Image("Bird", Frames[0])
                                    .With(out InfinityTowerBird bird)
                                    .WhenBuilt(root => bird.sprite = root.Get<Sprite>()!)
                            )
                            .At(i * 34 - 40, (i % 2 == 0 ? 1 : -1) * (i * 9) + 20)
                )
            )
            .At(700, 200)
            .With<InfinityTowerBirdFlock>(flock =>
            {
                (flock.spriteList, flock.flockSpeed, flock.flockDuration, flock.birdSteerRange) = (
                    [.. Frames],
                    new Vector3(-48, 0, 0),
                    30,
                    1.5f
                );
            })
            .WhenBuilt(root => root.Get<InfinityTowerBirdFlock>()!.LoadBirdList());
}
