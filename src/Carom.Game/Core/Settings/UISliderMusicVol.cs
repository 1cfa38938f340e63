namespace Carom.Game.Core;

/// <summary>The slider for the music. It is given and reports the stored volume, whose loudest is less than 1.</summary>
public sealed class UISliderMusicVol : VolumeSlider
{
    public override float sliderValue
    {
        set => Set(value / Loudest);
    }

    protected override float ReportedValue => sliderValue * Loudest;

    private static float Loudest => UserDB.instance.musicVolCorrection;
}
