namespace Carom.Game.Modes;

public partial class FeverInfo
{
    public partial class EventInfo;
}
