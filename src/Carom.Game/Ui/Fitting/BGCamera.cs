namespace Carom.Game.Ui;

/// <summary>Fills the bars of a notched phone with a plain colour.</summary>
public sealed class BGCamera : BarFiller<BGCamera>
{
    [Template("Prefabs/UI/BGCamera")]
    private static SceneObject Layout() => new BGCamera().Stage();
}
