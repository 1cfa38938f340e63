namespace Carom.Game.Ui;

/// <summary>
/// A note in a dialog's column that shows only sometimes. The layout keeps a hidden node's room, which stood as an empty
/// band in the dialog; this gives the room back while the note is hidden, the dialog closing up about its middle.
/// </summary>
public sealed class FoldingNote : Behaviour
{
    /// <summary>Whether the dialog holds the note's room, as the layout gives it.</summary>
    public bool roomHeld = true;

    /// <summary>The room between the things of the column, which goes with the note's own.</summary>
    public float gap = Vocabulary.DialogGap;

    /// <summary>The name of the column's frame, which grows and shrinks with it: a dialog's, or a card's.</summary>
    public string frameName = "Frame";

    /// <summary>Shows or hides the note, and grows or shrinks the dialog round it to match.</summary>
    public void Show(bool shown)
    {
        Owner.SetActive(shown);
        if (shown == roomHeld)
            return;
        roomHeld = shown;
        // A note of a given width and lines is as high as the layout made its label's box.
        var room = (shown ? 1 : -1) * (Owner.Get<Label>()!.LineHeight + gap);
        var dialog = Transform.Parent!;
        var noteY = Transform.LocalPosition.Y;
        foreach (var part in dialog.Children)
        {
            if (part == Transform || part.Name == "Dimmer")
                continue;
            if (part.Name == frameName && part.Get<Sprite>() is { } frame)
                frame.Size += new Vector2(0, room);
            else
                part.LocalPosition += new Vector3(0, part.LocalPosition.Y > noteY ? room / 2 : -room / 2, 0);
        }
    }
}
