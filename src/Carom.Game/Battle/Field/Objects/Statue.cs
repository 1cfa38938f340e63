namespace Carom.Game.Battle;

/// <summary>An ornament that is drawn in a manner of its own, such as a figure turned to grey stone.</summary>
public sealed class Statue : Behaviour
{
    public Shading shader;

    protected override void OnStarted() => Get<Renderer>()?.Material.Shading = shader;
}
