namespace Carom.Game.Battle;

public partial class Character
{
    private const float BodyRadius = 70;
    private const float HeavyBodyRadius = 80;

    /// <summary>The middle of the body, as a share of the figure's height.</summary>
    private const float Waist = 0.44f;

    /// <summary>Makes the template of a figure one that can fight.</summary>
    public static void FitOut(SceneObject figure)
    {
        var body = figure.Add<SphereCollider>();
        body.Radius = figure.Name.Contains("_heavyarmor_", StringComparison.Ordinal) ? HeavyBodyRadius : BodyRadius;
        body.Center = new Vector3(
            0,
            MathF.Round(Math.Clamp(figure.Get<AnimatedSprite>()!.Bounds.Max.Y * Waist, 60, 95)),
            0
        );
        figure.Add<RigidBody>();
        UnitHud.AddTo(figure);
        figure.Add<Character>();
    }
}
