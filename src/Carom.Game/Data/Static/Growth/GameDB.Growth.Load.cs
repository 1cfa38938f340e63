using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public IEnumerator LoadCharacterSellDB()
    {
        foreach (var row in Rows("CharacterSell.txt", NoAsset("characterSell")))
        {
            var (prices, goldPrices) = (Prices(row, "grade_"), Prices(row, "goldfairy_grade_"));
            row.Store(_sellcharacterInfo, "strength_grade", prices);
            row.Store(_sellGoldCharacterInfo, "strength_grade", goldPrices);
        }
        yield break;

        static List<CharacterSalePrice> Prices(CSVRow row, string stem) =>
            [.. CSVRow.Series(stem, 0, TopCharacterGrade, column => new CharacterSalePrice(row.StrictInt(column)))];
    }

    public IEnumerator LoadCharacterStrengthInfoDB()
    {
        foreach (var row in Rows("CharacterStrength.txt", NoAsset("characterStrengthAsset")))
        {
            var step = new CharacterStrengthInfo
            {
                strength_grade = row.Int("strength_grade"),
                grade = row.Int("grade"),
                property = row.Int("property"),
                cost = row.Int("cost"),
                material_id = row.Int("material_id"),
                material_count = row.Int("material_count"),
                basic_probability = row.Int("basic_probability"),
                additional_probability = row.Int("additional_probability"),
            };
            row.Store(_characterStrengthInfo.GetOrCreate(step.strength_grade), "property", step);
            nMaximumCharacterStrength = Math.Max(nMaximumCharacterStrength, step.strength_grade);
        }
        // A row names the grade that its step starts from.
        nMaximumCharacterStrength++;
        yield break;
    }

    public IEnumerator LoadCharacterEvolutionInfoDB()
    {
        foreach (var row in Rows("CharacterEvolve.txt", NoAsset("characterEvolutionAsset")))
        {
            var step = new CharacterEvolutionInfo
            {
                grade_before = row.Int("grade_before"),
                grade_after = row.Int("grade_after"),
                cost = row.Int("cost"),
                material_count = row.Int("material_count"),
            };
            row.Store(_characterEvolutionInfo, "grade_before", step);
        }
        yield break;
    }

    public IEnumerator LoadCharacterCollectionInfo()
    {
        foreach (var (row, text) in PairedRows("CharacterCollection.txt", "collection_id"))
        {
            var collection = new CharacterCollectionInfo
            {
                id = row.Int("collection_id"),
                originalIds = row.Ints("character_original_id_", 1, 6),
                rewardType = row.Int("reward_type"),
                rewardValue = row.Int("reward_value"),
                rewardCount = row.Int("reward_count"),
                tutorialId = row.Int("tutorial_id"),
                name = text.Text("name"),
                desc = text.Text("desc"),
            };
            row.Store(characterCollectionInfoDic, "collection_id", collection);
            foreach (var (place, line) in collection.originalIds.Index().Where(entry => entry.Item > 0))
            {
                collection.countOriginalIds++;
                _character_collection_map.GetOrCreate(line).Add([collection.id, place]);
            }
        }
        CommonTools.Log("CharacterCollection Complete");
        yield break;
    }

    public IEnumerator LoadMaterialSynthesisInfoDB()
    {
        foreach (var row in Rows("MaterialSynthesisInfo.txt", NoAsset("MaterialSynthesisInfo Asset")))
        {
            var step = new MaterialSynthesisInfo
            {
                group = row.Int("group"),
                property = row.Int("property"),
                grade = row.Int("grade"),
                id_before = row.Int("id_before"),
                id_after = row.Int("id_after"),
                cost = row.Int("cost"),
                material_count = row.Int("material_count"),
            };
            _materialSynthesisInfo.GetOrCreate(step.group).GetOrCreate(step.property).Add(step);
        }
        yield break;
    }

    public IEnumerator LoadEventIllustTransformData()
    {
        EventIllustTransformList.Clear();
        foreach (var row in Rows("test.txt", NoAsset("test")))
        {
            var placement = new EventIllustTransformData
            {
                characterID = row.Int("charid"),
                scaleX = row.Float("scalex"),
                scaleY = row.Float("scaley"),
                posX = row.Float("posx"),
                posY = row.Float("posy"),
            };
            row.Store(EventIllustTransformList, "charid", placement);
        }
        yield break;
    }
}
