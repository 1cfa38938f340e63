namespace Carom.Game.Battle;

/// <summary>
/// The raid's figures on a result card, the won and the lost alike: the damage, the total and its caption, the
/// attempts, and the notes that the boss has fallen.
/// </summary>
public sealed class RaidFigureParts : Component
{
    public Label attack = null!;
    public Label total = null!;
    public Label totalCaption = null!;
    public Label turns = null!;
    public SceneObject otherKill = null!;
    public SceneObject ended = null!;
}
