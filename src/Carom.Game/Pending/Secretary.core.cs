/*
 * Reports that the secretary isn't playing, whatever else is running.
 */
namespace Carom.Game.Tutorial;

public partial class Secretary
{
    public static bool isPlaying => false;
}
