namespace Carom.Engine.Animation;

/// <summary>A component whose colour a clip can animate.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
