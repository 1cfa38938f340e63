namespace Carom.Game.Units;

/// <summary>Holds the unit card of the rune manager.</summary>
public sealed class RuneMgrCharItem : Behaviour
{
    public RuneMgrChar _charInfo = null!;

    public void Init(long charSrl)
    {
        if (UserDB.instance.GetUserCharacter(charSrl) is { IsKnown: true } unit)
            _charInfo.SetCharacter(unit);
    }
}
