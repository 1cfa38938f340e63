namespace Carom.Game.Units;

/// <summary>The collection sets, those whose reward waits first, in a pooled list.</summary>
public sealed class CharacterCollectionPanel : Behaviour
{
    public RecyclePanel? panel;
    public int[] collectionIdS = [];

    private bool opened;

    protected override void OnActivated()
    {
        if (opened)
            return;
        opened = true;
        InitCharacterCollectionList();
        if (panel == null)
            panel = Get<RecyclePanel>()!;
        panel.Init();
        panel.Show(collectionIdS.Length, OnShowItem);
    }

    /// <summary>Unclaimed sets by id, then claimed ones by id: a claimed set's key is its id plus the number of sets.</summary>
    public void InitCharacterCollectionList()
    {
        var sets = GameDB.instance.characterCollectionInfoDic;
        SortedDictionary<int, int> order = [];
        foreach (var id in sets.Keys)
            order[UserDB.instance.IsCompletedCharacterCollection(id) ? id + sets.Count : id] = id;
        collectionIdS = [.. order.Values];
    }

    public void OnShowItem(SceneObject go, int index)
    {
        if (index >= collectionIdS.Length)
        {
            CommonTools.LogError($"{index}");
            return;
        }
        if (GameDB.instance.GetCharacterCollectionInfo(collectionIdS[index]) is { } info)
            go.Get<CharacterCollectionItem>()!.UpdateInfo(info);
    }
}
