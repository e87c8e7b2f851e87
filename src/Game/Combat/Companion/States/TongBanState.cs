using Cindervale.Engine.Mathematics;

namespace Cindervale.Game.Combat;

/// <summary>
/// The base of the companion's own states, over the conventions of every creature state
/// (<see cref="ShengWuState"/>): the companion they belong to and its leader, the hero. <em>The hero moves</em>
/// means the hero's moving flag is set (walking under input or following a path).
/// </summary>
public abstract class TongBanState(PlayerState id, TongBan tongBan) : ShengWuState(id, tongBan)
{
    /// <summary>The companion of this state.</summary>
    protected TongBan TongBan { get; } = tongBan;

    /// <summary>The leader (the hero), or none.</summary>
    protected ShengWuClass? Leader => TongBan.genSuiDuiXiang;

    /// <summary>The hero moves and stands farther than the distance from the companion.</summary>
    protected bool LeaderMovesBeyond(float distance) =>
        Leader is { isMove: true } leader && DistanceTo(leader.Transform.Position) > distance;

    /// <summary>The companion stands within the distance of the hero.</summary>
    protected bool NearLeader(float distance) => Leader is { } leader && DistanceTo(leader.Transform.Position) <= distance;

    /// <summary>Walks after the hero.</summary>
    protected void FollowLeader()
    {
        if (Leader is { } leader)
        {
            TongBan.AIXunLuStart(leader.Transform);
        }
    }

    /// <summary>The companion's fighting mode.</summary>
    protected Rules.TongBanAIEnum Mode => (TongBan.playerManager as Rules.TongBanManager)?.ZhanDouLeiXing ?? Rules.TongBanAIEnum.FangShou;

    /// <summary>Where the companion stands.</summary>
    protected Vector2 Position => TongBan.Transform.Position;
}
