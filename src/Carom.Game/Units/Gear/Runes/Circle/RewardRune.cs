namespace Carom.Game.Units;

/// <summary>One rune of a reward, drawn at its slot's place on the rune circle with its stone and its set.</summary>
public sealed partial class RewardRune : Behaviour
{
    private const int Slots = UserRuneDB.UserOwnedRune.MaxRuneSlots;

    public SceneObject[] _runeList = new SceneObject[Slots];
    public Sprite[] _runeSprList = new Sprite[Slots];
    public Sprite[] _runeSetSprList = new Sprite[Slots];

    public void UpdateRewardSlot(long runeSrl)
    {
        for (var i = 0; i < Slots; i++)
        {
            _runeList[i].SetActive(false);
            _runeSprList[i].Owner.SetActive(false);
            _runeSetSprList[i].Owner.SetActive(false);
        }
        if (
            UserDB.instance.userRuneDB.GetUserRuneBySrl(runeSrl) is not { runeInfo: { } info } rune
            || info.slot_num - 1 is < 0 or >= Slots
        )
            return;
        _runeList[info.slot_num - 1].SetActive(true);
        RuneCircle.DrawRune(rune, _runeSprList[info.slot_num - 1], _runeSetSprList[info.slot_num - 1]);
    }
}
