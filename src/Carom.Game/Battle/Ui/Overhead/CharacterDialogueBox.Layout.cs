/*
 * Builds the speech bubble's nodes and ties them to a new box, handing it the sprite, the label
 * and a paused scale tween, which the box's own routines replay.
 */
namespace Carom.Game.Battle;

public sealed partial class CharacterDialogueBox
{
    /// <summary>The bubble, for a damage display to hold.</summary>
    public static Node Bubble(string name, out CharacterDialogueBox box)
    {
        box = new CharacterDialogueBox();
        return Group(
                name,
                Image("Bubble", out box.dialogueSprite, "frame_bubble").Size(200, 64),
                Body("Label", out box.dialogueLabel).Tint(Theme.Ink)
            )
            .Zoom(0, 1, 0.2f)
            .Paused()
            .Out(out box.twScaleDialogue)
            .With(box);
    }
}
