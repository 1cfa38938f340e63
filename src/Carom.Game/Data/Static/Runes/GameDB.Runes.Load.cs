/*
 * Fills the four rune dictionaries, one table per method, by reading each row into an object and
 * storing it under its id column. The methods are iterators: calling one does nothing until the
 * result is enumerated, and the whole table is then read in a single step. None of them looks into
 * another's dictionary, so their order is free.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public IEnumerator LoadRuneInfoDB()
    {
        foreach (var row in Rows("RuneInfo.txt", NoAsset("RuneInfo.txt")))
        {
            var rune = row.Read<RuneInfo>();
            row.Store(_runeInfoDic, "rune_id", rune);
        }
        CommonTools.Log("RuneInfo Load Complete: " + _runeInfoDic.Count);
        // Yields nothing, but a yield statement is what makes the method an iterator.
        yield break;
    }

    public IEnumerator LoadRuneOptionListDB()
    {
        foreach (var row in Rows("RuneOptionList.txt", NoAsset("RuneOptionList.txt")))
        {
            var option = row.Read<RuneOptionInfo>();
            row.Store(_runeOptionInfoDic, "option_id", option);
        }
        CommonTools.Log("RuneOptionList Load Complete: " + _runeOptionInfoDic.Count);
        yield break;
    }

    public IEnumerator LoadRuneOptionTypeListDB()
    {
        // The string row supplies the name, which GetRuneOptionTypeInfo searches by.
        foreach (var (row, text) in PairedRows("RuneOptionTypeList.txt", key: null))
        {
            var type = row.Read<RuneOptionTypeInfo>(text);
            row.Store(_runeOptionTypeInfoDic, "option_type_id", type);
        }
        CommonTools.Log("RuneOptionTypeList Load Complete: " + _runeOptionTypeInfoDic.Count);
        yield break;
    }

    public IEnumerator LoadRuneSetInfoDB()
    {
        foreach (var (row, text) in PairedRows("RuneSetInfo.txt", key: null))
        {
            var set = row.Read<RuneSetInfo>(text);
            row.Store(_runeSetInfoDic, "set_id", set);
        }
        CommonTools.Log("RuneSetInfo Load Complete: " + _runeSetInfoDic.Count);
        yield break;
    }
}
