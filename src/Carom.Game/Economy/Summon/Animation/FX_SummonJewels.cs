namespace Carom.Game.Economy;

/// <summary>Lays out one jewel for each summoned hero, coloured by rarity, and opens the results when the jewels are done.</summary>
public sealed class FX_SummonJewels : Behaviour
{
    public const string MultiParameter = "Jewels";

    public bool Jewel11;

    public void SetOpenCharacterResults()
    {
        var items = OpenCharacterResultScene.info.itemS ?? [];
        if (items.Count > 1)
        {
            Jewel11 = true;
            Jewels();
        }
        var scene = Transform.Find(Jewel11 ? "SceneB" : "SceneA")!;
        for (var index = 0; index < items.Count; index++)
        {
            var item = items[index];
            if (!item.IsCharacter || RecordOf(item) is not { } record)
                continue;
            if (scene.Find($"Jewel{index:D2}")?.Get<RandomSummonJewel>() is { } jewel)
                jewel.jewelQuality = (FX_SummonJewels_Setting.JewelQuality)(
                    (int)CharacterHelper.RareToNumForSort(record.ext_data) - 1
                );
        }
    }

    public void Jewels() => GetInChildren<Animator>()?.SetBool(MultiParameter, true);

    /// <summary>The jewels' clip calls this at its end.</summary>
    public void OnFinished() =>
        CommonTools.FindObectFromActiveScene<RandomCharacterAnimationMgr>().OrNull()?.LoadResults();

    protected override void OnActivated()
    {
        if (Jewel11)
            Jewels();
    }

    private static GameDB.CharacterInfo? RecordOf(OpenCharacterResultScene.ItemInfo item) =>
        item.param <= 0
            ? GameDB.instance.GetCharacterInfo((int)-item.param)
            : UserDB.instance.GetUserOwnedCharacter(item.param)?.characterInfo;
}
