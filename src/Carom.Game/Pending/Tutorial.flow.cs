/*
 * Reports battle tutorials as inactive and refuses to start one, though inst exists and can be
 * called at any time.
 */
namespace Carom.Game.Tutorial;

public partial class BattleTutorialController
{
    public static BattleTutorialController inst { get; } = new();

    public static bool IsActive() => false;

    public void EndTutorial(bool isClear) { }
}

public partial class TutorialManager
{
    public static bool TutorialStart_Battle(int tutorial_id, int gamemode) => false;
}
