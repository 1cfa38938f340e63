namespace Carom.Game.Tutorial;

/// <summary>A controller for which no tutorials have been written yet, so that none ever starts.</summary>
public abstract class UnscriptedTutorial : TutorialController
{
    public override int GetCurrentTutorialID() => -1;

    public override bool CanStartTutorial(int tutorial_id, List<TutorialData>? steps) => false;

    public override void ClearTutorial() => Unbuilt.Hook("tutorial progress");

    public override void ClearTutorial(int tutorial_id) => ClearTutorial();

    public override void ClearTutorial(int tutorial_id, bool serverSend) => ClearTutorial();

    public override void ShowLetterBox(bool forward) => Unbuilt.Hook("letter box");

    public override void ShowLetterBoxWithFlag(bool forward) => ShowLetterBox(forward);
}
