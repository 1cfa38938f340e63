/*
 * Fills the growth tables, one iterator per table. Each loader walks its rows, turns them into
 * records through RowReader or by hand, and stores them in dictionaries that the lookup methods
 * read. Nothing loads until an iterator is enumerated; its first step then runs the whole body,
 * since no loader here yields a value.
 */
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

        // The series starts at grade 0, so a price's position in the list is its grade, which
        // GetCharacterSellPrice relies on when it indexes.
        static List<CharacterSalePrice> Prices(CSVRow row, string stem) =>
            [.. CSVRow.Series(stem, 0, TopCharacterGrade, column => new CharacterSalePrice(row.StrictInt(column)))];
    }

    public IEnumerator LoadCharacterStrengthInfoDB()
    {
        foreach (var row in Rows("CharacterStrength.txt", NoAsset("characterStrengthAsset")))
        {
            var step = row.Read<CharacterStrengthInfo>();
            row.Store(_characterStrengthInfo.GetOrCreate(step.strength_grade), "property", step);
            // The field starts at -1, so an empty table ends at 0 after the increment below, and a
            // highest step of 49 ends at 50.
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
            var step = row.Read<CharacterEvolutionInfo>();
            row.Store(_characterEvolutionInfo, "grade_before", step);
        }
        yield break;
    }

    public IEnumerator LoadCharacterCollectionInfo()
    {
        foreach (var (row, text) in PairedRows("CharacterCollection.txt", "collection_id"))
        {
            // The six numbered columns are read by hand because Fill leaves array members to the
            // loader.
            var collection = row.Fill(
                new CharacterCollectionInfo { originalIds = row.Ints("character_original_id_", 1, 6) },
                text
            );
            row.Store(characterCollectionInfoDic, "collection_id", collection);
            // Index counts from 0 and runs before the filter, so ids 101, 0, 103 give places 0 and
            // 2 and a count of 2.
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
            var step = row.Read<MaterialSynthesisInfo>();
            // Rows keep table order within a group and property, because GetMaterialSynthesisInfo
            // picks by position and not by the grade column.
            _materialSynthesisInfo.GetOrCreate(step.group).GetOrCreate(step.property).Add(step);
        }
        yield break;
    }

    public IEnumerator LoadEventIllustTransformData()
    {
        EventIllustTransformList.Clear();
        foreach (var row in Rows("test.txt", NoAsset("test")))
        {
            var placement = row.Read<EventIllustTransformData>();
            row.Store(EventIllustTransformList, "charid", placement);
        }
        yield break;
    }
}
