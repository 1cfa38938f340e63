/*
 * Paints the broad surfaces of a map, from the backdrop to the walls, as SVG text. A painter reads
 * one layer's settings, takes its chance values from the shared dice and appends to flat, where
 * later layers cover earlier ones. Rampart also adds its blocks to standing, so that they are
 * sorted among the props. Shapes marked with InField are cut off at the field's outline. The order
 * of dice calls shapes the picture: an extra draw changes what follows in the same layer.
 */
using System.Numerics;

namespace Carom.Content.Maps;

internal sealed partial class Ground
{
    private void Surround(MapElement layer) => flat.Append(Everywhere(Glow("surround", layer)));

    private void Floor(MapElement layer)
    {
        string edge = PathOf(outline.Corners) + "Z";
        flat.Append($"""<path d="{edge}" fill="{Glow("floor", layer)}"/>""");
        // The strokes are centred on the edge and clipped to the field, so they reach 130, 85 and
        // 45 inwards. Where they overlap their faint ink adds up, which darkens the floor towards
        // its edge.
        foreach (int width in (int[])[260, 170, 90])
            flat.Append(
                $"""<path d="{edge}" fill="none" stroke="{Ink}" stroke-opacity=".04" stroke-width="{width}" {InField}/>"""
            );
    }

    /// <summary>The drop under a raised field, with its foam or glow at the foot.</summary>
    private void Cliff(MapElement layer)
    {
        // Y points up on the map, so the drop is negative.
        var drop = new Vector2(0, -layer.Number("drop", 110));
        Vector2[] brink = [.. outline.Grown(layer.Number("out", 30)).Walk(70).Select(step => step.Place)];
        // Each foot point falls by its own share of the drop: 110 gives between 93.5 and 126.5,
        // which makes the lower edge ragged.
        Vector2[] foot = [.. brink.Select(place => place + drop * Between(0.85f, 1.15f))];
        // On the far side, where Y is above zero, the band follows the brink, because the plateau
        // hides the foot there. It is painted before the faces, which then cover its upper part.
        foreach (int width in (int[])[170, 100, 40])
            flat.Append(
                $"""<path d="{PathOf([.. brink.Zip(foot, (top, bottom) => top.Y > 0 ? top : bottom)])}Z" fill="none" stroke="{layer.Text("foot", Ink)}" stroke-opacity="{layer.Number("opacity", 0.25f)}" stroke-width="{width}"/>"""
            );
        for (int index = 0; index < brink.Length; index++)
        {
            // Wraps round, so that the last face joins the first.
            int next = (index + 1) % brink.Length;
            flat.Append(
                $"""<path d="{PathOf([brink[index], brink[next], foot[next], foot[index]])}Z" fill="{layer.OneOf("color", dice)}" stroke="{Ink}" stroke-opacity=".35" stroke-width="4"/>"""
            );
        }
        // The top comes last because the faces of the far side hang down into its area and must be
        // covered.
        flat.Append(
            $"""<path d="{PathOf(brink)}Z" fill="{layer.Text("top")}" stroke="{Ink}" stroke-opacity=".7" stroke-width="6"/>"""
        );
    }

    /// <summary>A scalloped band along the edge: turf, drifts or dunes.</summary>
    private void Fringe(MapElement layer)
    {
        float size = layer.Number("size", 40);
        // Kept as a list because the tufts are drawn three times and need the same radii each
        // time; a lazy query would roll the dice anew. Steps of 1.3 sizes are shorter than two of
        // the smallest radii, 1.6 sizes, so neighbours overlap.
        var tufts = outline
            .Grown(layer.Number("out", size * 0.7f))
            .Walk(size * 1.3f)
            .Select(step => (step.Place, Radius: size * Between(0.8f, 1.2f)))
            .ToList();
        // Three passes from bottom to top: a shadow shifted down by 12, the line colour with radii
        // 4 larger, then the fill. The fill hides the inner parts of the line, leaving an outline
        // round the band as a whole.
        Draw(Ink, 0.18f, new(0, -12), 0);
        Draw(layer.Text("line", Ink), 1, Vector2.Zero, 4);
        Draw(layer.Text("color"), 1, Vector2.Zero, 0);

        // The opacity sits on the group, so that overlapping circles do not show darker.
        void Draw(string color, float opacity, Vector2 shift, float grown) =>
            flat.Append(
                $"""<g fill="{color}" opacity="{opacity}">{string.Concat(tufts.Select(tuft => $"""<circle transform="translate({At(tuft.Place + shift)})" r="{tuft.Radius + grown:0.#}"/>"""))}</g>"""
            );
    }

    private void Patches(MapElement layer)
    {
        const int Lobes = 9;
        flat.Append(
            $"""<g opacity="{layer.Number("opacity", 1)}" stroke="{layer.Text("line", "none")}" stroke-width="{layer.Number("width", 10)}" {(layer.Text("on") == "outside" ? "" : InField)}>"""
        );
        // Given points win over random ones.
        foreach (Vector2 place in layer.Has("at") ? [.. layer.Points("at")] : Places(layer))
        {
            // The squash flattens the patch as if seen at a slant: a size of 150 gives radii of
            // 150 across and 82.5 up before the lobes vary.
            Vector2 size = new Vector2(1, layer.Number("squash", 0.55f)) * layer.Within("size", 150, dice);
            Vector2[] lobes =
            [
                .. Enumerable
                    .Range(0, Lobes)
                    .Select(lobe => MathF.Tau * lobe / Lobes)
                    .Select(angle =>
                        place + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * Between(0.7f, 1.2f)
                    ),
            ];
            flat.Append($"""<path d="{Rounded(lobes)}" fill="{layer.OneOf("color", dice)}"/>""");
        }
        flat.Append("</g>");
    }

    /// <summary>A worn way that winds through the points.</summary>
    private void Trail(MapElement layer)
    {
        Vector2[] points = layer.Points("at");
        // The inner points are control points, and each curve ends halfway to the next point,
        // which keeps the joins smooth. Points A, B, C give a curve from A pulled by B to the
        // middle of B and C, then a line to C. The slice starts at the second point, hence index +
        // 2. Two points give a straight line; fewer than two throw.
        string way =
            $"M{At(points[0])}{string.Concat(points[1..^1].Select((point, index) => $"Q{At(point)} {At((point + points[index + 2]) / 2)}"))}L{At(points[^1])}";
        float width = layer.Number("width", 150);
        flat.Append(
            $"""<g fill="none" stroke="{layer.Text("color")}" opacity="{layer.Number("opacity", 1)}" {InField}><path d="{way}" stroke-width="{width * 1.3f}" opacity=".4"/><path d="{way}" stroke-width="{width}"/></g>"""
        );
    }

    /// <summary>Flagstones or planks; with a radius they thin out away from the middle.</summary>
    private void Paving(MapElement layer)
    {
        // Both measures must be above zero, since the loops advance by them, and larger than the
        // joint.
        Vector2 stone = layer.Points("size")[0];
        float joint = layer.Number("joint", 8),
            radius = layer.Number("radius", float.MaxValue);
        flat.Append($"""<g opacity="{layer.Number("opacity", 1)}" {InField}>""");
        // Rows run from the top of the view downwards, and odd rows are shifted by half a stone so
        // that the joints do not line up.
        for (int row = 0; row * stone.Y < View.Y; row++)
        for (float x = -View.X / 2 + row % 2 * stone.X / 2; x < View.X / 2; x += stone.X)
        {
            var corner = new Vector2(x, View.Y / 2 - row * stone.Y);
            // Measured from the stone's middle, with height weighted 1.9 times, so the paved area
            // is a flat ellipse: a radius of 380 reaches 380 sideways but only 200 up.
            float distance = ((corner + stone * new Vector2(0.5f, -0.5f)) * new Vector2(1, 1.9f)).Length();
            // The limit is rolled per stone, so stones within 0.6 of the radius stay, those beyond
            // 1.15 go, and those between thin out. A stone whose corner lies farther off the field
            // than its own diagonal cannot touch it and is skipped.
            if (distance > radius * Between(0.6f, 1.15f) || outline.Depth(corner) < -stone.Length())
                continue;
            flat.Append(
                $"""<g transform="translate({At(corner)})"><rect y="5" width="{stone.X - joint}" height="{stone.Y - joint}" rx="12" fill="{Ink}" opacity=".14"/><rect width="{stone.X - joint}" height="{stone.Y - joint}" rx="12" fill="{layer.OneOf("color", dice)}"/></g>"""
            );
        }
        flat.Append("</g>");
    }

    /// <summary>A wall of blocks along the edge. The near side is lowered, so that it hides none of the field.</summary>
    private void Rampart(MapElement layer)
    {
        float height = layer.Number("height", 70),
            gap = layer.Number("gap", 110);
        // Edges are paired by position, which relies on the grown outline having the same edges in
        // the same order.
        var (inner, outer) = (outline.Edges.ToList(), outline.Grown(layer.Number("width", 56)).Edges.ToList());
        flat.Append(
            $"""<path d="{PathOf(outline.Corners)}Z" transform="translate(0 10)" fill="none" stroke="{Ink}" stroke-opacity=".2" stroke-width="40"/>"""
        );
        foreach (var (near, far) in inner.Zip(outer))
        {
            // Fits whole blocks to the edge: a length of 300 with a gap of 110 gives 3 blocks of
            // 100. An edge shorter than the gap still gets one.
            int blocks = Math.Max(1, (int)MathF.Round(Vector2.Distance(near.From, near.To) / gap));
            // The counter is a float so that the divisions below give fractions.
            for (float block = 0; block < blocks; block++)
            {
                var (start, end) = (block / blocks, (block + 1) / blocks);
                Block([
                    Vector2.Lerp(near.From, near.To, start),
                    Vector2.Lerp(near.From, near.To, end),
                    Vector2.Lerp(far.From, far.To, end),
                    Vector2.Lerp(far.From, far.To, start),
                ]);
            }
        }

        void Block(Vector2[] corners)
        {
            // Lifts the top by a share of the height that depends on Y: with a height of 70, it is
            // 70 from Y 350 up, 35 at Y 0 and nothing from Y -350 down. The faces keep their full
            // height, so near blocks sink instead of shrinking.
            Vector2[] top =
            [
                .. corners.Select(corner => corner + new Vector2(0, height * Math.Clamp(0.5f + corner.Y / 700, 0, 1))),
            ];
            string faces = string.Concat(
                top.Select((corner, index) => (From: corner, To: top[(index + 1) % top.Length]))
                    .Select(side =>
                        $"""<path d="{PathOf([side.From, side.To, side.To - new Vector2(0, height), side.From - new Vector2(0, height)])}Z"/>"""
                    )
            );
            // Sorted by the corners on the ground, not the lifted top, so that blocks and props
            // are compared by where they stand.
            standing.Add(
                (
                    corners.Average(corner => corner.Y),
                    $"""<g stroke="{Ink}" stroke-opacity=".75" stroke-width="4" fill="{layer.OneOf("face", dice)}">{faces}<path d="{PathOf(top)}Z" fill="{layer.OneOf("color", dice)}"/></g>"""
                )
            );
        }
    }

    /// <summary>Defines a gradient through the layer's colours, from the middle outwards, and returns its paint.</summary>
    private string Glow(string id, MapElement layer)
    {
        // Spreads the stops evenly: three colours lie at 0, 0.5 and 1. The lower bound of 1 avoids
        // a division by zero for a single colour.
        string[] colors = layer.Words("color");
        definitions.Append(
            $"""<radialGradient id="{id}" r=".62">{string.Concat(colors.Select((color, index) => $"""<stop offset="{index / Math.Max(1f, colors.Length - 1)}" stop-color="{color}"/>"""))}</radialGradient>"""
        );
        return $"url(#{id})";
    }
}
