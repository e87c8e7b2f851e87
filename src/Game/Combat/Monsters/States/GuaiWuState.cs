namespace Cindervale.Game.Combat;

/// <summary>
/// The base of a monster's states: the monster it belongs to, over the conventions of every creature state
/// (<see cref="ShengWuState"/>).
/// </summary>
public abstract class GuaiWuState(PlayerState id, GuaiWu guai) : ShengWuState(id, guai)
{
    /// <summary>The monster of this state.</summary>
    protected GuaiWu Guai { get; } = guai;

    /// <summary>Whether the monster would chase: aggressive or in combat with a detected target, or a locked one.</summary>
    protected bool WantsChase() =>
        (Guai.isZhuDong && Guai.JianCeObject is not null) || (Guai.isZhanDou && Guai.JianCeObject is not null) || Guai.SuoDingObject is not null;
}
