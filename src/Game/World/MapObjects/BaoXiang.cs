using Cindervale.Engine;
using Cindervale.Engine.Rendering;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A chest of a map: wood, silver or gold, opened from the HUD while the hero stands in reach (silver and
/// gold ones cost keys of their kind), dropping its contents one by one or firing an event object
/// instead. Its state is stored per map under its storage index: its contents ("&lt;map&gt;BX_ItemKey_&lt;i&gt;",
/// always) and whether it is open ("&lt;map&gt;BX_OpenKey_&lt;i&gt;", dungeons only). The stored contents are
/// always what is still to come out: each item dropped leaves the rest stored, and once the last one is
/// out fresh contents are rolled and stored for the next opening, so leaving the map mid-drop neither
/// drops an item twice nor loses one.
/// </summary>
public class BaoXiang : MapObjectBehaviour, JiHuoObject
{
    /// <summary>The tip of a chest opened already.</summary>
    public const string YiDaKaiTip = "宝箱已经打开！";

    /// <summary>The tip of a chest without contents.</summary>
    public const string KongTip = "宝箱为空！";

    /// <summary>The tip shown after those two while the map's boss lives.</summary>
    public const string BossWeiSiWangTip = "Boss未死亡！";

    /// <summary>The storage index: the map's explicit save index of this chest.</summary>
    public int baoXiangID;

    /// <summary>The map id, the prefix of the storage keys.</summary>
    public string changJingID = "";

    public BaoXiangLeiXing leiXing;

    /// <summary>Keys of the chest's kind needed to open it.</summary>
    public int needYaoShiCounst;

    public Sprite? BaoXiang_Close;

    public Sprite? BaoXiang_Open;

    /// <summary>The renderer that shows the closed or open sprite.</summary>
    public SpriteRenderer? BaoXiangSprite;

    /// <summary>The event object activated instead of dropping, at the chance <see cref="chuFaGaiLv"/>.</summary>
    [MapReference(MapReferenceAttribute.Activatable)]
    public GameObject? chuFaShiJian;

    public float chuFaGaiLv = 1f;

    public bool isOpen;

    private ItemClass[]? _items = [];

    public int changJingLevel;

    /// <summary>True while the contents are dropping.</summary>
    public bool isStart;

    public float time;

    /// <summary>Seconds between two dropped items.</summary>
    public float timeMax = 0.5f;

    /// <summary>The next item to drop.</summary>
    public int indox;

    private bool _isFuBen;

    /// <summary>
    /// The contents, in drop order. Stored contents are read when they are first needed (opening the chest),
    /// so a map entry restores its chests without reading every chest's items.
    /// </summary>
    public ItemClass[] baoXiangItems
    {
        get => _items ??= ReadContents();
        set => _items = value;
    }

    /// <summary>The storage key of a chest's contents.</summary>
    public static string ItemKey(string mapId, int index) => mapId + "BX_ItemKey_" + NumberText.Of(index);

    /// <summary>The storage key of whether a dungeon chest is open.</summary>
    public static string OpenKey(string mapId, int index) => mapId + "BX_OpenKey_" + NumberText.Of(index);

    /// <summary>The sprite of a chest kind, closed or open.</summary>
    public static string SpritePath(BaoXiangLeiXing kind, bool open) =>
        "BaoXiangSprite/DaBaoXiang_" + ((int)kind).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + (open ? "_01" : "_00");

    /// <summary>True opens the chest as the HUD's open button does; false does nothing.</summary>
    public void JiHuo(bool on)
    {
        if (on)
        {
            DaKaiBaoXiang();
        }
    }

    /// <summary>
    /// Restores the chest on a map entry under its storage index, in the map's id and level: closed with
    /// <paramref name="reset"/> (stored so in a dungeon); otherwise a dungeon chest as stored and any other
    /// closed. The contents are the stored ones (read when first needed), else fresh ones rolled and stored.
    /// </summary>
    public virtual void LoadBaoXiang(int index, bool reset)
    {
        if (Map is { } map)
        {
            changJingID = map.changJingID;
            changJingLevel = map.changJingLevel;
            _isFuBen = map.leiXing == MapLeiXing.FuBen;
        }

        baoXiangID = index;
        indox = 0;
        time = 1f;
        isStart = false;
        // Only a dungeon keeps whether its chests are open; elsewhere they always come back closed.
        isOpen = _isFuBen && RestoreFlag(OpenKey(changJingID, baoXiangID), reset);
        ShowState();
        _items = null;
        if (!Game.Save.IsCunZai(ItemKey(changJingID, baoXiangID)))
        {
            RollContents();
        }
    }

    /// <summary>
    /// Opens the chest: an open one only says so (and that it is empty), a closed empty one that it is
    /// empty, and after either the map's living boss is mentioned. A closed one with contents takes its
    /// keys from the map (a wood chest none; too few shows the kind's error tip and nothing else), opens
    /// (stored in a dungeon) and, at its event chance, fires its event object instead of dropping.
    /// </summary>
    public void DaKaiBaoXiang()
    {
        var map = Map;
        if (isOpen || baoXiangItems.Length == 0)
        {
            if (isOpen)
            {
                Screens.SetTiShi(YiDaKaiTip);
            }

            if (baoXiangItems.Length == 0)
            {
                Screens.SetTiShi(KongTip);
            }

            if (map is { BossIsDead: false })
            {
                Screens.SetTiShi(BossWeiSiWangTip);
            }

            return;
        }

        if (map is not null && !map.RemoveYaoShi(leiXing, needYaoShiCounst))
        {
            Screens.SetCuoWuTiShi(Text(leiXing == BaoXiangLeiXing.JinXiang ? "TS_JinYaoShiBuZu" : "TS_YinYaoShiBuZu"));
            return;
        }

        isOpen = true;
        if (_isFuBen)
        {
            Game.Save.Save(OpenKey(changJingID, baoXiangID), true);
        }

        ShowState();
        if (chuFaShiJian is { IsAlive: true } && World.GameplayRandom.Value <= chuFaGaiLv)
        {
            JiHuoObject.Activate(chuFaShiJian, true);
        }
        else
        {
            isStart = true;
            indox = 0;
            time = 1f;
        }

        Game.Player.AddTongJi_P(leiXing switch
        {
            BaoXiangLeiXing.JinXiang => PlayerTongJiLeiXing.OpBX_J,
            BaoXiangLeiXing.YinXiang => PlayerTongJiLeiXing.OpBX_Y,
            _ => PlayerTongJiLeiXing.OpBX_M,
        }, 1);
    }

    /// <summary>Closes the chest (stored so in a dungeon).</summary>
    public void ChongZhiBaoXiang()
    {
        isOpen = false;
        isStart = false;
        if (_isFuBen)
        {
            Game.Save.Save(OpenKey(changJingID, baoXiangID), false);
        }

        ShowState();
    }

    protected override void Awake()
    {
        if (!InGame)
        {
            return;
        }

        BaoXiang_Close ??= Resources.Load<Sprite>(SpritePath(leiXing, false));
        BaoXiang_Open ??= Resources.Load<Sprite>(SpritePath(leiXing, true));
        ShowState();
    }

    /// <summary>While dropping: one item every <see cref="timeMax"/> seconds, the first on the first step.</summary>
    protected override void FixedUpdate()
    {
        if (!isOpen || !isStart)
        {
            return;
        }

        time += Time.DeltaTime;
        if (time < timeMax)
        {
            return;
        }

        time = 0f;
        if (indox < baoXiangItems.Length)
        {
            var item = baoXiangItems[indox++];
            Map?.DiuQiItem(item, Transform.Position, false);
        }

        if (indox >= baoXiangItems.Length)
        {
            isStart = false;
            RollContents();
        }
        else
        {
            StoreContents(baoXiangItems.AsSpan(indox));
        }
    }

    /// <summary>The hero steps up to a closed chest: the HUD's open button takes it.</summary>
    protected override void HeroEntered()
    {
        if (!isOpen)
        {
            Hud?.SetJiHuoQi(true, this);
        }
    }

    protected override void HeroLeft() => Hud?.SetJiHuoQi(false, this);

    /// <summary>The stored contents as items (none when nothing is stored).</summary>
    private ItemClass[] ReadContents()
    {
        var store = Game.Save;
        string key = ItemKey(changJingID, baoXiangID);
        var records = store.IsCunZai(key) ? store.Load<ItemsData[]>(key) ?? [] : [];
        return [.. records.Where(r => r is not null).Select(r => new ItemClass(Game.ItemRules, r))];
    }

    /// <summary>New contents for the chest's kind at the map's level, stored at once.</summary>
    private void RollContents()
    {
        baoXiangItems = Game.Item.GetBaoXiangItems(leiXing) ?? [];
        indox = 0;
        StoreContents(baoXiangItems);
    }

    private void StoreContents(ReadOnlySpan<ItemClass> items)
    {
        var records = new ItemsData[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            records[i] = items[i].ItemsData;
        }

        Game.Save.Save(ItemKey(changJingID, baoXiangID), records);
    }

    private void ShowState()
    {
        if (BaoXiangSprite is { IsAlive: true } renderer && (isOpen ? BaoXiang_Open : BaoXiang_Close) is { } sprite)
        {
            renderer.Sprite = sprite;
        }
    }
}
