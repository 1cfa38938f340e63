/*
 * Reports the character's serial to onClose at once, so callers continue without waiting for a
 * panel.
 */
namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    public static void Show(Character character, Action<long> onClose) => onClose(character.characterSrl);

    public static void Close() { }
}
