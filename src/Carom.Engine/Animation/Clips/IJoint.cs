namespace Carom.Engine.Animation;

/// <summary>What a clip's path leads to: a scene object or a bone.</summary>
internal interface IJoint
{
    float this[ClipProperty property] { get; set; }
}
