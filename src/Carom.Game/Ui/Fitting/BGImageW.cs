namespace Carom.Game.Ui;

/// <summary>Fills the bars left and right of the picture on a very long screen.</summary>
public sealed class BGImageW : FramedBarFiller<BGImageW>
{
    protected override int Across => 0;

    [Template("Prefabs/UI/BGImageW")]
    private static SceneObject Layout() => new BGImageW().FramedStage();
}
