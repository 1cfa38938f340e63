namespace Carom.Journeys;

public sealed partial class Journey
{
    /// <summary>How far a piece may reach past its stage's edge, for rounding, before it shows as cut.</summary>
    private const float StageSlack = 0.5f;

    /// <summary>
    /// Plays a film for some seconds and holds its pieces whole inside the clipped stage it plays in, frame by frame.
    /// The stage is the first clipping panel above <paramref name="inStage"/>; <paramref name="pieces"/> names what is
    /// drawn in that frame and where, in the stage's space.
    /// </summary>
    public void WatchFilmInItsStage(
        Transform inStage,
        float seconds,
        Func<Transform, IEnumerable<(string Name, Bounds Drawn)>> pieces
    )
    {
        var stage = inStage;
        while (stage.Owner.Get<Panel>() is not { Clipping: not Clipping.None })
            stage = stage.Parent!;
        var clip = stage.Owner.Get<Panel>()!;
        var room = new Bounds(new Vector3(clip.ClipCenter, 0), new Vector3(clip.ClipSize, 0));
        for (var frame = 0; frame < Math.Ceiling(seconds / FrameLength); frame++)
        {
            Step();
            foreach (var (name, drawn) in pieces(stage))
                Assert.True(
                    drawn.Min.X >= room.Min.X - StageSlack
                        && drawn.Max.X <= room.Max.X + StageSlack
                        && drawn.Min.Y >= room.Min.Y - StageSlack
                        && drawn.Max.Y <= room.Max.Y + StageSlack,
                    $"{name} x {drawn.Min.X:0}..{drawn.Max.X:0}, y {drawn.Min.Y:0}..{drawn.Max.Y:0} "
                        + $"in a stage of x {room.Min.X:0}..{room.Max.X:0}, y {room.Min.Y:0}..{room.Max.Y:0}"
                );
        }
    }
}
