namespace Carom.Game.Units;

/// <summary>
/// The hero rating board over a character's detail view: the players' average stars and their notes about the hero's
/// line, ten at a time in three orders, with a box to write a note and a button to give stars.
/// </summary>
public sealed partial class CharacterRate : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Rate/CharacterRate";
    public const int DateOrder = 1;
    public const int LoveOrder = 2;
    public const int MineOrder = 3;

    private const int PageRows = 10;
    private const int LastPage = 9;
    private const int FewToDrag = 4;

    public ScrollView dragPanel = null!;
    public Picture characterillust = null!;
    public SceneObject gridPanel = null!;
    public Label nameLabel = null!;
    public Label firstRateLabel = null!;
    public Label lastRateLabel = null!;
    public UIInputEx reputeInput = null!;
    public Label reputeInputlabel = null!;
    public Sprite[] starSprite = new Sprite[5];
    public SceneObject btnRate = null!;
    public SceneObject btnWrite = null!;
    public SceneObject cantRepute = null!;
    public Label noNotesLabel = null!;
    public Label? checkBoxALabel;
    public Label? checkBoxBLabel;
    public Label? checkBoxCLabel;

    public int rateSum;
    public int rateCount;
    public float characterRate;
    public int ratefirst;
    public int ratelast;

    [Transient]
    public SceneObject rateitem = null!;

    [Transient]
    public SceneObject morerateitem = null!;
    public Grid gridView = null!;
    public int characterID;
    public int characterOriginalID;
    public CurseFilter? cf;
    public List<CharacterRateItemClip> rateitemcliplist = [];
    public int currentDisplaytype = LoveOrder;

    [Transient]
    public Dictionary<int, ReputeInfo> _reputedata = [];

    private ReputeInfo Shown => _reputedata[currentDisplaytype];

    protected override void OnWake()
    {
        rateitem = Resources.Require<SceneObject>(CharacterRateGridItem.TemplatePath);
        morerateitem = Resources.Require<SceneObject>(MoreRateGridItem.TemplatePath);
        foreach (var type in (int[])[DateOrder, LoveOrder, MineOrder])
            _reputedata[type] = new();
        CentreSortLabel(checkBoxALabel, "REPUTE_SORT_DATE");
        CentreSortLabel(checkBoxBLabel, "REPUTE_SORT_LOVE");
        CentreSortLabel(checkBoxCLabel, "REPUTE_SORT_MINE");
    }

    protected override void OnStarted()
    {
        dragPanel.Moved += dragPanelOnMove;
        RefreshInputText();
        RefreshRateUI();
    }

    protected override void OnTeardown() => dragPanel.Moved -= dragPanelOnMove;

    public void Init(int characterid, JsonObject reply)
    {
        characterID = characterid;
        if (GameDB.instance.GetCharacterInfo(characterid) is { } info)
        {
            characterOriginalID = info.character_original_id;
            ShowHero(info);
            if (!HasCollectedLine())
                ForbidWriting();
        }

        var list = reply.ListOrNull("CHARACTER_BOARD");
        if (reply.ListOrNull("CHARACTER_RATE").Sections().FirstOrDefault() is { } rate)
        {
            (rateSum, rateCount) = (rate.Int("RATE_SUM", 0), rate.Int("RATE_COUNT", 0));
            characterRate = rateCount == 0 ? 0 : (float)rateSum / rateCount;
            RefreshRateUI();
        }
        Parse(false, currentDisplaytype, list);
        RefreshUI(true);
    }

    public void RefreshInputText()
    {
        var max = GameDB.instance.GetBalanceSettingValue("hero_rate_note_max", 0);
        reputeInput.maxChars = max;
        reputeInput.defaultText = Localization.LocalizeFormat("ADD_REPUTE_DESC", max);
        reputeInputlabel.Text = reputeInput.defaultText;
        reputeInput.text = "";
    }

    /// <summary>
    /// The average is worked out in whole tenths from the sum and the count, so that 23 stars from 5 ratings read 4.6
    /// and 21 read 4.2; a single-precision quotient would lose the last tenth to rounding.
    /// </summary>
    public void RefreshRateUI()
    {
        (ratefirst, ratelast) = Average(rateSum, rateCount);
        firstRateLabel.Text = $"{ratefirst}";
        lastRateLabel.Text = $"{ratelast}";
        foreach (var star in starSprite)
            star.Enabled = false;
        for (var i = 0; i < Math.Min(ratefirst, starSprite.Length); i++)
            (starSprite[i].Enabled, starSprite[i].FillAmount) = (true, 1);
        if (ratefirst < starSprite.Length && ratelast > 0)
            (starSprite[ratefirst].Enabled, starSprite[ratefirst].FillAmount) = (true, ratelast * 0.1f);
    }

    /// <summary>The whole stars and the tenth of the average, cut toward zero; nothing when nobody has rated.</summary>
    public static (int Whole, int Tenth) Average(int sum, int count)
    {
        var tenths = count <= 0 ? 0 : (int)((long)sum * 10 / count);
        return (tenths / 10, tenths % 10);
    }

    public void RefreshUI(bool refreshall)
    {
        gridView.Reposition();
        dragPanel.InvalidateBounds();
        if (refreshall)
            dragPanel.ResetPosition();
        dragPanelOnMove();
        ShowWhetherEmpty();
    }

    /// <summary>Says so when the shown order has no note at all, so that an empty board does not look unloaded.</summary>
    private void ShowWhetherEmpty()
    {
        var empty = gridView.Transform.ChildCount == 0;
        noNotesLabel.Owner.SetActive(empty);
        if (empty)
            noNotesLabel.Text = Localization.Localize(
                currentDisplaytype == MineOrder ? "REPUTE_NONE_MINE" : "REPUTE_NONE"
            );
    }

    public void SetCacheDirty()
    {
        foreach (var cache in _reputedata.Values)
            cache.dirty = true;
    }

    public void OnClose() => Owner.Destroy();

    private void ShowHero(GameDB.CharacterInfo info)
    {
        // The picture fills the frame that the layout gives the board's left column, not three quarters of its own
        // size, which would reach past the frame for a large picture and leave a small one lost in it.
        characterillust.Texture = AssetBundleManager.instance.LoadCharacterIllustAsset(info.illust_large);
        characterillust.Color = info.GetIllustRGB();
        nameLabel.Text = info.name;
    }

    private bool HasCollectedLine()
    {
        var tables = GameDB.instance;
        var (first, last) = (
            tables.GetCharacterIdMinFromOriginalId(characterOriginalID),
            tables.GetCharacterIdMaxFromOriginalId(characterOriginalID)
        );
        for (var id = first; id <= last; id++)
            if (UserDB.instance.GetUserCharacterIllustBook(id) is not null)
                return true;
        return false;
    }

    private void ForbidWriting()
    {
        reputeInput.Owner.SetActive(false);
        btnRate.Get<ImageButton>()?.IsEnabled = false;
        btnWrite.SetActive(false);
        cantRepute.SetActive(true);
    }

    // The row that holds the sort boxes keeps each box and its label centred, so the label only takes its text.
    private static void CentreSortLabel(Label? label, string key) => label.OrNull()?.Text = Localization.Localize(key);
}
