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
        // The row has a place for every hero of the largest summon; those past this summon's heroes stay dark.
        for (var index = items.Count; scene.Find($"Jewel{index:D2}") is { } place; index++)
            if (place.Get<RandomSummonJewel>() is { } jewel)
                jewel.unused = true;
        if (Jewel11)
            CentreAFewInOneRow(scene, items.Count);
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

    /// <summary>Jewels that fit in the upper row stand in one row across the middle, at the upper row's pitch.</summary>
    private static void CentreAFewInOneRow(Transform scene, int count)
    {
        var places = Enumerable.Range(0, count).Select(index => scene.Find($"Jewel{index:D2}")).ToList();
        if (places.Any(place => place == null) || scene.Find("Jewel01") is not { } second)
            return;
        var first = scene.Find("Jewel00")!;
        if (second.LocalPosition.Y != first.LocalPosition.Y || count > RowLength(scene, first.LocalPosition.Y))
            return;
        var pitch = second.LocalPosition.X - first.LocalPosition.X;
        for (var index = 0; index < count; index++)
            places[index]!.LocalPosition = places[index]!.LocalPosition with
            {
                X = (index - (count - 1) / 2f) * pitch,
                Y = 0,
            };
    }

    private static int RowLength(Transform scene, float y) =>
        Enumerable
            .Range(0, 100)
            .Select(index => scene.Find($"Jewel{index:D2}"))
            .TakeWhile(place => place != null)
            .Count(place => place!.LocalPosition.Y == y);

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
