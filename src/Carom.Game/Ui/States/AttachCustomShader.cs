namespace Carom.Game.Ui;

/// <summary>Holds an effect's materials together with the names of their shadings.</summary>
public sealed class AttachCustomShader : Behaviour
{
    public Material[] thisMaterial = [];
    public string[] shaders = [];
}
