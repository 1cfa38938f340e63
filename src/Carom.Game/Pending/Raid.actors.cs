/*
 * Identifies a big boss by bossId and sends multiplayer character selection to Unbuilt.Hook.
 */
namespace Carom.Game.Modes;

public partial class BigBoss : Behaviour
{
    public int bossId;
}

public partial class NetBattleController
{
    public void ReqSelectCharacter(long serial) => Unbuilt.Hook("multiplayer");
}
