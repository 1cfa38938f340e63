/*
 * Reports a feature lock request to Unbuilt.Hook; the contents code isn't stored.
 */
namespace Carom.Game.Menu;

public partial class MenuLock : Behaviour
{
    public void SetContentsCode(string contentsCode) => Unbuilt.Hook("feature lock");
}
