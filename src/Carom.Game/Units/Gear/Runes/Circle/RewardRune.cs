namespace Carom.Game.Units;

/// <summary>One rune of the player's store shown at its slot's place, with its stone and set, inside a reward box.</summary>
public sealed class RewardRune : Behaviour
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
            || info.slot_num is < 1 or > Slots
        )
            return;
        var index = info.slot_num - 1;
        _runeList[index].SetActive(true);
        var stone = RuneUtility.GetStoneImageName((UserRuneDB.RuneRarity)rune.rarity);
        _runeSprList[index].Owner.SetActive(stone.Length > 0);
        if (stone.Length > 0)
            _runeSprList[index].SpriteName = stone;
        if (GameDB.instance.GetRuneSetInfo(info.set_id) is { } set)
        {
            _runeSetSprList[index].SpriteName = set.set_image_file;
            _runeSetSprList[index].Owner.SetActive(true);
        }
    }
}
