namespace Carom.Game.Core;

/// <summary>The slider for the music. It is given and reports the stored volume, whose loudest is less than 1.</summary>
public sealed class UISliderMusicVol : VolumeSlider
{
    // The bar as well as the thumb shows the stored volume as a share of the loudest, and every report scales back,
    // so no report, the first after a set included, hands on a volume above the loudest.
    public override float sliderValue
    {
        set => Set(value / Loudest);
    }

    protected override float ReportedValue => sliderValue * Loudest;

    private static float Loudest => UserDB.instance.musicVolCorrection;
}
