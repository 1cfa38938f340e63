/*
 * Holds one shared settings object whose GoogleID is empty until assigned.
 */
namespace Carom.Game.Startup;

public partial class KXMobileSettings
{
    public string GoogleID = "";
    public static KXMobileSettings Instance { get; } = new();
}
