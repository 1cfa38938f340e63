namespace Carom.Game.Economy;

/// <summary>Lays the server's pattern of the summon screens, when it names one, over the sky and floor of the summoning.</summary>
public sealed class RandomCharacterSummonBg : Behaviour
{
    public MeshRenderer? down;
    public MeshRenderer? up;

    protected override void OnStarted()
    {
        if (down == null || up == null)
            return;
        var pattern = RandomCharacterBg.ChosenPattern();
        if (pattern == null)
            return;
        pattern.Repeats = true;
        down.Material.MainTexture = pattern;
        up.Material.MainTexture = pattern;
    }
}
