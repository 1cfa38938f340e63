/*
 * Holds the selected region behind an instance that is null until assigned.
 */
namespace Carom.Game.Modes;

public partial class PvEManager : Behaviour
{
    public static PvEManager instance { get; set; } = null!;
    public int SelectedRegionID { get; set; }
}
