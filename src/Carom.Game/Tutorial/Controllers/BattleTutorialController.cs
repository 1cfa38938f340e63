namespace Carom.Game.Tutorial;

/// <summary>Runs the tutorials inside battles.</summary>
public sealed partial class BattleTutorialController : UnscriptedTutorial
{
    public static BattleTutorialController inst => _Instance<BattleTutorialController>();

    public static new void Destroy() => _Destroy<BattleTutorialController>();

    public static bool IsActive() => _IsActive<BattleTutorialController>();

    public bool StartTutorial(int tutorial_id, int gamemode)
    {
        Enabled = true;
        Unbuilt.Hook("battle tutorials");
        return false;
    }
}
