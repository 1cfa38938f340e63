/*
 * Accepts a drop for a target and position without creating a box.
 */
namespace Carom.Game.Battle;

public partial class DropBoxMgr : Behaviour
{
    public void makeDropBox(Character target, DropBoxItem.DropBoxInfo info, Vector3 position) { }
}
