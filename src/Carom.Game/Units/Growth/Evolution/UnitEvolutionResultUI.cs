/*
 * Shows the units made by a multi-evolution as cards over a full-screen backdrop.
 * UnitEvolutionScene adds the view and calls Init with the new serials and a close callback; Init
 * picks the rows by count and fills them with UnitEvolutionResultSlot cards. The close button runs
 * the callback, then destroys the view.
 */
namespace Carom.Game.Units;

/// <summary>The summary of a multi-evolution: every unit it made, in one row or two.</summary>
public sealed class UnitEvolutionResultUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/UnitEvolutionResultUI";

    public Picture bg = null!;
    public SceneObject panelOne = null!;
    public SceneObject panelTwoTop = null!;
    public SceneObject panelTwoBottom = null!;

    [Transient]
    private Action? closeCallback;

    public void Init(IReadOnlyList<long> serials, Action? callback)
    {
        closeCallback = callback;
        // Five units split as two above and three below, six as three and three; two to four share
        // the middle row. Other counts give no rows and so no cards, though the title and close
        // button still show.
        var rows = serials.Count switch
        {
            2 or 3 or 4 => [(panelOne, serials)],
            5 => [(panelTwoTop, serials.Take(2)), (panelTwoBottom, serials.Skip(2))],
            6 => [(panelTwoTop, serials.Take(3)), (panelTwoBottom, serials.Skip(3))],
            _ => Array.Empty<(SceneObject, IEnumerable<long>)>(),
        };
        var template = Resources.Require<SceneObject>(UnitEvolutionResultSlot.TemplatePath);
        foreach (var (row, members) in rows)
        {
            foreach (var serial in members)
                CommonTools.AddChild(row, template, true).Get<UnitEvolutionResultSlot>()!.SetCharacterInfo(serial);
            // Set once the row has its cards, so that the aligner places them all together.
            row.Get<uialigner>()!.repositionNow = true;
        }
    }

    protected override void OnStarted() => bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");

    public void OnCloseBtnClick()
    {
        // The callback is taken out of the field before it runs, so a second click finds null and
        // cannot run it twice.
        var close = closeCallback;
        closeCallback = null;
        close?.Invoke();
        Owner.Destroy();
    }

    protected override void OnTeardown() => closeCallback = null;

    /// <summary>
    /// Builds a row whose aligner is rooted in the row itself, with a gap of 30. Init expects this
    /// component on each row it fills.
    /// </summary>
    private static Node Aligned(string name) =>
        Group(name)
            .WhenBuilt(row => row.Add<uialigner>(aligner => (aligner.alignerRoot, aligner.gap) = (row.Transform, 30)));

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitEvolutionResultUI();
        return Group(
                "UnitEvolutionResultUI",
                Backdrop("BG").Out(out view.bg).Tappable(),
                Swatch("Shade", Theme.Shade).Size(Theme.ScreenWidth * 2, Theme.ScreenHeight * 2).Alpha(0.6f),
                Title("Title", Text("EVOLUTION_RESULT_TITLE")).At(0, 290),
                Aligned("PanelOne").At(0, 20).Out(out view.panelOne),
                Aligned("PanelTwoTop").At(0, 140).Out(out view.panelTwoTop),
                Aligned("PanelTwoBottom").At(0, -110).Out(out view.panelTwoBottom),
                PrimaryButton("CloseButton", Text("CLOSE"), view, nameof(OnCloseBtnClick))
                    .With<BackButtonManager>()
                    .At(0, -300)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(60)
            .With<Panel>()
            .With(view)
            .Build();
    }
}
