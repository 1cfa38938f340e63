namespace Carom.Game.Economy;

/// <summary>The summoning screen.</summary>
public partial class RandomCharacterMgrNew : Behaviour
{
    public SceneMode sceneMode;

    public enum SceneMode
    {
        RandomCharacter,
        ChoiceCharacter,
    }
}
