namespace Carom.Game.Core;

/// <summary>Ready-made callbacks for animated sprites.</summary>
public static class Sprite2DUtility
{
    /// <summary>For a one-shot effect: removes it when its clip ends.</summary>
    public static void AutoDestoryDelegate(AnimatedSprite sprite, SpriteClip clip) => sprite.Owner.Destroy();
}
