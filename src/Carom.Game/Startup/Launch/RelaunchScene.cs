/*
 * Runs a restart as a scene of its own. Go loads that scene with a cleared stack, and its start
 * launches the Relaunch routine. The routine shows a background and a tip, moves the gauge
 * straight from 0 to 1, drops the bundles and loads the initial scene.
 */
using System.Collections;

namespace Carom.Game.Startup;

/// <summary>Starts the client again without leaving the process: it drops the bundles and goes back to the title.</summary>
public sealed partial class RelaunchScene : Behaviour
{
    private const int GeneralTips = 0;

    private Panel lodingPanel = null!;
    private Picture bg = null!;
    private Slider slider = null!;
    private Label textScript = null!;
    private Label TipLabel = null!;

    public float progress { get; private set; }

    public static void Go() =>
        SceneMgr.instance.LoadLevel(SceneNames.Relaunch, push: false, clearStack: true, useAlphaFade: true);

    public void ShowProgress(float p)
    {
        slider.sliderValue = progress = p;
        textScript.Text = $"{p:P0}";
    }

    protected override void OnStarted() => StartRoutine(Relaunch());

    private IEnumerator Relaunch()
    {
        SceneMgr.OnStartFunctionCalled();
        lodingPanel.Owner.SetActive(true);
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("loading_bg");
        // A missing or empty tip list gives a blank label, so the random index is drawn only when
        // there is an entry to pick.
        TipLabel.Text = GameDB.instance.GetLoadingTipList(GeneralTips) is { Count: > 0 } tips
            ? tips[Rng.Range(0, tips.Count)].text
            : "";
        ShowProgress(0);
        yield return null;

        ShowProgress(1);
        yield return null;

        // The background above comes through this manager, so it is emptied and destroyed only
        // after that last use.
        AssetBundleManager.instance.Clear();
        AssetBundleManager.Destroy();
        lodingPanel.Owner.SetActive(false);
        SceneMgr.instance.LoadLevel(SceneMgr.InitScene, push: false, clearStack: true);
    }
}
