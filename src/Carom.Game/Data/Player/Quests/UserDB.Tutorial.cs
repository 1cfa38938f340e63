namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The tutorial step under way; those below it are done.</summary>
    public int current_tutorial;

    /// <summary>The conditional tutorials and help pages that have been shown.</summary>
    public int tutorial_bit_flag;

    public int GetCurrentTutorialID() => current_tutorial;

    public bool IsClearTutorialID(int tutorial_id) => tutorial_id < current_tutorial;

    /// <summary>Moves to a step, which the server keeps or, before there is an account, the device.</summary>
    public void SetCurrentTutorialID(int tutorial_id)
    {
        if (tutorial_id > 0 && gsn <= 0)
            LoginManager.instance.CurrentTutorialId = tutorial_id;
        else if (tutorial_id > 0)
            StartRoutine(NetworkManager.instance.RequestSetTutorial(gsn, tutorial_id, OnTutorialResult));
        current_tutorial = tutorial_id;
    }

    /// <summary>The step is set already, so the reply has nothing to add.</summary>
    public void OnTutorialResult(JsonObject? result, string? error) { }

    public void AddConditionalTutorialByTutorialID(int tutorialID)
    {
        if (TutorialBitFlag.GetBitFlagNum(tutorialID) is not 0 and var bit)
            AddConditionalTutorialByNum(bit);
        else
            CommonTools.LogError($"Invalid tutorialID : {tutorialID}");
    }

    public void AddConditionalTutorialByNum(int number)
    {
        tutorial_bit_flag |= number;
        StartRoutine(NetworkManager.instance.RequestAddTutorialBitFlag(gsn, number, null));
    }
}
