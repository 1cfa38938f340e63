/*
 * Fills a slot with one unit's figure, grade, name and level, and lays a speech box, a crystal
 * button and a shortcut button over it as extras. Init hides the extras at its end, so a line or
 * shortcut meant for the new unit has to be set after it. Appear switches the slot on and runs a
 * routine that fades it in.
 */
namespace Carom.Game.Menu;

/// <summary>A large slot for one unit, which can speak a line and carry a crystal or shortcut button.</summary>
public sealed class MainMenuLeaderUnitSlot : Behaviour
{
    private const float FadeSeconds = 0.5f;
    private const float GlideSeconds = 0.5f;

    public UIAnimationCharacter ani = null!;
    public ClassGrade grade = null!;
    public Label characterName = null!;
    public Label characterLevel = null!;
    public Label dialogueLabel = null!;
    public Label? titleLabel;
    public Sprite dialogueBox = null!;
    public SceneObject crystalGatherButton = null!;
    public SceneObject shortCutButton = null!;
    public MainMenuShortCutGridItem? shortCutGridItem;

    public void Init(int character_id, int strengthGrade, int level)
    {
        // An id below 1, or one without character info, leaves the slot as it was, extras
        // included.
        if (character_id < 1 || GameDB.instance.GetCharacterInfo(character_id) is not { } hero)
            return;
        ani.SetCharacter(hero.characterID, strengthGrade);
        grade.Owner.SetActive(true);
        grade.UpdateGrade(hero.grade, Pivot.Center);
        characterName.Text = hero.name;
        characterLevel.Text = level == 0 ? "" : Localization.Localize("SKILL_LEVEL_DESC") + level;
        HideExtras();
    }

    public void ShowDialogue(bool isShow)
    {
        dialogueBox.Owner.SetActive(isShow);
        dialogueLabel.Owner.SetActive(isShow);
    }

    public void SetDialogue(string msg)
    {
        ShowDialogue(true);
        dialogueLabel.Text = msg;
        // Measured after the text is set, so that the box fits the new line: a text of 200 by 30
        // gives 240 by 50.
        dialogueBox.Transform.LocalScale = CommonTools.GetLabelTextPixelScale(dialogueLabel) + new Vector3(40, 20, 0);
    }

    public void ShowCrystalGatherButton(bool isShow) => crystalGatherButton.SetActive(isShow);

    public void OnClickGatherCrystal(Transform moveTo)
    {
        // The glide ends at local zero, which is the new parent's own origin.
        crystalGatherButton.Transform.SetParent(moveTo);
        TweenPosition.Begin(crystalGatherButton, GlideSeconds, Vector3.Zero).Method = Easing.EaseIn;
    }

    public void ShowShortCutButton(bool isShow) => shortCutButton.SetActive(isShow);

    /// <summary>The button pulses only when it leads somewhere.</summary>
    public void SetShortCutButton(string msg, string? function)
    {
        ShowShortCutButton(true);
        shortCutButton.GetInChildren<Label>()?.Text = msg;
        shortCutButton.GetOrAdd<ButtonMessage>().FunctionName = function ?? "";
        var pulse = shortCutButton.GetOrAdd<TweenScale>();
        pulse.Enabled = !string.IsNullOrEmpty(function);
        // A pulse switched off midway would leave the button at an in-between size.
        if (!pulse.Enabled)
            shortCutButton.Transform.LocalScale = pulse.from;
    }

    public void Appear()
    {
        // Ends a fade still running, so that two do not write the alpha in turn.
        StopAllRoutines();
        Owner.SetActive(true);
        StartRoutine(FadeIn());
    }

    protected override void OnWake() => HideExtras();

    private void HideExtras()
    {
        ShowDialogue(false);
        ShowCrystalGatherButton(false);
        ShowShortCutButton(false);
    }

    private IEnumerator FadeIn()
    {
        var panel = Owner.GetOrAdd<Panel>();
        for (var elapsed = 0f; elapsed < FadeSeconds; )
        {
            // A negative frame time counts as zero, so the fade cannot run backwards; 0.1 s adds
            // 0.2 to the alpha.
            elapsed += MathF.Max(0, Time.Delta);
            panel.Alpha = MathF.Min(1, elapsed / FadeSeconds);
            ani.color = ani.color.WithAlpha(panel.Alpha);
            yield return null;
        }
    }
}
