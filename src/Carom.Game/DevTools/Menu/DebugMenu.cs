namespace Carom.Game.DevTools;

/// <summary>
/// A developer's row of buttons over the lobby that open the test scenes and flip the VIP system. The game never shows
/// it: the desktop's "--dev" switch places it.
/// </summary>
public sealed partial class DebugMenu : Behaviour
{
    public const string TemplatePath = "Prefabs/DevTools/DebugMenu";

    private static DebugMenu? placed;

    private SceneObject row = null!;

    /// <summary>Puts the menu over every screen for the rest of the run, once; it shows in the lobby only.</summary>
    public static DebugMenu Place()
    {
        if (placed == null)
        {
            var overlay = Resources.Require<SceneObject>(TemplatePath).Clone();
            overlay.Persist();
            placed = overlay.GetInChildren<DebugMenu>(includeInactive: true)!;
        }
        return placed;
    }

    protected override void OnStarted()
    {
        // The buttons hide themselves when they wake; a developer's menu is where they are switched on.
        foreach (var button in row.GetAllInChildren<DebugSceneButton>(includeInactive: true))
            button.Owner.SetActive(true);
    }

    protected override void OnFrame() => row.SetActive(SceneLoader.Active.Name == SceneNames.MainMenu);

    protected override void OnTeardown()
    {
        if (placed == this)
            placed = null;
    }
}
