/*
 * Counts every state except STATE_STOP as playing, so a paused run is included.
 */
namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    public bool isPlaying => state != REPEATBATTLE_STATE.STATE_STOP;
}
