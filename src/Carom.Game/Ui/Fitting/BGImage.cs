namespace Carom.Game.Ui;

/// <summary>Fills the bars above and below the picture on a tall screen.</summary>
public sealed class BGImage : FramedBarFiller<BGImage>
{
    protected override int Across => 1;

    [Template("Prefabs/UI/BGImage")]
    private static SceneObject Layout() => new BGImage().FramedStage();
}
