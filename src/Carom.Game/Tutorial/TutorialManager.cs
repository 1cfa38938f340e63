namespace Carom.Game.Tutorial;

/// <summary>The one way in to tutorials: screens start them here, and report here the events that steps wait for.</summary>
public sealed class TutorialManager : MonoSingleton<TutorialManager>
{
    /// <summary>Starts the scene's menu tutorial, or else a feature tutorial.</summary>
    public static bool TutorialStart() => StartEither(FETutorial.TutorialStart);

    /// <summary>The same, but the menu tutorial goes on after the step at this index.</summary>
    public static bool TutorialStartChapter(int chapter) => StartEither(() => FETutorial.TutorialStartChapter(chapter));

    public static bool TutorialStart_Battle(int tutorial_id, int gamemode)
    {
        SwitchAllOff();
        return BattleTutorialController.inst.StartTutorial(tutorial_id, gamemode);
    }

    public static bool IsThereTutorial() =>
        FETutorial.inst.IsThereTutorial() || ConditionalTutorialController.inst.IsThereTutorial();

    /// <summary>Battle tutorials do not count.</summary>
    public static bool IsPlaying() => FETutorial.inst.IsPlaying() || ConditionalTutorialController.inst.IsPlaying();

    public static TutorialData? GetCurrentTutorialData() =>
        FETutorial.inst.IsPlaying() ? FETutorial.inst.GetCurrentTutorialData()
        : ConditionalTutorialController.inst.IsPlaying() ? ConditionalTutorialController.inst.GetCurrentTutorialData()
        : null;

    /// <summary>Only makes sure that the controllers exist.</summary>
    public static void ResetTutorial() => _ = Controllers;

    /// <summary>Reports an event to one controller. It is dropped unless that controller is running a tutorial.</summary>
    public static void ClearCheck<T>(TutorialData.ClearCheckTiming checkTiming)
        where T : TutorialController
    {
        if (Controllers.OfType<T>().FirstOrDefault().OrNull() is { Enabled: true } controller)
            controller.ClearCheck(checkTiming);
    }

    public T? GetTutorialController<T>()
        where T : TutorialController => Get<T>();

    private static TutorialController[] Controllers =>
        [FETutorial.inst, ConditionalTutorialController.inst, BattleTutorialController.inst];

    private static bool StartEither(Func<bool> startMenuTutorial)
    {
        // A tutorial that starts releases this lock itself, once its own stands.
        CommonTools.LockInputForUI(manualLock: true);
        SwitchAllOff();
        if (startMenuTutorial() || ConditionalTutorialController.TutorialStart())
            return true;
        CommonTools.UnlockInputForUI(manualLock: true);
        return false;
    }

    private static void SwitchAllOff() => Array.ForEach(Controllers, controller => controller.Enabled = false);
}
