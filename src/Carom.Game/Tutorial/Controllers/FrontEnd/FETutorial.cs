/*
 * Keeps the player's place in the chain as one id in UserDB and moves it when a tutorial is
 * cleared, skipped or saved at a step. The static members go through the base class, which holds
 * the shared instance and starts the tutorial that GetCurrentTutorialID names. Record stores an id
 * locally and passes it on, while ClearTutorial without serverSend sets only the local one. Every
 * ClearTutorial overload ends by freeing the screen.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>The main chain of tutorials through the menus. The player's progress is the id of the next one to run.</summary>
public sealed partial class FETutorial : TutorialController
{
    private const int FirstConditionalId = TutorialBitFlag.CONDITIONAL_TUTORIAL_HEADER;

    public static FETutorial inst => _Instance<FETutorial>();

    public static new void Destroy() => _Destroy<FETutorial>();

    public static bool IsActive() => _IsActive<FETutorial>();

    public static bool IsActiveAndPlaying(int tutorial_id) => _IsActiveAndPlaying<FETutorial>(tutorial_id);

    public static bool TutorialStart() => _TutorialStart<FETutorial>();

    public static bool TutorialStartChapter(int chapter) => _TutorialStartChapter<FETutorial>(chapter);

    public static void ChapterCheck(TutorialData.ClearCheckTiming clearCheckTiming)
    {
        // IsActive only reads the cached controller, so a check made while no tutorial runs does
        // not create one.
        if (IsActive())
            TutorialManager.ClearCheck<FETutorial>(clearCheckTiming);
    }

    public static bool IsValidTutorialId(int curId) => GameDB.instance.GetTutorialIdList().Contains(curId);

    public override int GetCurrentTutorialID() => UserDB.instance.GetCurrentTutorialID();

    /// <summary>
    /// Null or empty steps are refused, as is a first step of another tutorial. A baseId of 0
    /// starts without further conditions; any other needs completion info for that base and then a
    /// passing start condition.
    /// </summary>
    public override bool CanStartTutorial(int tutorial_id, List<TutorialData>? steps) =>
        steps is [var first, ..]
        && first.tutorialId == tutorial_id
        && (
            first.baseId == 0
            || UserDB.instance.GetPvECompletionInfo(first.baseId) is not null && CheckStartFunction(first)
        );

    /// <summary>Moves progress that names no tutorial on to the next id that does.</summary>
    public void SetNextValidTutorialId(int curId)
    {
        if (curId >= FirstConditionalId || IsValidTutorialId(curId))
            return;
        // With ids 10, 20 and 35, a curId of 22 moves on to 35. Ids from FirstConditionalId up are
        // left alone, and so is progress when no later id exists.
        if (GameDB.instance.GetTutorialIdList().FindAll(id => id > curId) is { Count: > 0 } later)
            ClearTutorial(later.Min());
    }

    public void SetCompleteTutorial(int tutorial_id)
    {
        // Progress only rises here, and an equal or lower id sends nothing.
        if (GetCurrentTutorialID() < tutorial_id)
            Record(tutorial_id, OnTutorialResult);
    }

    public override void ClearTutorial()
    {
        // Needs a loaded set with at least one step, because the next id is read from the last
        // one. It is recorded without comparing it with the current id, unlike in
        // SetCompleteTutorial.
        Record(tutorialDataSet![^1].nextTutorialId, OnTutorialResult);
        CommonTools.Log("[Trace] ClearTutorial. UserDB.instance.current_tutorial : " + GetCurrentTutorialID());
        FreeScreen();
    }

    public override void ClearTutorial(int tutorial_id) => ClearTutorial(tutorial_id, serverSend: true);

    public override void ClearTutorial(int tutorial_id, bool serverSend)
    {
        if (serverSend)
            SetCompleteTutorial(tutorial_id);
        else
            UserDB.instance.current_tutorial = tutorial_id;
        FreeScreen();
    }

    /// <summary>
    /// Saves progress while the tutorial goes on, so the screen is not freed, and an id that is not
    /// higher is ignored.
    /// </summary>
    public override void SaveNextTutorialID(TutorialData? passed)
    {
        if (passed is not null && GetCurrentTutorialID() < passed.nextTutorialId)
            Record(passed.nextTutorialId, onResult: null);
    }

    public override void SkipTutorial()
    {
        // The skip id comes from the current step, so without a step there is nothing to record.
        if (!Enabled || data is null)
            return;
        ClearTutorial(data.skipTutorialId);
        base.SkipTutorial();
    }

    public override Vector3 AnimationPosTag(string? posTag) => Vector3.Zero;

    public void OnTutorialResult(JsonObject? result, string? error)
    {
        if (string.IsNullOrEmpty(error) && result?.Has("RESULT") == true)
            CommonTools.Log("[Trace] ClearTutorial. OnTutorialResult()." + GetCurrentTutorialID());
    }

    private static void Record(int tutorialId, NetworkManager.ResultHandler? onResult)
    {
        var player = UserDB.instance;
        // The local id is set at once and does not wait for the reply, whose handler only logs.
        // With a gsn of 0 or below no request is sent and LoginManager holds the id.
        player.current_tutorial = tutorialId;
        // The request cannot run on this controller, which stops all its routines when the tutorial ends.
        if (player.gsn > 0)
            NetworkCommonHandler.instance.StartRoutine(
                NetworkManager.instance.RequestSetTutorial(player.gsn, tutorialId, onResult)
            );
        else
            LoginManager.instance.CurrentTutorialId = tutorialId;
    }

    /// <summary>The letter box comes in first, so that it is seen going out.</summary>
    private void FreeScreen()
    {
        ShowLetterBox(true);
        UserControllUnlock();
    }
}
