/*
 * Registers three templates of the star row, alike but for the size mark that ClassGrade reads to
 * choose its art and scale.
 */
namespace Carom.Game.Units;

/// <summary>Marks the sprite that shows a row of stars, and says how large they are.</summary>
public sealed class GradeStarPrefab : Behaviour
{
    private const string Stem = "Prefabs/UI/GradeStar";

    public StarType starType;

    public enum StarType
    {
        Small,
        Big,
        Smaller,
    }

    /// <summary>
    /// The enum member's name ends the path, just as nameof does in the attributes below, so
    /// renaming a member keeps both in step.
    /// </summary>
    public static SceneObject Template(StarType size) => Resources.Require<SceneObject>(Stem + size);

    [Template(Stem + nameof(StarType.Small))]
    private static SceneObject SmallLayout() => Layout(StarType.Small);

    [Template(Stem + nameof(StarType.Big))]
    private static SceneObject BigLayout() => Layout(StarType.Big);

    [Template(Stem + nameof(StarType.Smaller))]
    private static SceneObject SmallerLayout() => Layout(StarType.Smaller);

    /// <summary>
    /// The sprite name is only a start, since ClassGrade replaces it with each row it shows.
    /// </summary>
    private static SceneObject Layout(StarType size) =>
        Image("Stars", "Icon_Star_s_0").With<GradeStarPrefab>(stars => stars.starType = size).Build();
}
