/*
 * Wraps a unit portrait as a slot, filled from an owned unit or a character id. Layout must run
 * first, since it assigns the face.
 */
namespace Carom.Game.Units;

public partial class UnitDisplaySlot : Behaviour
{
    private UnitFace face = null!;

    public enum Option
    {
        Init,
        Strength = 2,
    }

    public static Node Layout(string name, out UnitDisplaySlot slot, float size = Theme.SlotSize)
    {
        slot = new UnitDisplaySlot();
        return Group(name, UnitPortrait("Face", out slot.face, size)).With(slot);
    }

    /// <summary>
    /// The option isn't read in either overload, so Init and Strength show the same face.
    /// </summary>
    public void SetCharacter(UserDB.UserOwnedCharacter unit, Option option) => face.Show(unit);

    public void SetCharacter(int characterId, Option option) =>
        face.Show(GameDB.instance.GetCharacterInfo(characterId));

    [Template("UnitDisplaySlot")]
    private static SceneObject Template() => Layout("UnitDisplaySlot", out _).Tappable().Build();
}
