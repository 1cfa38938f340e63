/*
 * Carries the settings of one effect layer as plain data, which EffectTemplates reads from JSON
 * and turns into scene objects. Numbers come as arrays, and the reader decides their meaning: a
 * single value, a range from first to last, a point or a curve.
 */
namespace Carom.Game.Battle;

/// <summary>One layer of an effect, as the content build writes it. docs/content.md explains the settings.</summary>
[SharedByClones]
public sealed record EffectLayer(string Kind, string Subject)
{
    public string Color { get; init; } = "FFFFFF";
    public string In { get; init; } = "";

    public bool Add { get; init; }
    public bool Loop { get; init; }
    public bool Stay { get; init; }
    public bool Aim { get; init; }
    public bool World { get; init; }
    public bool Ground { get; init; }
    public bool Hidden { get; init; }

    public float[] At { get; init; } = [];
    public float[] Scale { get; init; } = [1];
    public float[]? Squash { get; init; }
    public float[] Delay { get; init; } = [0];
    /// <summary>
    /// Pictures and trails use the first number alone; particles take the first and last as a
    /// range.
    /// </summary>
    public float[] Life { get; init; } = [0.5f];
    public float[] Size { get; init; } = [100];
    public float[] Grow { get; init; } = [1];
    public float[] Tall { get; init; } = [1];
    /// <summary>
    /// Null leaves the choice to the builder: constant opacity for a looping or staying picture,
    /// otherwise a late fade.
    /// </summary>
    public float[]? Fade { get; init; }
    public float[] Opacity { get; init; } = [1];
    public float[] Angle { get; init; } = [0];
    public float[] Spin { get; init; } = [0];
    public float[] From { get; init; } = [];
    public float[] To { get; init; } = [];

    public float[] Burst { get; init; } = [0];
    public float[] Rate { get; init; } = [0];
    public float[] Time { get; init; } = [1];
    public float[] Speed { get; init; } = [0];
    public float[] Dir { get; init; } = [0, 360];
    public float[] Radius { get; init; } = [0];
    public float[] Area { get; init; } = [];
    public float[] Gravity { get; init; } = [0];
    public float[] Drag { get; init; } = [0];

    /// <summary>
    /// This and the three settings below count only on a "part" layer, and only with exactly one
    /// number in them.
    /// </summary>
    public float[]? Lasts { get; init; }
    public float[]? FadeIn { get; init; }
    public float[]? Bob { get; init; }
    public float[]? Rock { get; init; }
}
