/*
 * Takes the end and give-up signals of repeated battles, changing no state.
 */
namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    public void EndGame() { }

    public void UserGiveUP() { }
}
