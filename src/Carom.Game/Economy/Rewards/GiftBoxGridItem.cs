namespace Carom.Game.Economy;

/// <summary>One gift in the gift box.</summary>
public partial class GiftBoxGridItem : Behaviour
{
    /// <summary>The icon and amount that float up when the gift is taken.</summary>
    public SceneObject? effect;
}
