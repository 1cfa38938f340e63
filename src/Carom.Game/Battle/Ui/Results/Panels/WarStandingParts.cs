namespace Carom.Game.Battle;

/// <summary>
/// The war's standing on a result card, the won and the lost alike: the grade with its mark and points, the season's
/// end note in its place, and the honour gained.
/// </summary>
public sealed class WarStandingParts : Component
{
    public SceneObject grade = null!;
    public SceneObject gradeIcon = null!;
    public Label points = null!;
    public SceneObject seasonEnd = null!;
    public Label honor = null!;
}
