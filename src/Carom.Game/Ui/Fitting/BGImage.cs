namespace Carom.Game.Ui;

/// <summary>
/// Fills the bars above and below the picture on a tall screen. While a lesson's letter box stands over an edge of the
/// picture, the bar beyond that edge goes as black as the box, so that the box reaches the window's edge as it does in
/// a window of the picture's own shape; over the frame alone it stood as a black band inside it.
/// </summary>
public sealed class BGImage : FramedBarFiller<BGImage>
{
    /// <summary>How far a cover reaches into the band, under the picture, so that no seam shows at the band's edge.</summary>
    private const float IntoBand = 2;

    public Panel _UpLetterBox = null!;
    public Panel _DownLetterBox = null!;

    protected override int Across => 1;

    [Template("Prefabs/UI/BGImage")]
    private static SceneObject Layout()
    {
        var view = new BGImage();
        return view.FramedStage(
            LetterBox("UpLetterBox").Out(out view._UpLetterBox),
            LetterBox("DownLetterBox").Out(out view._DownLetterBox)
        );
    }

    private static Node LetterBox(string name) =>
        Group(name, Swatch("Band", Theme.Blackout).Size(FrameLength, ViewHeight)).With<Panel>(panel => panel.Alpha = 0);

    protected override void PlaceBeyond(float bandEdge)
    {
        var middle = bandEdge - IntoBand + ViewHeight / 2;
        _UpLetterBox.Transform.LocalPosition = _UpLetterBox.Transform.LocalPosition.WithY(middle);
        _DownLetterBox.Transform.LocalPosition = _DownLetterBox.Transform.LocalPosition.WithY(-middle);
    }

    protected override void OnLateFrame()
    {
        _UpLetterBox.Alpha = TopInfoAnchor.inst.OrNull()?.LetterBoxShade ?? 0;
        _DownLetterBox.Alpha = NavigationMenuManager.inst.OrNull()?.LetterBoxShade ?? 0;
    }
}
