using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public IEnumerator LoadRuneInfoDB()
    {
        foreach (var row in Rows("RuneInfo.txt", NoAsset("RuneInfo.txt")))
        {
            var rune = new RuneInfo
            {
                rune_id = row.Int("rune_id"),
                set_id = row.Int("set_id"),
                slot_num = row.Int("slot_num"),
                fixed_option_id = row.Int("fixed_option_id"),
                main_option_id_1 = row.Int("main_option_id_1"),
                main_option_id_2 = row.Int("main_option_id_2"),
                main_option_id_3 = row.Int("main_option_id_3"),
                main_option_id_4 = row.Int("main_option_id_4"),
                main_option_id_5 = row.Int("main_option_id_5"),
                sub_option_id_1 = row.Int("sub_option_id_1"),
                sub_option_id_2 = row.Int("sub_option_id_2"),
                sub_option_id_3 = row.Int("sub_option_id_3"),
                sub_option_id_4 = row.Int("sub_option_id_4"),
                sub_option_id_5 = row.Int("sub_option_id_5"),
                sub_option_id_6 = row.Int("sub_option_id_6"),
                sub_option_id_7 = row.Int("sub_option_id_7"),
                sub_option_id_8 = row.Int("sub_option_id_8"),
                sub_option_id_9 = row.Int("sub_option_id_9"),
                sub_option_id_10 = row.Int("sub_option_id_10"),
            };
            row.Store(_runeInfoDic, "rune_id", rune);
        }
        CommonTools.Log("RuneInfo Load Complete: " + _runeInfoDic.Count);
        yield break;
    }

    public IEnumerator LoadRuneOptionListDB()
    {
        foreach (var row in Rows("RuneOptionList.txt", NoAsset("RuneOptionList.txt")))
        {
            var option = new RuneOptionInfo
            {
                option_id = row.Int("option_id"),
                option_type = row.Int("option_type"),
                value_min = row.Int("value_min"),
                value_max = row.Int("value_max"),
            };
            row.Store(_runeOptionInfoDic, "option_id", option);
        }
        CommonTools.Log("RuneOptionList Load Complete: " + _runeOptionInfoDic.Count);
        yield break;
    }

    public IEnumerator LoadRuneOptionTypeListDB()
    {
        foreach (var (row, text) in PairedRows("RuneOptionTypeList.txt", key: null))
        {
            var type = new RuneOptionTypeInfo
            {
                option_type_id = row.Int("option_type_id"),
                name = text.Text("name"),
                is_percent = row.Int("is_percent"),
                base_power = row.Double("base_power"),
                battle_effect = row.Int("battle_effect"),
            };
            row.Store(_runeOptionTypeInfoDic, "option_type_id", type);
        }
        CommonTools.Log("RuneOptionTypeList Load Complete: " + _runeOptionTypeInfoDic.Count);
        yield break;
    }

    public IEnumerator LoadRuneSetInfoDB()
    {
        foreach (var (row, text) in PairedRows("RuneSetInfo.txt", key: null))
        {
            var set = new RuneSetInfo
            {
                set_id = row.Int("set_id"),
                name = text.Text("name"),
                set_piece = row.Int("set_piece"),
                set_option_type = row.Int("set_option_type"),
                set_option_value = row.Int("set_option_value"),
                set_image_file = row.Text("set_image_file"),
            };
            row.Store(_runeSetInfoDic, "set_id", set);
        }
        CommonTools.Log("RuneSetInfo Load Complete: " + _runeSetInfoDic.Count);
        yield break;
    }
}
