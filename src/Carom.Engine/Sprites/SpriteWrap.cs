namespace Carom.Engine.Sprites;

/// <summary>What a sprite clip does after its last frame.</summary>
public enum SpriteWrap
{
    /// <summary>Stays on the last frame and reports that it has finished.</summary>
    Once,

    /// <summary>Goes back to <see cref="SpriteClip.LoopStart"/>.</summary>
    Loop,
    PingPong,
}
