using System.Numerics;

namespace Carom.Content.Maps;

internal sealed partial class Ground
{
    /// <summary>Props are drawn this tall; a layer's size is the height that they get.</summary>
    private const float PropHeight = 100;
    private const float InkWidth = 4;

    private void Put(MapElement layer) =>
        Array.ForEach(layer.Points("at"), place => Prop(layer, place, mayMirror: false));

    /// <summary>Props off the field keep far enough below it not to reach into it.</summary>
    private void Scatter(MapElement layer)
    {
        var top = new Vector2(0, layer.Number("clear", 0));
        foreach (
            Vector2 place in Places(layer)
                .Where(place => top.Y == 0 || outline.Depth(place + top * 0.6f) < -top.Y * 0.4f)
        )
            Prop(layer, place, mayMirror: true);
    }

    /// <summary>A row of props round the field. Those on the near side stand back by their height.</summary>
    private void Border(MapElement layer)
    {
        foreach (var (place, outward) in outline.Grown(layer.Number("out", 40)).Walk(layer.Number("gap", 120)))
        {
            float standBack = Math.Max(0, -outward.Y) * layer.Number("clear", 0),
                jitter = layer.Number("jitter", 12);
            if (dice.NextSingle() < layer.Number("share", 1))
                Prop(
                    layer,
                    place + new Vector2(Between(-jitter, jitter), Between(-jitter, jitter) - standBack),
                    mayMirror: true
                );
        }
    }

    /// <summary>A flat prop is painted on the ground; any other stands on it, with an ink line and a shadow.</summary>
    private void Prop(MapElement layer, Vector2 place, bool mayMirror)
    {
        float scale = layer.Within("size", PropHeight, dice) / PropHeight;
        float facing = mayMirror && layer.Has("mirror") && dice.Next(2) == 0 ? -1 : 1;
        string color = layer.OneOf("color", dice);
        string placing =
            $"""transform="translate({At(place)}) scale({scale * facing:0.##} {scale:0.##}) rotate({layer.Within("turn", 0, dice):0})" opacity="{layer.Number("opacity", 1)}" """;
        string prop = $"""href="#{layer.OneOf("prop", dice)}" fill="{color}" color="{color}" """;
        if (layer.Has("flat"))
            flat.Append($"<use {prop}{placing}/>");
        else if (layer.Has("floating"))
            standing.Add((float.MinValue, $"<use {prop}{placing}/>"));
        else
            standing.Add(
                (
                    place.Y,
                    $"""<g {placing}><ellipse cx="4" cy="4" rx="44" ry="12" fill="{Ink}" opacity=".22"/><use {prop}stroke="{Ink}" stroke-width="{InkWidth / scale:0.##}"/></g>"""
                )
            );
    }
}
