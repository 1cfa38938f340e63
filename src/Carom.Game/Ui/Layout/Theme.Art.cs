namespace Carom.Game.Ui;

// The tints that drawn figures and their effects take: the far side of a body, and the colours of a flame.
public static partial class Theme
{
    /// <summary>The far wing and leg of the prologue's dragon, in its films and on its field.</summary>
    public static readonly Color DragonFarSide = Color.FromRgb(0x9AB4E0);

    /// <summary>The far wing and limbs of the red dragon, the raid boss.</summary>
    public static readonly Color RedDragonFarSide = Color.FromRgb(0xB07A8A);

    /// <summary>The far limbs of the stone golem, the raid boss.</summary>
    public static readonly Color GolemFarSide = Color.FromRgb(0xA4B0D0);

    /// <summary>The red dragon's flame in its throat: the outer flame, the brighter one inside it, and the red they fade to.</summary>
    public static readonly Color ThroatFlame = Color.FromRgb(0xFF6A2E);

    public static readonly Color ThroatFlameCore = Color.FromRgb(0xFFD84A);
    public static readonly Color ThroatFlameEnd = Color.FromRgb(0xB8281C);
}
