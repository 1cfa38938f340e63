/*
 * Accepts a team's power before and after a change and displays nothing.
 */
namespace Carom.Game.Battle;

public partial class TeamPowerUpEffect
{
    public static void Show(int before, int after, SceneObject parent, float z) { }
}
