using System.Globalization;
using Cindervale.Engine;
using Cindervale.Engine.Mathematics;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Tweening;
using Cindervale.Engine.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// Loot lying on the ground: a pooled object (template "ChangJing/DiaoLuoWu/Item", pool "DiaoLuoWu", see
/// <see cref="DiaoLuoItemTemplate"/>) under the map's loot parent, with a pick-up trigger tagged "Item".
/// <see cref="SetItem"/> resets it completely for each item: it glows in the item's quality colour, jumps from
/// where it fell into a free direction, lands (<see cref="LuoDi"/>), shows its name and waits 60 seconds of
/// physics steps from the landing. The hero's body picks it up on contact, the pet's body only what the player
/// did not drop; <see cref="ShiQuItem"/> hands it to the hero once, and <see cref="YinCang"/> returns it.
/// </summary>
public class DiaoLuoItem : Behaviour
{
    /// <summary>The pool key and the template path of ground loot.</summary>
    public const string PoolKey = "DiaoLuoWu";

    public const string TemplatePath = "ChangJing/DiaoLuoWu/Item";

    /// <summary>The tags of the bodies that pick loot up: the hero's and the pet's.</summary>
    public const string PlayerTag = "Player";

    public const string ChongWuTag = "ChongWu";

    /// <summary>The eight directions tried for the jump, in this order.</summary>
    public static readonly Vector2[] FangXiang =
    [
        new(-1f, 1f), new(0f, 1f), new(1f, 1f), new(1f, 0f), new(1f, -1f), new(0f, -1f), new(-1f, -1f), new(-1f, 0f),
    ];

    /// <summary>The ray length of a free direction, the jump distance and height, and its time.</summary>
    public const float RayLength = 35f, JumpDistance = 30f, JumpHeight = 20f, JumpTime = 0.6f;

    /// <summary>The offset range on each axis when every direction is blocked and the item was not the player's.</summary>
    public const float BlockedSpread = 20f;

    /// <summary>The sound of the throw, and the landing sounds by kind, each with its numbered variants 1..5.</summary>
    public static readonly string[] WhooshSounds = Variants("Music/Medieval Combat Sounds/Swings and Whoosh/Whoosh 2_");

    public static readonly string[] CoinSounds = Variants("Music/Medieval Combat Sounds/BONUS/Coin and Purse_");

    public const string GemSound = "Music/SE/BaoShi";

    public const string BagSound = "Music/Medieval Combat Sounds/BONUS/Bag_2";

    private static readonly int s_wallMask = LayerMask.GetMask(Combat.Trigger.ZuDang);

    /// <summary>The pick-up trigger.</summary>
    public CircleCollider2D? Trigger;

    /// <summary>The glow under the item, with its light on the same object.</summary>
    public SpriteRenderer? GuangXiaoSprite;

    public SpriteRenderer? ItemIcon;

    public Text? ItemName;

    /// <summary>The item lying here.</summary>
    public ItemClass? item;

    /// <summary>Already picked up.</summary>
    public bool isShiQu;

    /// <summary>Dropped by the player (or still flying from a throw): the pet leaves it alone.</summary>
    public bool isDiuDiao;

    /// <summary>Landed: the pick-up is on and the expiry runs.</summary>
    public bool isLuoDi;

    /// <summary>Seconds since landing.</summary>
    public float xiaoShiTime;

    /// <summary>Seconds from landing until it disappears.</summary>
    public float timeMax = 60f;

    /// <summary>The glow's light.</summary>
    public Light2D? GuangXiaoLight;

    private Action? _luoDi;

    public bool IsDiuDiao => isDiuDiao;

    /// <summary>
    /// Lays an item down here (the object is placed and active): a full reset, the glow for qualities above
    /// Magic and rune words, icon and name, a jump of up to 30 into a random free direction of the eight (a ray
    /// of 35 on the wall layer meets nothing), the throw sound, and the landing after 0.6 s.
    /// </summary>
    public void SetItem(ItemClass item, bool byPlayer)
    {
        ArgumentNullException.ThrowIfNull(item);
        isShiQu = false;
        isDiuDiao = byPlayer;
        if (Trigger is not null)
        {
            Trigger.Enabled = false;
        }

        isLuoDi = false;
        xiaoShiTime = 0f;
        ItemName?.GameObject.SetActive(false);
        this.item = item;

        bool runeWord = item.ItemAffixes_FWZY is not null;
        bool glows = item.ItemQualityEnum > ItemQuality.Magic || runeWord;
        if (GuangXiaoSprite is not null)
        {
            GuangXiaoSprite.GameObject.SetActive(glows);
            if (glows)
            {
                Color color = GetColor.GetItemQuaColor(runeWord ? ItemQuality.Crafted : item.ItemQualityEnum);
                GuangXiaoSprite.Color = color;
                if (GuangXiaoLight is not null)
                {
                    GuangXiaoLight.Color = color;
                }
            }
        }

        if (ItemIcon is not null)
        {
            ItemIcon.Sprite = World.Resources.Load<Sprite>(item.ItemSprite);
        }

        if (ItemName is not null)
        {
            ItemName.Content = item.ItemConut >= 2
                ? item.ItemQuanMing + " " + item.ItemConut.ToString(CultureInfo.InvariantCulture)
                : item.ItemQuanMing;
            ItemName.Color = item.ItemColor;
        }

        Vector2 offset = JumpOffset(Transform.Position, byPlayer, World.GameplayRandom);
        Game?.Music?.PlaySoundOnObject(WhooshSounds[World.VisualRandom.Range(0, WhooshSounds.Length)], GameObject);
        Vector3 end = Transform.LocalPosition + new Vector3(offset.x, offset.y, 0f);
        Transform.DoLocalJump(end, JumpHeight, 1, JumpTime).OnComplete(_luoDi ??= LuoDi);
    }

    /// <summary>
    /// Where a drop at the position jumps: a random free direction of the eight times 30 (times a uniform roll
    /// unless the player dropped it); with none free, ±30 on each axis with random signs for the player's own
    /// drop, else a uniform offset in [−20, 20] on each axis.
    /// </summary>
    public static Vector2 JumpOffset(Vector2 position, bool byPlayer, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Span<int> free = stackalloc int[FangXiang.Length];
        int count = 0;
        for (int i = 0; i < FangXiang.Length; i++)
        {
            if (!JianCeSheXian.Raycast(position, FangXiang[i], RayLength, s_wallMask))
            {
                free[count++] = i;
            }
        }

        if (count > 0)
        {
            Vector2 direction = FangXiang[free[random.Range(0, count)]] * JumpDistance;
            return byPlayer ? direction : direction * random.Value;
        }

        if (byPlayer)
        {
            float x = random.Range(0, 2) == 0 ? -JumpDistance : JumpDistance;
            float y = random.Range(0, 2) == 0 ? -JumpDistance : JumpDistance;
            return new Vector2(x, y);
        }

        return new Vector2(random.Range(-BlockedSpread, BlockedSpread), random.Range(-BlockedSpread, BlockedSpread));
    }

    /// <summary>The landing: its sound by kind (gems, gold and keys, anything else), the name shown, the pick-up on.</summary>
    public void LuoDi()
    {
        var music = Game?.Music;
        switch (item?.ItemLeiXing)
        {
            case ItemLeiXing.BaoShi:
                music?.PlaySeSound(GemSound);
                break;
            case ItemLeiXing.JinBi or ItemLeiXing.YaoShi:
                music?.PlaySoundOnObject(CoinSounds[World.VisualRandom.Range(0, CoinSounds.Length)], GameObject);
                break;
            default:
                music?.PlaySoundOnObject(BagSound, GameObject);
                break;
        }

        ItemName?.GameObject.SetActive(true);
        if (Trigger is not null)
        {
            Trigger.Enabled = true;
        }

        isLuoDi = true;
    }

    /// <summary>Picks the item up once: hidden into the pool, then handed to the hero.</summary>
    public void ShiQuItem()
    {
        if (isShiQu || item is not { } picked)
        {
            return;
        }

        isShiQu = true;
        YinCang();
        Game?.Registered<Player>()?.ShiQuItem(picked);
    }

    /// <summary>Back to the pool "DiaoLuoWu", once: not landed, the time and the pick-up off, the object hidden.</summary>
    public void YinCang()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        isLuoDi = false;
        xiaoShiTime = 0f;
        if (Trigger is not null)
        {
            Trigger.Enabled = false;
        }

        World.Tweens.Kill(Transform);
        GameObject.SetActive(false);
        Game?.Pool.AddPool(PoolKey, GameObject);
    }

    protected override void FixedUpdate()
    {
        if (!isLuoDi)
        {
            return;
        }

        xiaoShiTime += Time.DeltaTime;
        if (xiaoShiTime >= timeMax)
        {
            YinCang();
        }
    }

    // The hero's body is solid; the pet's body is a trigger (it walks through what it passes), so only the
    // hero's pick-up asks for a solid collider.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isLuoDi)
        {
            return;
        }

        if (other.CompareTag(PlayerTag) && !other.IsTrigger)
        {
            ShiQuItem();
        }
        else if (other.CompareTag(ChongWuTag) && !isDiuDiao && !isShiQu)
        {
            Game?.Player.XiaoHaoChongWuNaiJiu();
            ShiQuItem();
        }
    }

    private GameContext? Game => GameContext.Find(World);

    private static string[] Variants(string prefix) =>
        [.. Enumerable.Range(1, 5).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture))];
}
