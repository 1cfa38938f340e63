namespace Carom.Game.Economy;

/// <summary>A result screen that shows the grid of several granted heroes with its own title and music.</summary>
public sealed partial class OpenCharacterResult : Behaviour
{
    public const string TemplatePath = "Prefabs/RandomCharacter/OpenCharacterResult";
    private const string ResultMusic = "GET_HERO_BGM_RESULT";
    private const float BackdropZ = 6;

    public MultiCharacterResultUI multiOpenResultUI = null!;
    public Label title = null!;

    public void OnCloseResult() => SceneMgr.instance.BackToLastLevel();

    public void OnUnitmgrBtnClick() => SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: true);

    protected override void OnStarted()
    {
        SoundManager.instance.Stop();
        BGMPlayer.instance.StopMusic();
        BGMPlayer.instance.Play(ResultMusic, loop: false);
        // A screen of its own has no summon scene behind it, so it brings the turning light itself.
        CommonTools.CreateMagicUIAnimationBG(Owner, BackdropZ);
        if (OpenCharacterResultScene.info.itemS is not { Count: > 1 })
        {
            CommonTools.LogError("Never Happen");
            return;
        }
        // The grid's own buttons lead where this screen's would.
        multiOpenResultUI.onCloseDelegate = OnCloseResult;
        // This screen's title stands over the grid, so the grid's backdrop keeps none of its own beneath it.
        multiOpenResultUI.Transform.Find("_magicBGAndTitle/Title")?.Owner.SetActive(false);
        multiOpenResultUI.UpdateCharacterList();
        title.Text = Localization.Localize("OPENCHARRESULT_TITLE");
    }

    protected override void OnTeardown()
    {
        if (BGMPlayer.HasInstance)
            BGMPlayer.instance.StopMusic();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpenCharacterResult();
        return Group(
                "OpenCharacterResult",
                Embed("Grid", MultiCharacterResultUI.TemplatePath).Out(out view.multiOpenResultUI),
                Title("Title", out view.title).Width(600).At(0, 290).Front(70)
            )
            .With(view)
            .Build();
    }
}
