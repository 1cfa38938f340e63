/*
 * Holds the repeat state, which starts as STATE_STOP because that member is zero.
 */
namespace Carom.Game.Modes;

public partial class AutoRepeatBattle
{
    public REPEATBATTLE_STATE state;

    public enum REPEATBATTLE_STATE
    {
        STATE_STOP,
        STATE_START,
        STATE_PAUSE,
    }
}
