namespace Carom.Game.Economy;

/// <summary>The summoning screen.</summary>
public partial class RandomCharacterMgrNew : Behaviour
{
    /// <summary>Session keys by which other screens open this one on a machine, on a page, or in a mode.</summary>
    public const string MachineKey = "RandomCharacterMachineId";

    public const string PageKey = "RandomCharacterMgrPage";
    public const string SceneModeKey = "RandomCharacterSceneMode";

    public SceneMode sceneMode;

    public enum SceneMode
    {
        RandomCharacter,
        ChoiceCharacter,
    }
}
