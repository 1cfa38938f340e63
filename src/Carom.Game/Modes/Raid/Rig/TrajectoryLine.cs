namespace Carom.Game.Modes;

/// <summary>The mark of one missile of a boss's coming fan: a spot where it starts and the line that it will roll along.</summary>
public static class TrajectoryLine
{
    public const string TemplatePath = "Prefabs/EffectsFx/RaidBoss_Trajectory_Line";
    private const float Length = 1400;
    private const float GrowSeconds = 0.4f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var root = new SceneObject("RaidBoss_Trajectory_Line");
        var atlas = Resources.Require<Atlas>(BossRig.AtlasPath);
        new SceneObject("01", root.Transform).Add<SpriteRenderer>().SetSprite(atlas, "Trajectory_Base");
        var line = new SceneObject("02", root.Transform);
        line.Transform.LocalPosition = new Vector3(Length / 2, 0, 0.5f);
        var picture = line.Add<SpriteRenderer>();
        picture.SetSprite(atlas, "Trajectory_LineOut");
        picture.Scale = new Vector3(Length / picture.Bounds.Size.X, 1, 1);
        line.Add<TweenScale>(grow =>
        {
            (grow.from, grow.to) = (new Vector3(0.05f, 1, 1), Vector3.One);
            (grow.Duration, grow.IgnoreTimeScale) = (GrowSeconds, false);
        });
        return root;
    }
}
