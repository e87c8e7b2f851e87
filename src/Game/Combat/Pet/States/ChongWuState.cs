namespace Cindervale.Game.Combat;

/// <summary>The base of the pet's three states: the pet, its followed object and the planar distances the states measure.</summary>
public abstract class ChongWuState(PlayerState id, ChongWu chongWu) : FSMState(id, chongWu, chongWu.fsmManager)
{
    /// <summary>The pet of this state.</summary>
    protected ChongWu Pet { get; } = chongWu;

    public override void OnEnter()
    {
    }

    public override void OnUpdate()
    {
    }

    public override void OnExit()
    {
    }

    protected void Switch(PlayerState state) => fsmManager.ChangeState(state);

    /// <summary>The planar distance to the followed object (the hero), or none.</summary>
    protected float? DistanceToOwner()
    {
        var owner = Pet.genSuiDuiXiang;
        return owner is null ? null : Engine.Mathematics.Vector2.Distance(Pet.Transform.Position, owner.Position);
    }
}
