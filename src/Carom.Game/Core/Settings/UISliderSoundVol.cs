namespace Carom.Game.Core;

/// <summary>The slider for the effects' volume. It reports its value once when it starts.</summary>
public sealed class UISliderSoundVol : VolumeSlider
{
    protected override void OnStarted() => ForceUpdate();
}
