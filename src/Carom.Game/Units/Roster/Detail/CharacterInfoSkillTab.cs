namespace Carom.Game.Units;

/// <summary>Where a team screen taps to turn the open hero popup to its skills.</summary>
public sealed class CharacterInfoSkillTab : Behaviour
{
    public void OnClick(SceneObject? sender = null) =>
        CharacterInfoUI.instance.OrNull()?.infoView.OnSkillsClick(sender);
}
