/*
 * Answers a stats request by calling onCallback with false before RequestStats returns.
 */
namespace Carom.Game.Modes;

public partial class InfinityTowerScene
{
    public static void RequestStats(Action<bool> onCallback) => onCallback(false);
}
