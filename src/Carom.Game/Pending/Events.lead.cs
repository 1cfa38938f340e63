/*
 * Answers that no product belongs to a package event, whatever its id.
 */
namespace Carom.Game.Economy;

public partial class EventRewardMgr
{
    public static bool IsPackageEventProduct(int productId) => false;
}
