/*
 * Draws rolling hills and mountain ranges as SVG text. Each first writes a gradient under the
 * layer's id, then paths that are filled by that id and reach down to the scene's bottom edge.
 * Random values come from a layer's own repeatable sequence, so the order of the rolls is part of
 * the picture: a roll added or moved changes those after it.
 */
using System.Numerics;

namespace Carom.Content.Scenery;

internal sealed partial class Landscape
{
    private const int HillStep = 10;
    private const int SlopeJoints = 7;
    private const int SnowJoint = 2;

    /// <summary>Rolling ground down to the bottom of the scene, with what grows on it.</summary>
    private static string Hills(Layer layer)
    {
        (float left, float right) = layer.Range("y");
        (float rise, float waves, float dip) = (
            layer.Number("rise", 20),
            layer.Number("waves", 1.5f),
            layer.Number("dip", 0)
        );
        (float phase, float ripplePhase) = (layer.Roll(0, MathF.Tau), layer.Roll(0, MathF.Tau));
        // Both ends count: 129 points from 0 to 1280, so the crest meets both edges of the scene.
        string crest = Line(
            Enumerable.Range(0, Width / HillStep + 1).Select(i => new Vector2(i * HillStep, GroundAt(i * HillStep)))
        );

        // Y grows downwards, so the smaller end is the higher one. With ends at 500 and 540, a
        // rise of 20, no dip and the default depth, the colours run from 480 to 690.
        var shapes = new StringBuilder(
            Gradient(layer, Math.Min(left, right) - rise, Math.Max(left, right) + dip + layer.Number("depth", 150))
        );
        shapes.Append($"""<path d="{crest}V{Height}H0Z" fill="url(#{layer.Id})"/>""");
        if (layer.Optional("rim") is { } rim)
            shapes.Append($"""<path d="{crest}" fill="none" stroke="{rim}" stroke-width="3" stroke-opacity=".7"/>""");
        // Each growth rolls from its own sequence. The sink is added to y, which sets its foot a
        // little below the crest.
        foreach (Layer growth in layer.Children)
            shapes.Append(Scatter(growth, x => GroundAt(x) + growth.Roll(growth.Range("sink", "4 16"))));
        return shapes.ToString();

        float GroundAt(float x)
        {
            float across = x / Width;
            float angle = across * waves * MathF.Tau;
            float roll = MathF.Sin(angle + phase) + 0.35f * MathF.Sin(2.3f * angle + ripplePhase);
            // The roll lies within 1.35 either way, times the rise. The dip is nothing at both
            // edges and full in the middle, where the cosine is -1 and (1 + 1) / 2 gives 1.
            return float.Lerp(left, right, across) + rise * roll + dip * (1 - MathF.Cos(across * MathF.Tau)) / 2;
        }
    }

    /// <summary>A range of mountains, the lower ones in front, whose feet fade into the last of the colours.</summary>
    private static string Peaks(Layer layer)
    {
        float foot = layer.Number("y");
        (float lowest, float highest) = layer.Range("height");
        Vector2[] summits =
        [
            .. layer
                .Spread((int)layer.Number("count"), layer.Range("x", FullSpan))
                .Select(x => new Vector2(x, foot - layer.Roll(lowest, highest))),
        ];
        return Gradient(layer, foot - highest, foot)
            + $"""<linearGradient id="{layer.Id}-shade" x2="0" y2="1">{Stop(0, "#17142E", 0.3f)}{Stop(0.9f, "#17142E", 0)}</linearGradient>"""
            + string.Concat(summits.OrderBy(summit => summit.Y).Select(summit => Mountain(layer, summit, foot)));
    }

    private static string Mountain(Layer layer, Vector2 summit, float foot)
    {
        float height = foot - summit.Y;
        // A summit 200 above the foot with the default spread reaches 240 to each side.
        float reach = height * layer.Number("spread", 1.2f);
        (Vector2[] left, Vector2[] spine, Vector2[] right) = (
            Slope(-reach, 0.05f),
            Slope(reach * 0.15f, 0.11f),
            Slope(reach, 0.05f)
        );

        // The left slope is stored from the summit down, so it is reversed to trace one line from
        // the left foot over the summit to the right foot.
        string body =
            $"""<path d="{Line([.. left.Reverse(), .. right])}V{Height}H{left[^1].X:0.#}Z" fill="url(#{layer.Id})"/>""";
        string shade = $"""<path d="{Line([.. spine.Reverse(), .. right])}Z" fill="url(#{layer.Id}-shade)"/>""";
        // The shade comes last so that it darkens the snow as well as the rock.
        return body + (layer.Optional("snow") is { } snow ? Snow(snow) : "") + shade;

        Vector2[] Slope(float run, float roughness) =>
            [
                summit,
                .. Enumerable
                    .Range(1, SlopeJoints)
                    .Select(joint =>
                    {
                        // Joints bend inwards and outwards by turns, and the sign of the run
                        // mirrors this on the left. For a height of 200 and a roughness of 0.05
                        // the shift is 2 to 10.
                        float jag =
                            (joint % 2 == 0 ? 1 : -1) * layer.Roll(0.2f, 1) * roughness * height * MathF.Sign(run);
                        return summit + new Vector2(run, height) * joint / SlopeJoints + new Vector2(jag, 0);
                    }),
            ];

        string Snow(string color)
        {
            // The outline arrives at the right slope's snow joint, so the hem runs from there back
            // to the left one. Its teeth hang down and point up by turns.
            var hem = Enumerable
                .Range(1, SlopeJoints - 1)
                .Select(tooth =>
                    Vector2.Lerp(right[SnowJoint], left[SnowJoint], (float)tooth / SlopeJoints)
                    + new Vector2(0, height * layer.Roll(0.02f, 0.09f) * (tooth % 2 == 0 ? 1 : -0.7f))
                );
            return $"""<path d="{Line([.. left[..(SnowJoint + 1)].Reverse(), .. right[..(SnowJoint + 1)], .. hem])}Z" fill="{color}"/>""";
        }
    }
}
