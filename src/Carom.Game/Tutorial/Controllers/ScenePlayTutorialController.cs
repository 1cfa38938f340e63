namespace Carom.Game.Tutorial;

/// <summary>
/// Runs the tutorials that belong to one screen and save no progress: a scripted set of the current scene started by its
/// id, or a one-step guide message made on the spot.
/// </summary>
public sealed class ScenePlayTutorialController : TutorialController
{
    private const float GuideDepth = -20;
    private const float SkipUnderBar = MenuMetrics.TopBarHeight + 6;

    private Vector3? skipRest;

    public static ScenePlayTutorialController inst => _Instance<ScenePlayTutorialController>();

    public static bool IsActive() => _IsActive<ScenePlayTutorialController>();

    public override int GetCurrentTutorialID() =>
        throw new NotSupportedException("A tutorial of a scene's own has no current id.");

    public override bool CanStartTutorial(int tutorial_id, List<TutorialData>? steps) => true;

    public override void ClearTutorial() { }

    public override void ClearTutorial(int tutorial_id) { }

    public override void ClearTutorial(int tutorial_id, bool serverSend) { }

    public override void ShowLetterBox(bool forward) { }

    public override void ShowLetterBoxWithFlag(bool forward) { }

    /// <summary>
    /// A screen's own story leaves the screen's top bar up under its backdrop, so the skip button stands under the bar
    /// rather than over its buttons.
    /// </summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (skipButton.OrNull() is not { } skip)
            return;
        skipRest ??= skip.Transform.LocalPosition;
        bool barShown = TopInfoAnchor.inst.OrNull() is { } bar && bar.Owner.ActiveInHierarchy;
        skip.Transform.LocalPosition = skipRest.Value - new Vector3(0, barShown ? SkipUnderBar : 0, 0);
    }

    public bool TutorialStartByID(int tutorial_id)
    {
        Enabled = true;
        if (StartTutorial(tutorial_id))
        {
            secretary.OrNull()?.EnableBlackBg(true);
            return true;
        }
        Enabled = false;
        return false;
    }

    /// <param name="spokenOf">What the message speaks of, which its speaker keeps clear of.</param>
    public void FlashTutorialMessage(
        int character_id_L,
        int character_id_R,
        string text,
        bool isBlackBg,
        bool dirLeft,
        TutorialData.ClearCheckTiming checkTiming,
        IEnumerable<SceneObject>? spokenOf = null
    )
    {
        Enabled = true;
        var step = new TutorialData
        {
            illustCharacterId_L = character_id_L,
            illustCharacterId_R = character_id_R,
            clearCheckTiming = checkTiming,
            secretaryContents = text,
            showScretaryIllust = true,
            secretaryDir = dirLeft ? -1 : 1,
            secretaryZ = GuideDepth,
            lockhole = new Rect(0, 0, 0, 0),
        };
        StartTutorial([step], -1);
        secretary.OrNull()?.EnableBlackBg(isBlackBg);
        // The step has shown by now, so what the message speaks of is kept clear of once more with it.
        this.spokenOf.AddRange(spokenOf ?? []);
        KeepGuideClear();
    }
}
