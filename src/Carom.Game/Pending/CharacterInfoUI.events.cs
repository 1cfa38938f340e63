/*
 * Passes the screen name to Unbuilt and returns null, so callers must cope without a panel.
 */
namespace Carom.Game.Units;

public partial class CharacterInfoUI : Behaviour
{
    public long characterSrl;

    public static CharacterInfoUI? Show(int characterId, int strengthGrade, int level, bool isIllustBook)
    {
        Unbuilt.Screen("CharacterInfoUI");
        return null;
    }
}
