namespace Carom.Game.Economy;

/// <summary>What taking all gifts gave, summed by kind.</summary>
public sealed partial class GiftBoxDetailPopup : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/GiftBox/GiftBoxDetailPopup";

    /// <summary>How much nearer than the box's window the summary stands when that window lies nearer than it.</summary>
    private const float LiftOverBox = 10;

    public Grid uigrid = null!;
    public Label titleName = null!;

    /// <summary>The order of the kinds in the summary.</summary>
    /// <remarks>
    /// Arena points stand beside the guild's: the arena's daily reward pays them with its crystals and silver, and a
    /// summary without them left out part of what came.
    /// </remarks>
    public readonly int[] index = [2, 1, 9, 3, 5, 15, 16, 6, 4, 14, 11, 7];

    private readonly Dictionary<int, Reward> _moneyList = [];
    private readonly OrderedDictionary<int, int> _characterList = [];
    private readonly OrderedDictionary<int, int> _itemList = [];
    private readonly OrderedDictionary<int, int> _soulList = [];
    private readonly OrderedDictionary<int, int> _weaponList = [];

    public sealed class Reward(int type, int value, int count)
    {
        public int type = type;
        public int value = value;
        public int count = count;
    }

    /// <param name="over">
    /// The window of the box that was taken from, when it is one over the screen. A room opens the box nearer than
    /// the summary's own depth, which would leave the summary hidden behind it, so it then stands in front of it.
    /// </param>
    internal static GiftBoxDetailPopup Show(JsonArray gifts, Transform? over = null)
    {
        var popup = CommonTools.AddChild<GiftBoxDetailPopup>(
            CommonTools.UiCamera.OrNull()?.Owner,
            TemplatePath,
            applyChildTransfrom: true
        );
        var place = popup.Transform.LocalPosition;
        if (over != null && over.LocalPosition.Z - LiftOverBox < place.Z)
            popup.Transform.LocalPosition = place with { Z = over.LocalPosition.Z - LiftOverBox };
        popup.Init(gifts);
        return popup;
    }

    public void Init(JsonArray gifts)
    {
        _moneyList.Clear();
        _characterList.Clear();
        _itemList.Clear();
        _soulList.Clear();
        _weaponList.Clear();
        foreach (var gift in gifts.Sections())
        {
            var (type, key, count) = ((GiftType)gift.Int("GIFT_TYPE"), gift.Int("GIFT_VALUE"), gift.Int("GIFT_COUNT"));
            switch (type)
            {
                case GiftType.ITEM:
                    Add(_itemList, key, count);
                    break;
                case GiftType.CHARACTER:
                    Add(_characterList, key, count);
                    break;
                case GiftType.WEAPON:
                    Add(_weaponList, key, count);
                    break;
                case GiftType.SOULSTONE:
                    Add(_soulList, key, count);
                    break;
                case GiftType.SILVER
                or GiftType.CRYSTAL
                or GiftType.SUMMON_STONE
                or GiftType.HONOR_POINT
                or GiftType.AP_RECOVERY
                or GiftType.RESURRECTION_STONE
                or GiftType.GUILD_POINT
                or GiftType.ARENA_POINT:
                    GetItem((int)type, 0, 1).value += key;
                    break;
            }
        }
        UpdateInfo();
    }

    public Reward GetItem(int type, int value, int count)
    {
        if (!_moneyList.TryGetValue(type, out var reward))
            _moneyList[type] = reward = new(type, value, count);
        return reward;
    }

    /// <summary>The summary's rows, as (kind, value, count), in the order that <see cref="index"/> gives.</summary>
    internal IEnumerable<(int Type, int Value, int Count)> Rows()
    {
        foreach (var type in index)
        {
            var counted = (GiftType)type switch
            {
                GiftType.ITEM => _itemList,
                GiftType.CHARACTER => _characterList,
                GiftType.SOULSTONE => _soulList,
                GiftType.WEAPON => _weaponList,
                _ => null,
            };
            if (counted is not null)
            {
                foreach (var (id, count) in counted)
                    yield return (type, id, count);
            }
            else if (_moneyList.TryGetValue(type, out var money))
                yield return (type, money.value, 1);
        }
    }

    public void UpdateInfo()
    {
        foreach (var (type, value, count) in Rows())
            CommonTools
                .AddChild<ItemShopDetailPopupItem>(uigrid.Owner, ItemShopDetailPopupItem.TemplatePath)
                .init(type, value, count);
        uigrid.RepositionNow = true;
    }

    public void popupClose() => Owner.Destroy();

    private static void Add(OrderedDictionary<int, int> list, int id, int count) =>
        list[id] = list.GetValueOrDefault(id) + count;
}
