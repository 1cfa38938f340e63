using System.Collections;

namespace Carom.Game.Startup;

/// <summary>Start-up artwork made of a logo and of splash steps that fade one after another.</summary>
public sealed partial class LocalizedInitGeneric : LocalizedInitBase
{
    public SceneObject[]? stepS;
    public float duration = 1;
    public float fadeoutDuration = 0.5f;
    public SceneObject? logo;
    public SceneObject? BG;

    public override SceneObject? Logo => logo;

    private Label motto = null!;

    // The logo shows before the title takes the player's language, and a change of language restarts the title, so
    // the motto reads the selected language's built-in table once: from the loaded one it stood in English for two
    // seconds on a Korean device.
    protected override void OnWake() =>
        motto.Text = Localization.LocalizeBuiltIn(CommonTools.GetDefaultStringTableName(), "TITLE_MOTTO");

    public override IEnumerator PlaySplash()
    {
        if (stepS is null or [])
            yield break;

        foreach (var step in stepS)
            CommonTools.SafeSetActive(step, false);
        foreach (var step in stepS)
        {
            step.SetActive(true);
            yield return WaitFor.Seconds(duration);
            TweenAlpha.Begin(step, fadeoutDuration, 1, 0);
            yield return WaitFor.Seconds(fadeoutDuration);
            step.SetActive(false);
        }
        BG.OrNull()?.SetActive(false);
    }
}
