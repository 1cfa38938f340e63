namespace Carom.Game.Ui;

public sealed partial class Node
{
    /// <summary>Puts a nine-slice sprite behind the node's content, as a child of the given name.</summary>
    public Node Framed(string sprite, string name = "Background") => Behind(Image(name, sprite));

    /// <summary>Colours the first widget on this node or under it.</summary>
    public Node Tint(Color color) => Set(() => First<Widget>().Color = color);

    public Node Alpha(float alpha) => Set(() => First<Widget>().Alpha = alpha);

    /// <summary>Takes every sprite here from another built-in atlas.</summary>
    public Node FromAtlas(string path) =>
        Set(() => All<Sprite>().ToList().ForEach(sprite => sprite.Atlas = Resources.Require<Atlas>(path)));

    /// <summary>Lets a sprite show only its <see cref="Sprite.FillAmount"/>.</summary>
    public Node Filled(FillDirection direction, float amount = 1) =>
        With<Sprite>(sprite =>
            (sprite.Type, sprite.FillDirection, sprite.FillAmount) = (SpriteType.Filled, direction, amount)
        );

    /// <summary>Adds a widget's colour to what lies behind it, for glows.</summary>
    public Node Glowing() => Set(() => First<Widget>().SharedMaterial = new Material(Shading.Additive));

    public Node Mirrored() => Set(() => Object.Transform.LocalScale *= new Vector3(-1, 1, 1));

    /// <summary>Turns the node anticlockwise. Its room stays as it was.</summary>
    public Node Rotated(float degrees) => Set(() => Object.Transform.LocalEulerAngles = new Vector3(0, 0, degrees));

    /// <summary>Scales a group about its origin. Its room stays as it was.</summary>
    public Node Scaled(float factor) => WhenPlaced(_ => Object.Transform.LocalScale *= new Vector3(factor, factor, 1));

    /// <summary>Hides whatever of the content reaches beyond the node.</summary>
    public Node Clipped(float softX = 0, float softY = 0)
    {
        var panel = Object.GetOrAdd<Panel>();
        (panel.Clipping, panel.ClipSoftness) = (
            softX > 0 || softY > 0 ? Clipping.Soft : Clipping.Hard,
            new Vector2(softX, softY)
        );
        return WhenPlaced(box => (panel.ClipCenter, panel.ClipSize) = (box.Center, box.Size));
    }

    /// <summary>Restyles the first label on this node or under it.</summary>
    public Node Look(TextLook look) => Set(() => look.ApplyTo(First<Label>()));

    /// <summary>Resizes the first label on this node or under it, and its outline with it.</summary>
    public Node FontSize(float size)
    {
        var label = First<Label>();
        label.EffectDistance *= size / label.FontSize;
        label.FontSize = size;
        return this;
    }

    /// <summary>Gives a label room for so many lines; more text than that shrinks.</summary>
    public Node Lines(int count) => Height(First<Label>().FontSize * First<Label>().LineSpacing * count);

    /// <summary>Keeps a label to one row at its own size: a longer text is cut after a word with "…".</summary>
    public Node OneRow()
    {
        var label = First<Label>();
        return WhenPlaced(_ => (label.MaxLineCount, label.ShrinkToFit, label.Ellipsis) = (1, false, true));
    }

    /// <summary>Makes a button lower and narrower, for list rows and toolbars.</summary>
    public Node Small() =>
        MinSize(110, Theme.SmallButtonHeight).Pad(16, 0, 16, 4).FontSize(Theme.CompactButtonText.Size);
}
