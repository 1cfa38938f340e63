namespace Carom.Game.Core;

/// <summary>A slider of the settings window, whose thumb stays just inside the ends of its bar.</summary>
public abstract class VolumeSlider : Slider
{
    private const float scaleRate = 0.96f;
    private const float addPosX = 8;

    protected override (float Share, float Start) ThumbTravel => (scaleRate, addPosX);
}
