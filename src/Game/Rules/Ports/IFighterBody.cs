namespace Cindervale.Game.Rules;

/// <summary>
/// The fighter-body port: the creature that shows an attribute model in a map. The hero component
/// <c>Player</c> binds itself to <see cref="GameNeighbours.HeroBody"/> and the companion component
/// <c>TongBan</c> to <see cref="GameNeighbours.CompanionBody"/> (both over their shared kind
/// <c>PlayerTongYong</c>) when they are created, and unbind when they are destroyed; until then the model
/// pushes go nowhere. A model operation ends with at most one push here (<see cref="Init"/>, else
/// <see cref="GetPlayerDate"/>, else the two bar syncs), made after the model has rebuilt and written back,
/// so the creature never reads a half-done change; a refused operation pushes nothing. Main thread only.
/// </summary>
public partial interface IFighterBody
{
    /// <summary>The creature is dead (a dead hero uses no item).</summary>
    bool IsDead { get; }

    /// <summary>Auto-battle is on (only the hero's can be).</summary>
    bool IsZiDongDaGuai { get; }

    /// <summary>
    /// Re-reads every number from the model: name, level, life and mana with their maxima and bars,
    /// attributes, resistances and every combat value; the hero also shows its pet only while a pet with
    /// food is worn. After equipment, mount-bag, attribute-point and durability changes.
    /// </summary>
    void GetPlayerDate();

    /// <summary>Re-initialises the creature: numbers, carried skills and skill buttons (after a plan switch or a point reset).</summary>
    void Init();

    /// <summary>
    /// Revives the creature where it stands: out of its death state, its model refilled (<c>FuHuoData</c>:
    /// the hero's life and mana, the companion's life), back to idle and re-initialised (the healing at a
    /// statue or a sage, the return to camp).
    /// </summary>
    void FuHuo();

    /// <summary>Life and its maximum from the model, capped, and the life bar redrawn (after an item is used).</summary>
    void TongBuHP();

    /// <summary>Mana and its maximum from the model, capped, and the mana bar redrawn (after an item is used).</summary>
    void TongBuMP();

    /// <summary>The name plate from the model's name.</summary>
    void GengXinName();

    /// <summary>Shows or hides one equipment part (helmet, body armour, gloves, boots) on the creature's figure.</summary>
    void SetYinCang(ZhuangBeiBuWei slot, bool visible);

    /// <summary>The hero calls its hired companion anew, so a hire or a changed companion setting takes effect; the companion does nothing.</summary>
    void GetTongBan(bool fuHuo);

    /// <summary>Launches an item's firework with its fire damage around the creature.</summary>
    void ShiFangYanHua(ItemEffectLeiXing kind, DamageClass damage);

    /// <summary>The hero's pet updates itself after its egg hatched; the companion does nothing.</summary>
    void PetHatched();

    /// <summary>
    /// The creature leaves the map for character select: it stops following its path and hides; the hero's
    /// body sends its pet away the same way.
    /// </summary>
    void LeaveMap();
}
