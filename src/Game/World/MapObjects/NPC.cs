using Cindervale.Engine;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Game.UI;

namespace Cindervale.Game.GameWorld;

/// <summary>
/// A non-player character placed in a map, known by its row of the NPC sheet (<see cref="id"/>). It loads its
/// model (<see cref="NPCClass"/>), shows its name, greeting and quest marker, registers with the map manager
/// and, while the hero is near, with the HUD's talk button; it keeps its wares (smith, item shop), recruits
/// (tavern) and pre-rolled crafting results (jeweller, cook, exchange) with their refresh times in the save
/// store. The announcement NPC fetches the announcements and shows an unread badge.
/// <para>
/// Lifecycle: on its first frame the name hides, the data loads, the NPC registers with the map manager and
/// the announcement NPC starts its fetch. The class is split by area: contact and fields here, <c>.Wares</c>
/// (loading, refreshing, buying, hiring, crafting results), <c>.Recruits</c> (generating a recruit),
/// <c>.Marker</c> (name and quest marker) and <c>.GongGao</c> (announcements).
/// </para>
/// </summary>
public partial class NPC : Behaviour
{
    /// <summary>The tag of the hero's body collider.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The NPC sheet row.</summary>
    public int id;

    /// <summary>The name plate.</summary>
    public Text? NameText;

    /// <summary>The NPC's figure.</summary>
    public SpriteRenderer? NPCSprite;

    /// <summary>The minimap icon and the quest marker over the NPC.</summary>
    public SpriteRenderer? MiNiMapIcon;
    public SpriteRenderer? RenWuTiShiImage;

    /// <summary>The marker sprites: 0 no quest, 2 available, 3 in progress, 4 ready to hand in, 5 repeatable available, 6 repeatable ready.</summary>
    public List<Sprite?> renWuIcons = [];

    /// <summary>The NPC's model, or none while it has no row.</summary>
    public NPCClass? npc;

    /// <summary>The selection marker shown while the hero is near.</summary>
    public GameObject? XuanZeGO;

    /// <summary>The speech bubble.</summary>
    public DuiBai? DuiBaiZuJian;

    public int ID => id;

    public NPCClass? NPCClass => npc;

    /// <summary>This NPC's game.</summary>
    protected GameContext Context => GameContext.Of(World);

    /// <summary>
    /// First frame: the name hides, the pictures and the data load, the NPC registers with the map; the
    /// announcement NPC fetches.
    /// A map shown outside a game (a preview) leaves its NPCs as placed.
    /// </summary>
    protected override void Start()
    {
        SetNameShown(false);
        if (GameContext.Find(World) is null)
        {
            return;
        }

        NpcTemplate.LoadArt(this);
        JiaZaiNPCShuJu();
        Context.Registered<ChangJingManager>()?.AddNPC(this);
        if (id == GongGaoNpcId)
        {
            StartCoroutine(GetGongGao());
        }
    }

    /// <summary>
    /// The hero's body comes near (nothing while the NPC has no model): marker and name shown, the data loaded
    /// again, the greeting's opening line, the HUD's talk button set to this NPC; the announcement NPC fetches.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (npc is null || !IsHero(other))
        {
            return;
        }

        XuanZeGO?.SetActive(true);
        SetNameShown(true);
        JiaZaiNPCShuJu();
        if (npc?.YingBin is { } greeting)
        {
            DuiBaiZuJian?.SetDuiBai(greeting.startYu);
        }

        Context.UI?.playerUI?.SetNPC(true, this);
        if (id == GongGaoNpcId)
        {
            StartCoroutine(GetGongGao());
        }
    }

    /// <summary>
    /// The hero's body goes away: marker and name hidden, the farewell line, the HUD forgets the NPC. The NPC names
    /// itself, so with two NPCs in reach leaving one keeps the other's button, as the other map objects do.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (npc is null || !IsHero(other))
        {
            return;
        }

        XuanZeGO?.SetActive(false);
        SetNameShown(false);
        if (npc.YingBin is { } greeting)
        {
            DuiBaiZuJian?.SetDuiBai(greeting.overYu);
        }

        Context.UI?.playerUI?.SetNPC(false, this);
    }

    private static bool IsHero(Collider2D other) => !other.IsTrigger && other.GameObject.Tag == PlayerTag;

    private void SetNameShown(bool shown) => NameText?.GameObject.SetActive(shown);
}
